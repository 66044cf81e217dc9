using System.Security.Cryptography;
using System.Text;

namespace Sobremesa.Services.Accounts;

/// <summary>Player names, and the ids that stand for them wherever a path is needed.</summary>
public static class PlayerNames
{
    public const int LongestName = 24;
    const int IdLength = 20;

    /// <summary>
    /// The name as it is shown: single blanks, and nothing that a label would take for markup. Empty is no name.
    /// </summary>
    public static string Tidy(string typed)
    {
        var printable = typed.EnumerateRunes().Where(c => !Rune.IsControl(c) && c.Value is not ('<' or '>' or 0xFFFE));
        var words = string.Concat(printable.Take(LongestName)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words).Trim().Normalize();
    }

    /// <summary>The same on every computer, whatever the capitals.</summary>
    public static string IdOf(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name.ToUpperInvariant())))[..IdLength];

    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    public static bool IsId(string? text) => text is { Length: IdLength } && text.All(char.IsAsciiHexDigitLower);
}
