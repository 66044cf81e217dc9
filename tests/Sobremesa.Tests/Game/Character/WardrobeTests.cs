/*
 * Covers the cat's first dressing, buying and trying on clothes, and the figures that show the
 * result. Most tests start with a chosen sum of money in the open wardrobe, act through the cards,
 * and then compare the balances, the unlocked items and the saved look. AssertEveryFigureWears
 * ties these together by checking that all the pictures of the cat agree. The last test checks the
 * catalogue data itself.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Tests.Game.Character;

public sealed class WardrobeTests
{
    /// <summary>
    /// A property, so that each use asks for the current instance, also after a restart.
    /// </summary>
    static CreacionPersonaje Look => CreacionPersonaje.Instance;

    [Fact]
    public void A_new_game_dresses_the_cat_for_free_and_then_starts_day_one()
    {
        using var cafe = Cafe.New();
        Assert.False(cafe.IsShown("street/cat"));
        var coins = cafe.Coins;

        cafe.Click("play");
        // The calico fur is locked during the first dressing, so the silver one chosen before it
        // has to remain. Escape must neither close the wardrobe nor save anything.
        cafe.TryOn("fur-silver", "shirt-sailor", "fur-calico");
        cafe.Hit(Key.Escape);

        Assert.True(cafe.IsShown("fur-calico/padlock"));
        Assert.False(cafe.IsShown("cards/price"));
        Assert.DoesNotContain(CreacionPersonaje.guardadoKeys, cafe.Store.Has);

        cafe.ConfirmFirstDressing();

        // One code for each layer, in the order of guardadoKeys. Layers that were not touched are
        // saved with the item they started with.
        string[] look = ["fur-silver", "eyes-button", "mouth-content", "detail-whiskers", "apron-house", "shirt-sailor"];
        Assert.Equal(look, CreacionPersonaje.guardadoKeys.Select(key => cafe.Store.Load(key, "")));
        Assert.Equal(look, cafe.Store.Load<string[]>("ItemsPersonalizacion", []));
        Assert.False(cafe.IsShown("wardrobe"));
        Assert.Equal((1, coins), (cafe.Day, cafe.Coins));

        cafe.Restart();
        cafe.Click("play");
        Assert.False(cafe.IsShown("wardrobe"));
    }

    /// <summary>
    /// Calico costs 450 coins and midnight 8 stars. The last case shows that a debt of 35 coins
    /// does not stop a purchase in stars: 9 - 8 leaves 1 and the debt is unchanged.
    /// </summary>
    [Theory]
    [InlineData("fur-calico", 450, 0, 0, 0)]
    [InlineData("fur-midnight", 20, 8, 20, 0)]
    [InlineData("fur-midnight", -35, 9, -35, 1)]
    public void A_purchase_takes_only_its_own_currency_and_outlives_a_restart(
        string fur, float coins, float stars, float coinsLeft, float starsLeft)
    {
        using var cafe = InTheWardrobe(coins, stars);

        cafe.BuyClothes(fur);
        Assert.True(cafe.IsShown($"{fur}/worn"));
        Assert.False(cafe.IsShown($"{fur}/price"));
        // Charging again with nothing left unpaid must not change the balances checked below.
        Look.IntentarCobrar();
        cafe.Restart();

        Assert.Equal((coinsLeft, starsLeft), (cafe.Coins, cafe.Stars));
        Assert.True(Look.ItemEstaDesbloqueado(fur));
        AssertEveryFigureWears(fur);
    }

    /// <summary>
    /// Each case is one short of the price, with plenty of the other currency, which must not make
    /// up for it.
    /// </summary>
    [Theory]
    [InlineData("fur-calico", 449, 99, "coins")]
    [InlineData("fur-midnight", 999, 7, "stars")]
    public void Too_little_money_changes_nothing_and_says_so(string fur, float coins, float stars, string lacking)
    {
        using var cafe = InTheWardrobe(coins, stars);

        cafe.BuyClothes(fur);

        Assert.True(cafe.IsShown($"shortfall/{lacking}"));
        Assert.Equal((coins, stars), (cafe.Coins, cafe.Stars));
        Assert.False(Look.ItemEstaDesbloqueado(fur));
        AssertEveryFigureWears("fur-marmalade");
    }

    [Fact]
    public void Only_the_last_thing_tried_on_is_bought()
    {
        using var cafe = InTheWardrobe(coins: 1000);

        cafe.TryOn("fur-jaguar");
        AssertEveryFigureWears("fur-jaguar");
        cafe.BuyClothes("detail-beret");

        // The beret costs 260, so 1000 - 260 = 740. The jaguar fur is neither charged nor kept,
        // and the cat goes back to the fur it owns.
        Assert.Equal(740, cafe.Coins);
        Assert.False(Look.ItemEstaDesbloqueado("fur-jaguar"));
        AssertEveryFigureWears("fur-marmalade");
    }

    [Fact]
    public void An_owned_item_is_saved_at_a_tap_and_the_tick_follows_it()
    {
        using var cafe = InTheWardrobe(coins: 1000);
        cafe.BuyClothes("fur-calico");

        // Tapping the owned fur saves it at once, but must not unlock the unpaid hoodie tried on
        // just before.
        cafe.TryOn("shirt-hoodie", "fur-marmalade");

        Assert.Equal("fur-marmalade", cafe.Store.Load("pelaje_Key", ""));
        Assert.Equal((true, false), (cafe.IsShown("fur-marmalade/worn"), cafe.IsShown("fur-calico/worn")));
        Assert.False(Look.ItemEstaDesbloqueado("shirt-hoodie"));

        cafe.Click("wardrobe/ok");
        cafe.Wait(3);
        Assert.True(cafe.CanClick("play"));
        Assert.Equal(Habitaciones.VistaExterior, cafe.View);
    }

    [Fact]
    public void Nothing_unpaid_leaves_the_wardrobe()
    {
        using var cafe = InTheWardrobe(coins: 1000);

        cafe.TryOn("fur-calico");
        // Leaving with an unpaid item brings up a question with its price. Escape answers no: the
        // wardrobe stays open and the owned fur returns.
        cafe.Click("wardrobe/ok");
        Assert.Contains("450", cafe.TextOf("wardrobe-question"));
        cafe.Hit(Key.Escape);
        Assert.True(cafe.CanClick("wardrobe/ok"));
        AssertEveryFigureWears("fur-marmalade");

        cafe.TryOn("fur-calico");
        cafe.Hit(Key.Escape);
        // Tapped right after Escape, while the wardrobe is closing; it must not dress the cat or
        // keep the wardrobe open.
        cafe.Click("cards/fur-tuxedo");
        cafe.Wait(1);

        Assert.True(cafe.CanClick("play"));
        Assert.Equal(1000, cafe.Coins);
        AssertEveryFigureWears("fur-marmalade");
    }

    /// <summary>
    /// Siamese, tuxedo and calico have a box picture of their own, while midnight uses its fur
    /// picture. A saved code that is not in the catalogue falls back to marmalade.
    /// </summary>
    [Theory]
    [InlineData("fur-siamese", "cat/box/siamese")]
    [InlineData("fur-tuxedo", "cat/box/tuxedo")]
    [InlineData("fur-calico", "cat/box/calico")]
    [InlineData("fur-midnight", "cat/fur/midnight")]
    [InlineData("no-longer-made", "cat/fur/marmalade")]
    public void The_saved_fur_decides_who_sleeps_in_the_box(string fur, string picture)
    {
        using var cafe = Cafe.OnDay(2, save => save.Save("pelaje_Key", fur));

        Assert.Equal(picture, Look.PersonajeCaja.Sprite!.Name);
    }

    /// <summary>
    /// The starting balance decides the outcome: a debt of 5000 is more than the played day can
    /// earn back.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(-5000, false)]
    public void The_summary_shows_the_cat_that_the_day_deserves(float coins, bool won)
    {
        using var cafe = Cafe.OnDay(1, save => save.Save("keyMoney", coins));

        cafe.StartDay();
        cafe.PlayTheDay();

        Assert.Equal((won, !won), (cafe.IsShown("cat-won"), cafe.IsShown("cat-failed")));
    }

    [Fact]
    public void The_whole_wardrobe_can_be_bought()
    {
        // Has to cover the whole catalogue, so raising prices or adding items may call for more
        // here.
        using var cafe = WithMoney(coins: 9000, stars: 90);

        cafe.BuyAffordableClothes();

        Assert.Empty(cafe.UnownedClothes);
    }

    [Fact]
    public void The_catalogue_has_unique_codes_a_choice_to_start_with_and_layers_that_line_up()
    {
        var layers = Assets.Data<PersonalizacionAlmacenSO>("wardrobe").Capas();
        var items = layers.SelectMany(layer => layer).ToList();

        Assert.Distinct(items.Select(item => item.codigo));
        // The first item of each layer has to be a starting one, with at least three such items to
        // choose from.
        Assert.All(layers, layer => Assert.True(layer[0].inicial && layer.Count(item => item.inicial) >= 3));
        // Leaves one item for each distinct sprite size, so a single one means that all layers can
        // be laid over each other.
        Assert.Single(items.DistinctBy(item => item.ItemSprite.Size));
    }

    static Cafe WithMoney(float coins, float stars) => Cafe.OnDay(5, save =>
    {
        save.Save("keyMoney", coins);
        save.Save("keyEstrellas", stars);
    });

    /// <summary>
    /// The caller owns the cafe returned and has to dispose of it.
    /// </summary>
    static Cafe InTheWardrobe(float coins, float stars = 0)
    {
        var cafe = WithMoney(coins, stars);
        cafe.Click("wardrobe-button");
        return cafe;
    }

    /// <summary>
    /// Turns "fur-calico" into "cat/fur/calico" and expects it as the lowest layer of the main
    /// figure, the small one and those of the summary.
    /// </summary>
    static void AssertEveryFigureWears(string fur) => Assert.All(
        [Look.Personaje, Look.PersonajeMini, .. Look.PersonajeResumen],
        figure => Assert.Equal($"cat/{fur.Replace('-', '/')}", figure.Capas[0].Sprite!.Name));
}
