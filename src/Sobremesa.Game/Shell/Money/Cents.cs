using System.Globalization;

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

    /// <summary>"$12.50", or "-$3.00", with the decimal mark of the game's language.</summary>
    public static string Text(long cents, string language) =>
        $"{(cents < 0 ? "-" : "")}${Decimals(Math.Abs(cents) / 100m, language)}";

    /// <summary>The wallet's counter, which from a thousand up counts in thousands: "$1.00k".</summary>
    public static string Balance(long cents, string language) => cents >= Thousand
        ? $"${Decimals(cents / 100_000m, language)}k"
        : Text(cents, language);

    static string Decimals(decimal amount, string language) =>
        amount.ToString("F2", CultureInfo.GetCultureInfo(language));
}
