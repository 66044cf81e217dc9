/*
 * Checks an order's text for placeholders that cannot go together, taking English as the reference
 * for the other languages. The first fault found is the one reported.
 */
using static Sobremesa.Game.Orders.OrderLine;

namespace Sobremesa.Tests.Support;

static class OrderLines
{
    /// <summary>Why this text would make a bad order, with its key; null when it is sound.</summary>
    public static string? FaultOf(Phrase line)
    {
        // Keeps the order of Placeholders, not that of the text, so languages may place them
        // differently and still compare equal.
        string[] Used(string language) => [.. Placeholders.Where(line.In(language).Contains)];

        var used = Used("en");
        var firstDrinks = used.Count(placeholder => placeholder is OneDrink or PairOfDrinks);
        var fault = used.Length == 0 ? "asks for nothing"
            : firstDrinks > 1 ? "has two first drinks"
            : used.Contains(SecondDrink) && firstDrinks == 0 ? "has a second drink without a first"
            : used.Contains(SecondPastries) && !used.Contains(Pastries) ? "has a second pastry without a first"
            : Phrasebook.Languages.Any(language => !Used(language).SequenceEqual(used)) ? "differs between languages"
            : Phrasebook.Languages.Any(language => line.In(language).Contains('<')) ? "has markup"
            : null;
        return fault is null ? null : $"{line.Key} {fault}";
    }
}
