/*
 * Plays through the street shop by clicks: buying, being short of money, putting an owned wall
 * back, previewing and being asked in the right language. Each test builds its own cafe from saved
 * values, acts on it through clicks and keys, then compares the singletons, the store or the drawn
 * words with what should have come of it. InTheShop gives the usual start, with the shop open and
 * known money, while tests about the day, the saved lists or the language build the cafe directly.
 * RoomPictures and ShownCards read live state, so a test that needs a value from before an action
 * has to keep it first.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shop;

public sealed class StreetShopTests
{
    static PersonalizacionCafeteria Room => PersonalizacionCafeteria.Instance;
    static TiendaManager Shop => TiendaManager.Instance;

    /// <summary>
    /// Names the room's pictures in a fixed order: walls, floor, door, counter, tables. Distinct
    /// keeps the first of each name, so the two wall parts and the three tables count once, and an
    /// image with no sprite gives "". That is how eight images make four names at the start, with
    /// the bare door and counter sharing one "", and five after the purchases.
    /// </summary>
    static string[] RoomPictures =>
    [
        .. new[] { Room.salaClientesPared, Room.salaClientesPared2, Room.salaClientesSuelo, Room.decoPuerta, Room.decoMostrador }
            .Concat([Room.decoMesa1, Room.decoMesa2, Room.decoMesa3]).Select(image => image.Sprite?.Name ?? "").Distinct(),
    ];

    static ItemTienda[] ShownCards => [.. Shop.tiendaContenedor.All<ItemTienda>().Where(card => card.Node.IsShown)];

    [Fact]
    public void What_was_bought_is_paid_for_and_still_in_the_room_after_a_restart()
    {
        // The money is the exact price of the six things bought below, so both wallets must end at
        // zero.
        using var cafe = InTheShop(coins: 1070, stars: 3);
        Assert.Equal(["walls/stripes", "floors/planks", "", "decor/succulent"], RoomPictures);

        // A keepsake is only kept. Nothing bought in the street has a popup to lead on to the evening.
        foreach (var code in (string[])["pared2", "suelo2", "decoPuerta1", "decoMostrador3", "decoMesa5", "recuerdoMoneda"])
        {
            cafe.ClickCard(code);
            cafe.Click("buy-question/buy");
            Assert.Equal((true, false, false), (Shop.BuscarItemObtenido(code), cafe.IsShown("new-item"), cafe.IsShown("buy-question")));
        }
        string[] bought = ["walls/brick", "floors/honeycomb", "decor/monstera", "decor/radio", "decor/penguin-jug"];
        Assert.Equal(bought, RoomPictures);

        // After the restart the pictures can only come from what was saved, so this catches a
        // purchase that changed the room but not the store.
        cafe.Restart();
        Assert.Equal(bought, RoomPictures);
        Assert.Equal((0, 0), (cafe.Coins, cafe.Stars));
    }

    /// <summary>
    /// The wall pared2 costs 150 coins, so 149.5 is half a coin short. The second case has coins to
    /// spare and is short of stars alone, so the message must pick the right currency.
    /// </summary>
    [Theory]
    [InlineData("pared2", 149.5f, 99, "coins")]
    [InlineData("pared10", 9999, 14, "stars")]
    public void Too_little_money_changes_nothing_and_names_what_is_short(string code, float coins, float stars, string lacking)
    {
        using var cafe = InTheShop(coins, stars);
        cafe.ClickCard(code);
        cafe.Click("buy-question/buy");
        cafe.Wait(1);

        Assert.Contains(lacking, cafe.TextOf("shortfall"));
        Assert.Equal((coins, stars, "pared1"), (cafe.Coins, cafe.Stars, Room.codigoPared));
        Assert.False(Shop.BuscarItemObtenido(code));

        // Escape closes just the topmost popup. The question beneath can be used again, and it
        // still keeps the shop's own close button out of reach.
        cafe.Hit(Key.Escape);
        Assert.False(cafe.IsShown("shortfall"));
        Assert.True(cafe.CanClick("buy-question/buy"));
        Assert.False(cafe.CanClick("shop/close"));
    }

    [Fact]
    public void An_owned_wall_is_put_back_for_nothing_and_takes_the_mark()
    {
        using var cafe = InTheShop(coins: 500);
        cafe.Buy("pared2");
        Assert.Equal((true, false), Marks(cafe, "pared2"));
        Assert.Equal((false, true), Marks(cafe, "pared1"));

        // A click on an owned card puts the wall up at once, with no question to answer. The coins
        // stay at 350, which is 500 less the 150 paid for pared2.
        cafe.ClickCard("pared1");

        Assert.Equal((false, true), Marks(cafe, "pared2"));
        Assert.Equal((true, false), Marks(cafe, "pared1"));
        Assert.Equal(("pared1", 350), (cafe.Store.Load("SCParedKey", ""), cafe.Coins));
        // Owned cards have moved to the end of the list, so the last two shown must both be
        // bought.
        Assert.Equal([true, true], ShownCards[^2..].Select(card => card.comprado));
    }

    [Theory]
    [InlineData("pared8", "walls/library")]
    [InlineData("decoMostrador4", "decor/fishbowl")]
    public void A_preview_shows_the_item_in_the_room_and_leaves_no_trace(string code, string picture)
    {
        using var cafe = InTheShop();
        // RoomPictures builds a new array at each read, so this copy keeps the names from before
        // the preview.
        var (views, before) = (HabitacionesManager.Instance, RoomPictures);
        cafe.ClickCard(code);
        cafe.Click("buy-question/preview");

        Assert.Contains(picture, RoomPictures);
        // The preview moves the view from camara0 to camara1 and shows the counter. Both have to
        // be undone on the way back, or the player would return to the wrong place.
        Assert.Equal(views.camara1, views.camaraPosicion.Position);
        Assert.True(views.Mostrador.IsShown);

        cafe.Click("previewing/back");
        cafe.Wait(1);

        Assert.Equal(before, RoomPictures);
        Assert.Equal(views.camara0, views.camaraPosicion.Position);
        Assert.False(views.Mostrador.IsShown);
        Assert.True(cafe.CanClick("buy-question/buy"));
    }

    [Fact]
    public void The_street_sells_nothing_for_the_menu_not_even_in_its_first_instant()
    {
        using var cafe = Cafe.OnDay(30, save => save.Save("keyMoney", 5000f));
        // Clicks the bare button instead of calling OpenShop, because the cards must be tried in
        // the very first instant.
        cafe.Click("shop-button");
        // First throws when no menu card can be clicked yet, so the test cannot pass by having
        // nothing to click. The 5000 coins rule out a lack of money as the reason that no question
        // opens.
        var first = ShownCards.First(card => card.itemTiendaSO.GrowsTheMenu && cafe.CanClick(card.Node));
        cafe.ClickAt(cafe.CentreOf(first.Node));
        cafe.Wait(1);

        Assert.False(cafe.IsShown("buy-question"));
        Assert.False(cafe.IsShown("shop/tabs/menu"));
        Assert.DoesNotContain(ShownCards, card => card.itemTiendaSO.GrowsTheMenu);
    }

    [Fact]
    public void A_double_click_on_a_card_buys_nothing()
    {
        using var cafe = InTheShop(coins: 5000, stars: 50);
        cafe.ClickCard("pared2");
        // Stands for the second click of a double click: it falls on the buy button with no wait
        // after the question opens. There is money enough, so a purchase would show in the coins.
        cafe.ClickAt(cafe.CentreOf(cafe.Find("buy-question/buy")));

        Assert.Equal(5000, cafe.Coins);
    }

    [Fact]
    public void The_popup_keeps_nothing_of_the_gift_before()
    {
        using var cafe = Cafe.OnDay(3);
        var (popup, catalogue) = (DesbloqueablesManager.Instance, AlmacenTiendaSO.Shipped);
        Image[] pictures = [popup.imagePared, popup.imageSuelo, popup.imagenItem];

        // Pairs each gift with the image that must show it: pared1 with imagePared, suelo1 with
        // imageSuelo, decoMesa1 with imagenItem. One popup serves all three in turn, so an image
        // left on by the gift before would make two shown and fail Assert.Single.
        foreach (var (gift, picture) in new[] { "pared1", "suelo1", "decoMesa1" }.Select(catalogue.Item).Zip(pictures))
        {
            popup.AbrirRegaloDesbloqueado(gift);

            Assert.Same(picture, Assert.Single(pictures, candidate => candidate.Node.IsShown));
            Assert.Equal(gift.ItemSprite, picture.Sprite);
            cafe.Click("new-item/continue");
        }
    }

    [Fact]
    public void A_story_gift_has_no_card_until_it_is_given()
    {
        using var cafe = Cafe.OnDay(5, save => save.Save("ComestiblesObtenidos", (string[])["medialunas", "decoPuertaArturo"]));
        cafe.OpenShop();

        // Assert.Single also fails when another story gift has a card, so this checks both that
        // the given one appears and that the rest stay hidden.
        Assert.Equal("decoPuertaArturo", Assert.Single(ShownCards, card => card.itemTiendaSO.Logro).itemTiendaSO.Codigo);
    }

    [Theory]
    [InlineData("en", "pared2", "Buy this wall?", "Old brick")]
    [InlineData("es", "pared2", "¿Comprar esta pared?", "Ladrillo a la vista")]
    [InlineData("pt", "suelo2", "Comprar este piso?", "Favo de mel")]
    [InlineData("id", "decoMesa2", "Beli hiasan ini?", "Bunga aster")]
    [InlineData("es", "recuerdoMoneda", "¿Comprar este recuerdo?", "Recuerdo: primera moneda")]
    [InlineData("en", "recuerdoTaza", "Buy this keepsake?", "Golden cup keepsake")]
    public void The_question_asks_for_the_thing_and_names_it_below(string language, string card, string question, string name)
    {
        using var cafe = new Cafe(new() { Day = 3, Language = language });
        cafe.OpenShop();
        cafe.ClickCard(card);

        var asked = TiendaAvisos.Instance;
        Assert.Equal((question, name, true), (asked.comprarItemTexto.Text, asked.designName.Text, asked.designName.Node.IsShown));
    }

    [Fact]
    public void A_damaged_owned_list_gets_back_the_first_pastry_that_a_customer_proves()
    {
        // Saves a list with a repeat and an unknown code, plus a wall code that does not exist, to
        // see that loading copes with each.
        using var cafe = Cafe.OnDay(9, save =>
        {
            save.Save("ComestiblesObtenidos", (string[])["galletas", "gone", "galletas"]);
            save.Save("clientesDisponibles", (string[])["Sol", "Elizabeth", "Alana"]);
            save.Save("SCParedKey", "gone");
        });

        // The saved entries stay as they were, in order, with the repeat and the unknown code.
        // Missing pastries are added at the end.
        Assert.Equal(
            ["galletas", "gone", "galletas", "medialunas", "rolloCanela"],
            cafe.Store.Load<string[]>("ComestiblesObtenidos", []));
        // The shelves skip what the list merely carries along: galletas fills one slot despite its
        // two entries, "gone" fills none, and the fourth slot is empty.
        Assert.Equal(
            [Comida.Galleta, Comida.Medialuna, Comida.RolloCanela, Comida.Ninguna],
            Shop.estanterias.All<CrearComestible>().Take(4).Select(slot => slot.comida));
        Assert.Null(Room.salaClientesPared.Sprite);
    }

    [Fact]
    public void The_wallets_stand_clear_of_the_panel_s_frame_and_fade_while_a_question_dims_the_shop()
    {
        using var cafe = InTheShop(coins: 500);
        var coins = MonedasManager.Instance.monedasContadorTienda;
        var (chip, panel) = (coins.Node.Parent!, coins.Node.Parent!.Parent!);
        cafe.Wait(0.6f);
        // Y grows downwards on the screen, so this asks for the chip's lower edge to be at or
        // above the panel's upper edge.
        Assert.True(chip.ScreenBounds.Max.Y <= panel.ScreenBounds.Min.Y, $"The coins at {chip.ScreenBounds} are on the frame.");
        Assert.Contains(coins.Text, Frame.Drawn(cafe).Words, StringComparison.Ordinal);

        cafe.ClickCard("pared2");
        cafe.Wait(0.6f);
        // Looks for the amount in the words of a drawn frame, so a counter that is still active
        // but faded out counts as gone. The waits of 0.6 seconds let the fade finish.
        Assert.DoesNotContain(coins.Text, Frame.Drawn(cafe).Words, StringComparison.Ordinal);
        cafe.Hit(Key.Escape);
        cafe.Wait(0.6f);
        Assert.Contains(coins.Text, Frame.Drawn(cafe).Words, StringComparison.Ordinal);
    }

    /// <summary>
    /// Saves the money before the cafe starts, then opens the shop on day 3. The caller owns the
    /// cafe and must dispose of it.
    /// </summary>
    static Cafe InTheShop(float coins = 0, float stars = 0)
    {
        var cafe = Cafe.OnDay(3, save =>
        {
            save.Save("keyMoney", coins);
            save.Save("keyEstrellas", stars);
        });
        cafe.OpenShop();
        return cafe;
    }

    /// <summary>
    /// Reads the two marks of a card: the check for the item in use, and the sign that an owned
    /// item can be chosen.
    /// </summary>
    static (bool InUse, bool Selectable) Marks(Cafe cafe, string code)
    {
        var card = cafe.Find($"shop/{code}").Get<ItemTienda>()!;
        return (card.check.Active, card.seleccionar.Active);
    }
}
