using System.Text.RegularExpressions;

namespace Sobremesa.Game.Orders;

/// <summary>The placeholders of an order line, each of which becomes a quantity and an item.</summary>
public static class OrderLine
{
    public const string OneDrink = "B1", PairOfDrinks = "BR", SecondDrink = "B2", Pastries = "C1", SecondPastries = "C2";

    const string Any = "(?:B[1R2]|C[12])";

    // A comma, or the "and" of any of the game's languages.
    const string Joint = @"(?:,? \p{Ll}{1,3} |, )";

    // A sentence: its opening marks, its words, and the marks that end it.
    static readonly Regex Sentence = new(@"(?<open>\s*[¡¿""“«]*)(?<words>[^.!?…]+)(?<end>[.!?…]*[""”»]?)");

    static readonly Regex Placeholder = new(Any);

    public static readonly string[] Placeholders = [OneDrink, PairOfDrinks, SecondDrink, Pastries, SecondPastries];

    /// <summary>
    /// Takes a placeholder out of the text so that what is left still reads whole. In a list it goes with the word that
    /// joins it to its neighbour; a sentence that asks for nothing else goes with it; otherwise the sentence keeps only
    /// what it asks for besides: "B1 for the experiment and B2 as the control!" becomes "B1!".
    /// </summary>
    public static string Without(string text, string placeholder)
    {
        var listed = Regex.Replace(text, $"(?<={Any}){Joint}{placeholder}|{placeholder}{Joint}(?={Any})", "");
        if (!listed.Contains(placeholder))
            return listed;
        return Sentence.Replace(text, sentence =>
            sentence.Value.Contains(placeholder) ? Shorn(sentence, placeholder) : sentence.Value).TrimStart();
    }

    static string Shorn(Match sentence, string placeholder)
    {
        var words = sentence.Groups["words"].Value;
        var at = words.IndexOf(placeholder, StringComparison.Ordinal);
        var others = Placeholder.Matches(words).Where(other => other.Index != at).ToList();
        if (others.Count == 0)
            return "";

        var before = others.LastOrDefault(other => other.Index < at);
        var after = others.FirstOrDefault(other => other.Index > at);
        var (from, to) = (before is null ? 0 : before.Index + before.Length, after?.Index ?? words.Length);
        var kept = words[..from] + (before is not null && after is not null ? ", " : "") + words[to..];
        return sentence.Groups["open"].Value + kept + sentence.Groups["end"].Value;
    }
}
