/*
 * Signs a player in by access code, anonymously or by password, and lets a signed-in player add a
 * password login. Each way in hands SignIn a function that yields a player id; calls.Run runs it,
 * and the result lands in the session box that PlayerId reads. If the call throws, nothing is
 * assigned, so that box keeps the id it had.
 */
using System.Runtime.CompilerServices;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Services.Accounts;

/// <summary>Accounts in the cloud folder. Only a user name and password leave a file there, under "logins".</summary>
public sealed class FolderAccounts(CloudFolder cloud, AccessCodes codes, ServiceCalls calls) : IAccounts
{
    // Signing out replaces it, so that a sign-in which began earlier fills in a session that nobody reads.
    StrongBox<string?> session = new();

    public string? PlayerId => session.Value;

    public Task SignInWithAccessCodeAsync(string code) => SignIn(() => codes.Redeem(code));

    public Task SignInAnonymouslyAsync() => SignIn(PlayerNames.NewId);

    /// <summary>
    /// A missing login and a wrong password end in the same refusal, so the caller can't tell which
    /// it was.
    /// </summary>
    public Task SignInWithPasswordAsync(string userName, string password) => SignIn(() =>
        Login.Parse(cloud.Read(LoginFile(userName))) is { } login && login.Accepts(password)
            ? login.PlayerId
            : throw Refusal("The user name or the password is wrong."));

    public Task AddPasswordAsync(string userName, string password)
    {
        // Read before the call starts, so signing out meanwhile doesn't change whose login is
        // written.
        var player = PlayerId;
        return calls.Run(() =>
        {
            if (player is null)
                throw Refusal("Nobody is signed in.");
            if (string.IsNullOrWhiteSpace(userName) || password.Length == 0)
                throw Refusal("A user name and a password are both needed.");
            if (cloud.Find(LoginFile(userName)) is not null)
                throw Refusal("That user name is taken.");
            cloud.Write(LoginFile(userName), Login.For(player, password).ToJson(), calls.Time.GetUtcNow());
        });
    }

    public void SignOut() => session = new();

    /// <summary>
    /// The compiler fills operation with the calling method's name, such as SignInAnonymouslyAsync.
    /// </summary>
    async Task SignIn(Func<string> identify, [CallerMemberName] string operation = "")
    {
        var begun = session;
        begun.Value = await calls.Run(identify, operation).ConfigureAwait(false);
    }

    static string LoginFile(string userName) => Path.Combine("logins", PlayerNames.IdOf(userName));

    static ServiceException Refusal(string reason) => new(ServiceFailure.Refused, reason);
}
