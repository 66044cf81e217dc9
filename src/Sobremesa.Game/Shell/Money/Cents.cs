namespace Sobremesa.Game.Shell;

/// <summary>
/// Money as the café keeps it: whole cents. Each amount is rounded once, when it is booked, and from then on only whole
/// numbers are added up, so the summary's lines, its total and the wallet agree to the cent however long the café runs.
/// </summary>
public static class Cents
{
    const long Thousand = 1000_00;

    /// <summary>An exact half goes to the even cent.</summary>
    public static long Of(double coins) => (long)Math.Round(coins * 100, MidpointRounding.ToEven);

    /// <summary>As the rules and the cloud record count: in coins, to a float's precision.</summary>
    public static float ToCoins(long cents) => cents / 100f;

    /// <summary>The most characters that an amount takes.</summary>
    public const int Longest = 40;

    /// <summary>"$12.50", or "-$3.00", with the decimal mark of the game's language.</summary>
    public static string Text(long cents, string language)
    {
        Span<char> text = stackalloc char[Longest];
        return new(text[..Write(text, cents, language, inThousands: false)]);
    }

    /// <summary>
    /// The wallet's counter, which from a thousand up counts in thousands: "$1.00k". It is written into the span, and its
    /// length given, for the counter to show it without making a string.
    /// </summary>
    public static int WriteBalance(Span<char> into, long cents, string language) =>
        Write(into, cents, language, inThousands: cents >= Thousand);

    static int Write(Span<char> into, long cents, string language, bool inThousands)
    {
        var length = 0;
        if (cents < 0)
            into[length++] = '-';
        into[length++] = '$';
        var amount = Math.Abs(cents) / (inThousands ? 100_000m : 100m);
        amount.TryFormat(into[length..], out var digits, "F2", Cultures.Of(language));
        length += digits;
        if (inThousands)
            into[length++] = 'k';
        return length;
    }
}
