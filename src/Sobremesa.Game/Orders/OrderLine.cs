using System.Text.RegularExpressions;

namespace Sobremesa.Game.Orders;

/// <summary>The placeholders of an order line, each of which becomes a quantity and an item.</summary>
public static class OrderLine
{
    public const string OneDrink = "B1", PairOfDrinks = "BR", SecondDrink = "B2", Pastries = "C1", SecondPastries = "C2";

    const string Any = "(?:B[1R2]|C[12])";

    // A comma, or the "and" of any of the game's languages.
    const string Joint = @"(?:,? \p{Ll}{1,3} |, )";

    public static readonly string[] Placeholders = [OneDrink, PairOfDrinks, SecondDrink, Pastries, SecondPastries];

    /// <summary>Takes a placeholder out of the text, together with whatever joins it to its neighbour in a list.</summary>
    public static string Without(string text, string placeholder) =>
        Regex.Replace(text, $"(?<={Any}){Joint}{placeholder}|{placeholder}{Joint}(?={Any})| ?{placeholder}(?!{Joint}{Any})", "");
}
