/*
 * Creates the hint guides and gives them to TutorialManager: a numbered series for the drinks, on
 * the day layer, and one for buying milk, above the panels. Each drink guide gets its own
 * FirstDrink, which supplies the cues and reads the counter.
 */
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>The hints at the counter for the first espresso, latte and americano, and the one in the shop for the milk.</summary>
static class Hints
{
    public static void Build(CafeBuilder cafe)
    {
        var tutorial = cafe.Manager<TutorialManager>();
        // Both ends of a group count, hence the + 1: First 4 and Last 6 would give hint4, hint5
        // and hint6. The array keeps the order of the groups.
        tutorial.tutoriales =
        [
            .. TutorialManager.Groups.SelectMany(group => Enumerable.Range(group.First, group.Last - group.First + 1)
                .Select(number => Recipe($"hint{number}", new(cafe.Counter, group.Drink), cafe.Counter))),
        ];
        cafe[Layer.Day].With(tutorial.tutoriales);
        tutorial.tutorialComprarLeche = cafe[Layer.OverPanels].Add(BuyMilk().Pinned(Spot.Bottom).Node);
    }

    /// <summary>
    /// The route must sit on the guide's node, because it collects the counter's items when it is
    /// shown and its cues look through them.
    /// </summary>
    static Node Recipe(string name, FirstDrink route, Node counter) => new Guide(name, route.Cues(), counter).With(route).Node;

    static Guide BuyMilk()
    {
        var words = Assets.Text("hints.buy-milk");
        return new("buy-milk", [new(() => true, () => words.Text, new(400, 414), MilkCardOrItsTab) { FromTheSide = true }]);
    }

    /// <summary>
    /// Looked up anew at each call: the milk card's picture while that card is shown, otherwise the
    /// button that the paw should tap first.
    /// </summary>
    static Node MilkCardOrItsTab()
    {
        foreach (var card in TiendaManager.Instance.tiendaContenedor.Children)
            if (card is { Name: ItemCodes.Milk, IsShown: true })
                return card.Get<ItemTienda>()!.picture.Node;
        return UIManager.Instance.botonPasteleria;
    }
}
