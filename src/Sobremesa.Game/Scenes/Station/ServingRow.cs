using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The plates and trays along the front of the counter, and the buttons that put them out.</summary>
static class ServingRow
{
    const float ButtonsY = 425;

    public static Node Build(CafeBuilder cafe)
    {
        var row = new Node("serving-row").Stretched();
        var serving = cafe.Manager<BandejaManager>();
        var places = Enumerable.Range(0, BandejaManager.MostOfEach);
        serving.platosContenedor = new Node().Stretched()
            .With(places.Select(i => Plate(row).Named($"plate{i + 1}").At(170 + 108 * i, 354)));
        serving.bandejaContenedor = new Node().Stretched()
            .With(places.Select(i => Tray(row).Named($"tray{i + 1}").At(530 + 162 * i, 356)));

        return row.With(cafe.UI.bandejas = new Node().Stretched().Ordered(-3).Hidden().With(
            serving.platosContenedor,
            serving.bandejaContenedor,
            OnlyAtTheDrinks(PutOut("plate", serving.PosicionarPlato, () => serving.cantPlatos, LacksPlate).At(190, ButtonsY)),
            PutOut("tray", serving.PosicionarBandeja, () => serving.cantBandejas, LacksTray).At(530, ButtonsY)));

        bool LacksPlate() => serving.cantPlatos == 0 && InHand is Taza { isGrounded: true };

        bool LacksTray() => InHand is Comestible { tipoObjeto: TipoObjeto.Comida } pastry
            && serving.cantBandejas < BandejaManager.MostOfEach
            && !HasRoomFor(serving.bandejaContenedor, pastry);
    }

    // Asked every frame: a lambda over the pastry, or a search below the trays, would leave garbage each time.
    static bool HasRoomFor(Node trays, Comestible pastry)
    {
        foreach (var tray in trays.Children)
            if (tray.Get<Bandeja>() is { IsRunning: true } running && running.HasRoomFor(pastry))
                return true;
        return false;
    }

    public static Node ServeButton(CafeBuilder cafe) => cafe.UI.CompletarButton = Kit.Button(
        "serve", "station.serve", cafe.Manager<BandejaManager>().VerificarPedido, ButtonStyle.Green, 140, "icons/check")
        .At(718, ButtonsY).Hidden().Node;

    /// <summary>It takes a cup from well above its rim, where the cup will stand.</summary>
    static Node Plate(Node row)
    {
        var plate = new Bandeja { esPlato = true, posTaza = new Node().Moved(0, 15), carrier = row };
        return Target("", 108, 92, Layers.Places, Tags.Bandeja).Hidden().With(plate, plate.posTaza,
            Invitation(116, 44, () => InHand is Taza && !plate.platoOcupado).Moved(0, 16),
            SetDown(Art("plate").Moved(0, 16).Node));
    }

    /// <summary>Two by two, the back pair higher up and drawn first, so that none hides another.</summary>
    static Node Tray(Node row)
    {
        Node[] spots = [Seat(-40, -17, 0), Seat(40, -17, 0), Seat(-40, 11, 1), Seat(40, 11, 1)];
        var tray = new Bandeja { carrier = row, spots = spots };
        return Target("", 160, 76, Layers.Places, Tags.Bandeja).Hidden().With(
            tray,
            SetDown(Art("tray").Moved(0, 6).Node),
            Invitation(112, 34, () => InHand is Comestible { tipoObjeto: TipoObjeto.Comida } pastry && tray.HasRoomFor(pastry))
                .Moved(0, 2).Tinted(Theme.Teal),
            new Node().Stretched().With(spots));

        static Node Seat(float x, float y, int order) => new Node().Moved(x, y).Ordered(order);
    }

    /// <summary>The row does not slide far enough to take it out of a wide window.</summary>
    static Node OnlyAtTheDrinks(Button button) => new Node().Stretched().With(button, new EachFrame(() =>
    {
        var atTheDrinks = HabPedidosCambiar.Instance.habitacionActual == HabPedidosCambiar.Drinks;
        button.Node.Alpha = Towards(button.Node.Alpha, atTheDrinks ? 1 : 0, rate: 10);
        button.Node.Active = button.Node.Alpha > 0;
    }));

    static Node SetDown(Node picture) => picture.Springing(from: 0.5f, seconds: 0.25f);

    /// <param name="isWanted">What is in hand has nowhere to go until this is clicked, so the button waves.</param>
    static Button PutOut(string what, Action putOut, Func<int> count, Func<bool> isWanted)
    {
        var button = Kit.Button($"add-{what}", $"station.{what}", putOut, ButtonStyle.Cream, width: 130, icon: "icons/plus");
        button.Clicked += () => AudiosManager.Instance.AudioMesa();
        return button.With(Animator.Looping(0.45f, t =>
            (button.Interactable, button.Node.Rotation) = (count() < BandejaManager.MostOfEach, isWanted() ? 4 * Wave(t) : 0)));
    }
}
