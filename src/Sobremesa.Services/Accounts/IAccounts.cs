namespace Sobremesa.Services.Accounts;

/// <summary>The second stage of a sign-in: whose cloud storage is in use. Failures are <see cref="ServiceException"/>s.</summary>
public interface IAccounts
{
    /// <summary>Null when nobody is signed in.</summary>
    string? PlayerId { get; }

    bool IsSignedIn => PlayerId is not null;

    Task SignInWithAccessCodeAsync(string code);

    Task SignInAnonymouslyAsync();

    Task SignInWithPasswordAsync(string userName, string password);

    /// <summary>Lets the signed-in account also be reached by this user name and password.</summary>
    Task AddPasswordAsync(string userName, string password);

    /// <summary>Forgets the account's credentials, and voids a sign-in that is under way.</summary>
    void SignOut();
}
