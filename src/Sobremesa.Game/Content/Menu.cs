/*
 * Builds the item names and the recipes out of the phrasebook, the pictures and data/recipes.yaml.
 * Each call builds new objects, over recipe data that is read once and shared; a missing text or
 * picture throws while they are built.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Content;

/// <summary>The names and recipes of what the café sells.</summary>
public static class Menu
{
    /// <summary>
    /// Ninguna and Vacio are left out and need no words. Any other enum value needs a singular and
    /// a plural under its exact member name.
    /// </summary>
    public static NombresItemsManager Names() => new(
        [.. Enum.GetValues<Comida>().Except([Comida.Ninguna]).Select(comida => new ComidaNombres(
            comida, Assets.Text($"menu.pastries.{comida}.singular"), Assets.Text($"menu.pastries.{comida}.plural")))],
        [.. Enum.GetValues<Bebida>().Except([Bebida.Vacio]).Select(bebida => new BebidaNombres(
            bebida, Assets.Text($"menu.drinks.{bebida}.singular"), Assets.Text($"menu.drinks.{bebida}.plural")))]);

    public static RecetaSO[] Recipes() =>
    [
        .. Assets.Data<RecipeFile>("recipes").Recipes.Select(recipe => new RecetaSO(
            recipe.Bebida,
            recipe.Taza,
            Assets.Picture($"drinks/{recipe.Name}"),
            Assets.Text($"recipes.{recipe.Name}.name"),
            Assets.Text($"recipes.{recipe.Name}.text"),
            [Assets.Picture(recipe.Taza ? "help/large-cup" : "help/small-cup"), .. recipe.Ingredients])),
    ];

    sealed class RecipeFile
    {
        public required Recipe[] Recipes { get; init; }
    }

    sealed class Recipe
    {
        public required Bebida Bebida { get; init; }
        public required string Name { get; init; }
        /// <summary>
        /// False when the data leaves it out, which puts help/small-cup ahead of the ingredients.
        /// </summary>
        public bool Taza { get; init; }
        public required Sprite[] Ingredients { get; init; }
    }
}
