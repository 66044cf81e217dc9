using System.Security.Cryptography;

namespace Sobremesa.Services.Accounts;

/// <summary>
/// Carries a player's identity from the game services to the accounts. Only the newest code works: once, and briefly.
/// </summary>
public sealed class AccessCodes(TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    Grant? newest;

    public string Issue(string playerId)
    {
        newest = new Grant(RandomNumberGenerator.GetHexString(32), playerId, time.GetUtcNow() + Lifetime);
        return newest.Code;
    }

    /// <summary>The id of the player whom the code vouches for. Any attempt spends the code.</summary>
    public string Redeem(string code) =>
        Interlocked.Exchange(ref newest, null) is { } grant && grant.Code == code && time.GetUtcNow() < grant.Expiry
            ? grant.PlayerId
            : throw new ServiceException(ServiceFailure.Refused, "The access code is not valid.");

    sealed record Grant(string Code, string PlayerId, DateTimeOffset Expiry);
}
