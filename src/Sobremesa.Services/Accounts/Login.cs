using System.Security.Cryptography;
using System.Text.Json;

namespace Sobremesa.Services.Accounts;

/// <summary>What is kept of a password: the account that it opens, and a salted PBKDF2 hash.</summary>
sealed record Login(string PlayerId, byte[] Salt, byte[] Hash)
{
    const int Iterations = 600_000, SaltBytes = 16, HashBytes = 32;

    public static Login For(string playerId, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new(playerId, salt, HashOf(password, salt));
    }

    /// <summary>Null unless it is a whole login. The id becomes a folder's name, and anyone may have written the file.</summary>
    public static Login? Parse(byte[]? json)
    {
        try
        {
            var login = json is null ? null : JsonSerializer.Deserialize<Login>(json);
            return login is { Salt: not null, Hash: not null } && PlayerNames.IsId(login.PlayerId) ? login : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this);

    public bool Accepts(string password) => CryptographicOperations.FixedTimeEquals(Hash, HashOf(password, Salt));

    static byte[] HashOf(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
