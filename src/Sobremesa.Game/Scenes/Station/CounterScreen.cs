/*
 * Builds the counter scene in one pass and hands its pieces to the managers that work them. The
 * furniture and tools of both stations are children of one wide node, which HabPedidosCambiar
 * receives as the thing to slide; the serving row, the arrows and the stock hang outside that
 * node. Managers get their fields as the nodes are made, so the order of construction matters
 * wherever one piece reads what another has stored. Cups, pastries and the square of chocolate
 * come from Stock.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The preparation counter: the drinks at one station, the pastries at the other, and the bin between.</summary>
static class CounterScreen
{
    // The counter is long enough that the widest window shows no end of it, at either station.
    const float Left = -240, Length = 1920, WorktopY = 240;

    // The pastries are this far along the counter from the drinks. A 21:9 window shows 140 units beside the frame, and
    // the hutch starts 250 into its own station's frame: so at the drinks no window shows a cut slice of it.
    const float Pastries = 690;

    public static void Build(CafeBuilder cafe)
    {
        var slide = cafe.Manager<HabPedidosCambiar>();
        // Minus the distance, because it is the counter that moves: shifted by -690, the hutch at
        // 690 + 460 = 1150 stands at 460.
        slide.posicionHabitacion = new(-Pastries, 0);
        // Made before its children, because Machine.Build passes it on to the cup slots as their
        // carrier.
        var counter = slide.objeto = new Node("stations").Stretched();
        counter.With(
            Scenery(),
            CupShelf("large-cups", TipoObjeto.Taza, count: 2, scale: 0.82f).At(232, 146),
            CupShelf("small-cups", TipoObjeto.TazaPequenia, count: 3, scale: 0.8f).At(232, 222),
            Machine.Build(cafe, counter).At(430, 304),
            WallShelf(168).At(646, 176),
            Complements(cafe, slide),
            slide.JarraDeLeche = MilkCorner.Jug(cafe).At(668, 298),
            Bin().At(754, 302),
            PastryHutch.Build(cafe.Manager<TiendaManager>()).At(Pastries + 460, 184),
            MilkCorner.Panel(cafe).At(642, 284));

        // This has to follow the counter's own children: MilkCorner.Panel stores the espumarUI
        // that the right arrow reads below, and StepsAsideFor keeps the panel it is given at that
        // moment.
        cafe.Counter.With(
            counter,
            slide.objeto2 = ServingRow.Build(cafe),
            ServingRow.ServeButton(cafe),
            slide.flechaDerecha = Arrow("to-pastries", "icons/arrow-right", slide.IrHabitacion)
                .StepsAsideFor(cafe.Manager<JarraManager>().espumarUI).At(772, 200),
            slide.flechaIzquierda = Arrow("to-drinks", "icons/arrow-left", slide.VolverHabitacion).At(210, 200),
            Stock(cafe));
    }

    /// <summary>
    /// Wall and worktop meet at WorktopY, one pivoted by its bottom edge and the other by its top,
    /// and both run from x = -240 to 1680. Things for the second station add Pastries to their x,
    /// since they slide with the same node.
    /// </summary>
    static Node Scenery() => new Node().Stretched().Ordered(SceneryOrder).With(
        Kit.Tiles("station/wall").Sized(Length, 448).Pivoted(Spot.BottomLeft).At(Left, WorktopY),
        Kit.Tiles("station/counter").Sized(Length, 310).Pivoted(Spot.TopLeft).At(Left, WorktopY),
        Art("utensils").At(82, 124),
        Standing("herb", below: 6).At(-66, 292),
        Standing("sack", below: 8).At(54, 300),
        Standing("grinder", below: 6).At(126, 294),
        Art("window").At(Pastries + 742, 150),
        Standing("herb", below: 6).At(Pastries + 720, 296),
        Art("utensils").At(Pastries + 872, 140));

    static Node CupShelf(string name, TipoObjeto kind, int count, float scale)
    {
        const float Width = 134;

        var step = (Width - 8) / count;
        // Spreads the glasses evenly about the shelf's middle, then moves them 6 to the left: with
        // three, step is 126 / 3 = 42 and they stand at -48, -6 and 36. They are pictures only;
        // the target around them is what supplies the cups.
        var cups = Enumerable.Range(0, count).Select(i =>
            Cups.Glass(large: kind == TipoObjeto.Taza).Scaled(scale).Hung(Spot.Bottom, step * (i - (count - 1) / 2f) - 6, -1));
        var shelf = Target(name, Width, 66, Layers.Supplies).Pivoted(Spot.Bottom).With(cups).Supplying(kind);
        return new Node().With(WallShelf(Width), shelf);
    }

    /// <summary>Each stays hidden until it is bought.</summary>
    static Node Complements(CafeBuilder cafe, HabPedidosCambiar slide)
    {
        // The pictures come first, because a utensil must already have its spriteRenderer and
        // sombra when Hold reads them.
        var (carton, cinnamon, caramel) = (Bottle("carton"), Bottle("cinnamon"), Bottle("caramel"));
        slide.Leche = Hold("carton", new Leche { spriteRenderer = carton, sombra = MilkCorner.Shadow(68) });
        slide.complementoCaramelo = Hold("caramel", Topping(caramel, TipoObjeto.JarabeCaramelo));
        var bowl = Target("chocolate-bowl", 64, 60, Layers.Supplies).Pivoted(Spot.Bottom)
            .With(Standing("chocolate-bowl", below: 4).Hung(Spot.Bottom)).Supplying(TipoObjeto.Chocolate);

        return cafe.Manager<DesbloqueablesManager>().desbloqueablesContenedor = new Node().Stretched().With(
            Owned(ItemCodes.Milk, slide.Leche).At(592, 298),
            Owned(ItemCodes.Chocolate, bowl).At(600, 175),
            Owned(ItemCodes.Cinnamon, Hold("cinnamon", Topping(cinnamon, TipoObjeto.Canela))).At(657, 175),
            Owned(ItemCodes.Caramel, slide.complementoCaramelo).At(703, 175));

        static Image Bottle(string name) => Standing(name, below: 4).Hung(Spot.Bottom).Ordered(Utensil.HomeOrder);

        static Complemento Topping(Image picture, TipoObjeto kind) =>
            new() { spriteRenderer = picture, sombra = MilkCorner.Shadow(38), tipoObjeto = kind };

        static T Hold<T>(string name, T utensil) where T : Utensil
        {
            // The grab area takes the picture's own size, so another sprite changes the area with
            // it.
            var size = utensil.spriteRenderer.Node.Size;
            return Target(name, size.X, size.Y, Layers.Supplies).Pivoted(Spot.Bottom).With(utensil.sombra)
                .Carrying(utensil, utensil.spriteRenderer);
        }

        // The node starts hidden and carries the shop item for its code, which ties the thing on
        // the counter to what is sold.
        static Node Owned(string code, IPiece thing) =>
            thing.Node.Hidden().With(new CafeComplemento { complemento = AlmacenTiendaSO.Shipped.Item(code) });
    }

    /// <summary>
    /// Swells while a Comestible is in hand, the class that PastryHutch gives its pastries.
    /// </summary>
    static Node Bin() => Target("bin", 84, 84, Layers.Places, Tags.Bin).Pivoted(Spot.Bottom).Ordered(-2)
        .With(Standing("bin", below: 8).Hung(Spot.Bottom), new Swell(() => InHand is Comestible, amount: 0.14f));

    static Node Arrow(string name, string icon, Action slide) => Kit.RoundButton(name, icon, slide).Hidden().Node;

    /// <summary>The frothing panel's cross, which is as round, would read as the arrow's pair.</summary>
    static Node StepsAsideFor(this Node arrow, Node panel)
    {
        // The node must hold a Button, as those from Arrow do.
        var button = arrow.Get<Button>()!;
        return arrow.With(new EachFrame(() =>
        {
            // Presses stop at once, while the fade takes some frames more. Active is left alone,
            // so this does not interfere with whoever shows or hides the arrow.
            button.Interactable = !panel.Active;
            arrow.Alpha = Towards(arrow.Alpha, panel.Active ? 0 : 1, rate: 12);
        }));
    }

    /// <summary>The pools, and the square of chocolate.</summary>
    static Node Stock(CafeBuilder cafe)
    {
        var (stock, serving) = (cafe.Manager<ObjectsManager>(), cafe.Manager<BandejaManager>());
        // For each cup size both managers hold the same pool; separate pools would split the cups
        // into two stocks.
        stock.tazasMedianasPool = serving.poolTazas = CupPool(large: true);
        stock.tazasPequeniasPool = serving.poolTazasPequenia = CupPool(large: false);
        // One pool for each food item in the shop's list, so an item added there gets its pool
        // without more code. Its ObjEstante must be set, as it becomes the pastry's picture.
        stock.poolComidas = new Node()
            .With(AlmacenTiendaSO.Shipped.itemsComida.Select(item => PastryPool(item.Comida, item.ObjEstante!)));
        // A single hidden piece and not a pool.
        stock.chocolate = Target("chocolate", 40, 40, Layers.Supplies).Hidden()
            .Carrying(new Chocolate { tipoObjeto = TipoObjeto.Chocolate }, Art("chocolate")).Node;
        return new Node().With(stock.tazasMedianasPool, stock.tazasPequeniasPool, stock.poolComidas, stock.chocolate);

        // The template is a function, so no cup is built here; each call makes a new one with its
        // own parts.
        static PoolManager CupPool(bool large) => new Node().Attach(new PoolManager { template = () => Cups.Build(large) });

        static PoolManager PastryPool(Comida comida, Sprite picture) =>
            new Node().Attach(new ComidaPoolManager { comida = comida, template = () => PastryHutch.Pastry(comida, picture) });
    }
}
