using System.Text.RegularExpressions;

namespace Sobremesa.Game.Orders;

/// <summary>The placeholders of an order line, each of which becomes a quantity and an item.</summary>
public static class OrderLine
{
    public const string OneDrink = "B1", PairOfDrinks = "BR", SecondDrink = "B2", Pastries = "C1", SecondPastries = "C2";

    /// <summary>The tag of a line that is said whole or not at all, because its other words speak of all its items.</summary>
    public const string Whole = "!whole";

    const string Any = "(?:B[1R2]|C[12])";

    // The "and" of each of the game's languages. An item is always said with its quantity, a figure, so Spanish never
    // needs its "e" for "y".
    const string And = "(?:and|y|e|dan)";

    // Items side by side, with commas and an "and": "B1, C1 and C2", "B1, C1, dan C2".
    static readonly Regex List = new($@"{Any}(?:(?:,? {And} |, ){Any})+");

    static readonly Regex Joint = new($@"(?:,? (?<and>{And}) |, )");

    // A sentence: its opening marks, its words, and the marks that end it.
    static readonly Regex Sentence = new(@"(?<open>\s*[¡¿""“«]*)(?<words>[^.!?…]+)(?<end>[.!?…]*[""”»]?)");

    // A sentence that goes on from the one before it: "And B1."
    static readonly Regex GoesOn = new($@"^(?<and>{And}) (?<next>.)", RegexOptions.IgnoreCase);

    static readonly Regex Placeholder = new(Any);

    public static readonly string[] Placeholders = [OneDrink, PairOfDrinks, SecondDrink, Pastries, SecondPastries];

    public static bool IsWhole(Phrase line) => line.Tag == Whole;

    /// <summary>
    /// Takes placeholders out of the text so that what is left still reads whole. A list closes again over the items
    /// left: "B1, C1 and C2" without C2 is "B1 and C1". A sentence that asks for nothing else goes, and one that went on
    /// from it loses its "and". Otherwise the sentence keeps only what it asks for besides: "B1 for the experiment and B2
    /// as the control!" becomes "B1!".
    /// </summary>
    public static string Without(string text, IReadOnlyCollection<string> placeholders)
    {
        if (placeholders.Count == 0)
            return text;

        var lastWent = false;
        return Sentence.Replace(text, sentence =>
        {
            var words = Relisted(sentence.Groups["words"].Value, placeholders);
            foreach (var placeholder in placeholders)
                while (words is not null && words.Contains(placeholder))
                    words = Shorn(words, placeholder);

            if (words is not null && lastWent && GoesOn.Match(words) is { Success: true } goesOn)
                words = char.ToUpper(words[goesOn.Groups["next"].Index]) + words[(goesOn.Groups["next"].Index + 1)..];
            lastWent = words is null;
            return words is null ? "" : sentence.Groups["open"].Value + words + sentence.Groups["end"].Value;
        }).TrimStart();
    }

    /// <summary>Closes every list again over the items that stay. A list with none left stays as one of them.</summary>
    static string Relisted(string words, IReadOnlyCollection<string> placeholders) => List.Replace(words, list =>
    {
        var items = Placeholder.Matches(list.Value).Select(item => item.Value).ToList();
        var kept = items.Where(item => !placeholders.Contains(item)).ToList();
        if (kept.Count == items.Count)
            return list.Value;
        if (kept.Count == 0)
            return items[0];

        // The list's last joint ends it again, but with no comma before its "and" when only two items are left.
        var last = Joint.Matches(list.Value)[^1];
        var lastJoint = !last.Groups["and"].Success ? ", "
            : kept.Count > 2 && last.Value.StartsWith(',') ? last.Value
            : $" {last.Groups["and"].Value} ";
        return kept.Count == 1 ? kept[0] : string.Join(", ", kept.SkipLast(1)) + lastJoint + kept[^1];
    });

    /// <summary>The words without the placeholder and what it alone asks for, or null if they ask for nothing else.</summary>
    static string? Shorn(string words, string placeholder)
    {
        var at = words.IndexOf(placeholder, StringComparison.Ordinal);
        var others = Placeholder.Matches(words).Where(other => other.Index != at).ToList();
        if (others.Count == 0)
            return null;

        var before = others.LastOrDefault(other => other.Index < at);
        var after = others.FirstOrDefault(other => other.Index > at);
        var (from, to) = (before is null ? 0 : before.Index + before.Length, after?.Index ?? words.Length);
        return words[..from] + (before is not null && after is not null ? ", " : "") + words[to..];
    }
}
