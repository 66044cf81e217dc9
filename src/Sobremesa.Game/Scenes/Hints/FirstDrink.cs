using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// The way through an order whose drink is made for the first time. Each cue is due by the look of the counter, so a
/// newcomer who pours without a cup, or fetches the pastries first, is still shown what to do next.
/// </summary>
sealed class FirstDrink(Node counter, Bebida drink) : Component
{
    static readonly Vector2 BelowTheMachine = new(430, 352), AtTheRight = new(670, 352);

    Comestible[] items = [];

    bool Large => drink != Bebida.Espresso;

    /// <summary>The cup that has come furthest.</summary>
    Taza? Cup
    {
        get
        {
            Taza? best = null;
            foreach (var item in items)
                if (item is Taza { IsRunning: true, isGrounded: true } cup && (best is null || cup.Espresso > best.Espresso))
                    best = cup;
            return best;
        }
    }

    static Pedido Order => PedidoManager.Instance.pedidoSeleccionado;
    static BandejaManager Serving => BandejaManager.Instance;
    static bool AtThePastries => HabPedidosCambiar.Instance.habitacionActual == HabPedidosCambiar.Pastries;

    bool LacksPastries => Lacks(Order.comida1, Order.cantC1) || Lacks(Order.comida2, Order.cantC2);

    public Cue[] Cues() => [.. Pastries(), .. Coffee(), .. Water(), .. Plate(), .. Milk(), .. Serve()];

    protected override void OnShown() => items = [.. counter.All<Comestible>()];

    static Func<string> Say(string key)
    {
        var words = Assets.Text($"hints.{key}");
        return () => words.Text;
    }

    IEnumerable<Cue> Pastries()
    {
        var (fetch, card, tray) = (Assets.Text("hints.pastries"), new Vector2(560, 352), Named("tray1"));
        var shelves = Named("pastry-shelves");

        yield return new(() => AtThePastries && LacksPastries && Serving.cantBandejas == 0, Say("tray"), card, Named("add-tray"));
        yield return Fetch(() => (Order.comida1, Order.cantC1));
        yield return Fetch(() => (Order.comida2, Order.cantC2));
        yield return new(() => AtThePastries, Say("back"), card, Named("to-drinks"));

        Cue Fetch(Func<(Comida Pastry, int Quantity)> line) => new(
            () => AtThePastries && Lacks(line().Pastry, line().Quantity),
            () => fetch.Format(PedidoManager.Instance.Describe(line().Pastry, line().Quantity)),
            card,
            () => ShelfOf(line().Pastry, shelves()!),
            tray);
    }

    IEnumerable<Cue> Coffee()
    {
        var (words, slot) = (Say(Large ? "large-cup" : "small-cup"), Named("espresso-slot"));
        yield return new(IsSpoilt, Say("bin"), AtTheRight, () => Cup?.Node, Named("bin"));
        yield return new(() => Cup is null, words, BelowTheMachine, Named(Large ? "large-cups" : "small-cups"), slot);
        yield return new(() => Cup is { Espresso: 0, posicionNumero: not Source.Coffee }, words, AtTheRight,
            () => Cup?.Node, slot);
        yield return new(() => Cup is { Espresso: 0 }, Say("coffee"), BelowTheMachine, Idle("espresso-button"));
    }

    IEnumerable<Cue> Water() => drink != Bebida.Americano ? [] :
    [
        Patience(() => Cup is { aguaCaliente: false, posicionNumero: not Source.Water }),
        new(() => Cup is { aguaCaliente: false, posicionNumero: not Source.Water }, Say("to-water"), BelowTheMachine,
            () => Cup?.Node, Named("water-slot")),
        new(() => Cup is { aguaCaliente: false }, Say("water"), BelowTheMachine, Idle("water-button")),
    ];

    IEnumerable<Cue> Plate() =>
    [
        new(() => Serving.cantPlatos == 0, Say("plate"), new(190, 336), Named("add-plate")),
        Patience(() => Cup is { platoGuardado: null }),
        new(() => Cup is { platoGuardado: null }, Say("to-plate"), BelowTheMachine, () => Cup?.Node, Named("plate1")),
    ];

    IEnumerable<Cue> Milk() => drink != Bebida.Latte ? [] :
    [
        new(() => JarraManager.Instance.espumarUI.Active, Say("froth"), BelowTheMachine, Named("hold")),
        new(() => !JarraDeLeche.Instance.lecheEspumada, Say("carton"), AtTheRight, Named("carton"), Named("jug")),
        new(() => true, Say("jug"), AtTheRight,
            () => JarraDeLeche.Instance is { virtiendo: false } jug ? jug.Node : null, () => Cup?.Node),
    ];

    IEnumerable<Cue> Serve() =>
    [
        new(() => LacksPastries && Serving.cantBandejas == 0, Say("tray"), new(530, 336), Named("add-tray")),
        new(() => LacksPastries, Say("to-pastries"), new(630, 200), Named("to-pastries")),
        // Just above the button, flush with its right end, and as narrow as it may be to stay clear of the trays. The paw
        // comes from the side, for from above it would lie on the card.
        new(() => true, Say("serve"), new(700, 372), Named("serve")) { Width = 176, FromTheSide = true },
    ];

    /// <summary>The machine holds on to a cup for a moment after it looks full, and the paw must not say otherwise.</summary>
    Cue Patience(Func<bool> mustMove) => new(() => mustMove() && Cup!.noMover, Say("wait"), BelowTheMachine, () => null);

    static Node? ShelfOf(Comida pastry, Node shelves)
    {
        foreach (var shelf in shelves.Children)
            if (shelf.Get<CrearComestible>()?.comida == pastry)
                return shelf;
        return null;
    }

    Func<Node?> Named(string name)
    {
        var found = counter.Tree().First(node => node.Name == name);
        return () => found;
    }

    /// <summary>A button of the machine, except while it pours.</summary>
    Func<Node?> Idle(string name)
    {
        var button = Named(name)()!.Get<MaquinaBoton>()!;
        return () => button.IsBusy ? null : button.Node;
    }

    bool IsSpoilt() => Cup is { noMover: false } cup
        && (cup.volcado || cup.Espresso > 1 || Large && !cup.tazaGrande || cup.tazaLlena && cup.Analizar() != drink);

    bool Lacks(Comida pastry, int quantity)
    {
        foreach (var item in items)
            if (item is { IsRunning: true, isGrounded: true } && item.comida == pastry)
                quantity--;
        return pastry != Comida.Ninguna && quantity > 0;
    }
}
