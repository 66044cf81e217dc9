/*
 * Builds the panel of all customers, the panel of today's, the two buttons that open the first,
 * and the flight of the hearts. ClienteCorazonesManager gets the roster, the two containers and
 * Card as its template, so the cards are made through it and not here. The hearts fly to the
 * customers button in the day's row, which is why FlyingHearts takes that button's node.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Scenes;

/// <summary>The customers' cards, in the panel of everyone met and in that of today's; and the hearts that fly to them.</summary>
static class CustomersScreen
{
    /// <summary>
    /// Sets the paper in Card, the grid's cells and the height of the served row, so the three
    /// change together.
    /// </summary>
    static readonly Vector2 CardSize = new(100, 144);

    public static void Build(CafeBuilder cafe)
    {
        var (hearts, ui) = (cafe.Manager<ClienteCorazonesManager>(), cafe.UI);
        (hearts.almacen, hearts.cardTemplate) = (Roster.All, Card);

        // Arguments are evaluated in order, so menuCliente is already set when WhileEmpty reads
        // it. Five cards in the served row take 520 of its panel's 560 units; in the grid six take
        // 625 of 712, and a seventh would need 730.
        cafe[Layer.Panels].With(
            ui.clientesAtendidos = Kit.Modal("served").With(Kit.Panel(560).Moved(108, -14).With(
                Kit.Title("service.served"),
                hearts.menuClienteAtendidos = Kit.Row(CardSize.Y, spacing: 5),
                About())),
            ui.clientes = Kit.Modal("customers").With(Kit.Panel(712, 410).Moved(0, 8).With(
                Kit.Title("service.customers"),
                Kit.List("list", hearts.menuCliente = new Node().With(new Grid { Cell = CardSize, Spacing = new(5, 6) }))
                    .With(WhileEmpty(hearts.menuCliente)),
                About(),
                ui.clientesCerrar = Kit.CloseButton(() => ui.AbrirCerrarClientes(false)).Node)));

        // A function, since the street's column and the day's row each need a button of their own.
        Button Opener(string name) => Kit.RoundButton(name, "icons/customers", () => ui.AbrirCerrarClientes(true));
        cafe.RightButtons.Add(Opener("customers-button"));
        FlyingHearts(cafe, cafe.DayButtons.Add(Opener("day-customers")).Node);
    }

    static void FlyingHearts(CafeBuilder cafe, Node target)
    {
        var flight = cafe.Manager<CorazonAnimacion>();
        (flight.minAnimDuration, flight.maxAnimDuration, flight.easeType, flight.target) = (0.6f, 1.7f, Ease.InBack, target);
        // Despite its name, coinTemplate makes hearts: each call returns the node of a new heart
        // picture.
        cafe[Layer.Wallets].Add(cafe.Manager<CorazonPoolManager>()).coinTemplate = () => Kit.Picture("icons/heart").Node;
        cafe.Manager<ClienteCorazonesManager>().corazonesUbicacion = cafe[Layer.Wallets].Add(new Node().Moved(-30, 100));
    }

    static Node WhileEmpty(Node cards)
    {
        var notice = new Node("nobody-yet").With(
            Kit.Icon("icons/customers", 72).Moved(0, -34),
            Kit.Text("service.nobody-yet", 17).Boxed(340, 50).Moved(0, 36).Tinted(Theme.SoftInk));
        // The check sits on the wrapper and not on the notice, which could not bring itself back
        // once hidden.
        return new Node().With(notice, new EachFrame(() => notice.Active = !AnyIsShown()));

        bool AnyIsShown()
        {
            // Hidden cards do not count, so the notice also shows when the list holds cards but
            // none is active.
            foreach (var card in cards.Children)
                if (card.Active)
                    return true;
            return false;
        }
    }

    static Label About() => Kit.Paragraph("service.about-hearts", 14).Tinted(Theme.SoftInk);

    static ClientePerfil Card()
    {
        var paper = Kit.Picture("ui/card").Sized(CardSize.X, CardSize.Y).Node;
        var row = Kit.Row(28, spacing: 1).Pinned(Spot.Bottom, 0, -9);
        // Returns the fill and not the empty heart beneath it, so ClientePerfil holds only the
        // part that lies on top. Each call also adds to the row, so the order of the three calls
        // below is the order from left to right.
        Image Heart() => row.Add(Kit.Icon("icons/heart-empty", 28)).Node.Add(Kit.Icon("service/heart-fill", 21));
        // Both markers start hidden and are pinned to the same corner, so they would overlap if
        // shown together.
        Node Marker(string sprite) => paper.Add(Kit.Picture(sprite).Pinned(Spot.TopRight, -2, 2).Hidden()).Node;

        return paper.With(row).Attach(new ClientePerfil
        {
            perfil = paper.Add(Kit.Icon(null, 78).Pinned(Spot.Top, 0, 8)),
            nombre = paper.Add(Kit.Bold(size: 15).Boxed(90, 20).Pinned(Spot.Top, 0, 87)),
            corazon1Image = Heart(),
            corazon2Image = Heart(),
            corazon3Image = Heart(),
            corazonesSuma = Marker("service/hearts-up"),
            corazonesResta = Marker("service/hearts-down"),
        });
    }
}
