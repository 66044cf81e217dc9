/*
 * Both sign-ins obtain a claimed name through a service call and hand it to Authenticate, which
 * alone sets the name that the properties and access codes depend on. Activate has to come first,
 * or Authenticate answers InternalError.
 */
namespace Sobremesa.Services.Accounts;

/// <summary>A player is a name, asked for once and remembered in a file.</summary>
public sealed class LocalGameServices(string nameFile, AccessCodes codes, ServiceCalls calls) : IGameServices
{
    /// <summary>
    /// Volatile because Authenticate resumes without the caller's context, so the thread that sets
    /// it need not be the one that reads it.
    /// </summary>
    volatile string name = "";
    bool active;

    public bool IsAuthenticated => name.Length > 0;

    public string DisplayName => name;

    public void Activate() => active = true;

    public Task<SignInStatus> SignInSilentlyAsync() =>
        Authenticate(calls.Run(() => File.Exists(nameFile) ? File.ReadAllText(nameFile) : ""));

    public async Task<SignInStatus> SignInInteractivelyAsync(Task<string?> answer)
    {
        if (await answer is not { } typed)
            return SignInStatus.Cancelled;
        return await Authenticate(calls.Run(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(nameFile)!);
            File.WriteAllText(nameFile, PlayerNames.Tidy(typed));
            return typed;
        })).ConfigureAwait(false);
    }

    public Task<string> RequestAccessCodeAsync()
    {
        // Read once, so that the check and the issued id concern the same player even if a sign-in
        // changes the name meanwhile.
        var player = name;
        return calls.Run(() => player.Length > 0
            ? codes.Issue(PlayerNames.IdOf(player))
            : throw new ServiceException(ServiceFailure.NotSignedIn, "No player is authenticated."));
    }

    async Task<SignInStatus> Authenticate(Task<string> claimed)
    {
        try
        {
            var tidy = PlayerNames.Tidy(await claimed.ConfigureAwait(false));
            // A missing name file arrives here as empty text and ends the silent sign-in without
            // touching the current name.
            if (!active || tidy.Length == 0)
                return SignInStatus.InternalError;
            name = tidy;
            return SignInStatus.Success;
        }
        catch (ServiceException)
        {
            return SignInStatus.InternalError;
        }
    }
}
