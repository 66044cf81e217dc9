/*
 * Leads the player from the game services to the account and on to the cloud save.
 * AuthenticateGooglePlayGames either welcomes a player whose sign-in still stands or launches
 * SignIn, which identifies the player, keeps an access code in GooglePlayToken and hands over to
 * SignInWithGooglePlayGamesAsync. Both ways end in Welcome, which starts AuthManager's
 * CargarOGuardar. A ServiceException on the way ends on the NubeUI panel, with the sign-in button
 * back.
 */
using Sobremesa.Services;
using Sobremesa.Services.Accounts;

namespace Sobremesa.Game.Cloud;

/// <summary>The sign-in, one at a time: first to the game services, and then, with their access code, to the account.</summary>
public sealed class GoogleIntegration : Singleton<GoogleIntegration>
{
    const string Guardado_Key = SaveKeys.CloudUsed;

    bool signingIn;

    public OnlineServices services;
    public Label id;

    /// <summary>The last access code. It is never logged.</summary>
    public string GooglePlayToken = "";

    public string GooglePlayError = "";
    public Phrase bienvenido, sesionNoIniciada, error;

    static NubeUI Panel => NubeUI.Instance;

    IGameServices Player => services.GameServices;

    public void AuthenticateGooglePlayGames()
    {
        if (signingIn)
            return;
        // With both sessions live but no Guardado_Key in the store, the whole sign-in still runs.
        if (Player.IsAuthenticated && services.Accounts.IsSignedIn && Store.Has(Guardado_Key))
        {
            Log.Info("Already authenticated with the game services.");
            Welcome(idLabel: "<b>Id:</b> ");
            return;
        }
        Launch(SignIn);
    }

    public async Task SignInWithGooglePlayGamesAsync()
    {
        Panel.AdministrarBoton(BotonActivo.Ninguno);
        try
        {
            await services.Core.InitialiseAsync();
            await services.Accounts.SignInWithAccessCodeAsync(GooglePlayToken);
            Welcome(idLabel: "Id: ");
        }
        catch (ServiceException failure)
        {
            Panel.ReportFailedSignIn(failure);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Player.Activate();
    }

    protected override void OnStart() => AuthManager.Instance.Iniciar();

    async Task SignIn()
    {
        signingIn = true;
        try
        {
            if (!await IdentifyThePlayer())
            {
                Panel.Write(Panel.aviso, error);
                Panel.AdministrarBoton(BotonActivo.IniciarSesion);
                return;
            }
            GooglePlayToken = await Player.RequestAccessCodeAsync();
            Log.Info("The access code has arrived.");
            // This step catches its own ServiceException, so the catch below serves the
            // identification and the access code.
            await SignInWithGooglePlayGamesAsync();
        }
        catch (ServiceException failure)
        {
            Panel.ReportFailedSignIn(failure);
        }
        finally
        {
            // Reached after the early return and after a failure too; otherwise signingIn would
            // stay true and later attempts would return at once.
            signingIn = false;
        }
    }

    async Task<bool> IdentifyThePlayer()
    {
        // The dialog opens only when the silent attempt does not succeed.
        if (await Player.SignInSilentlyAsync() == SignInStatus.Success)
        {
            Log.Info("Login with the game services was successful.");
            return true;
        }
        if (await Player.SignInInteractivelyAsync(SignInDialog.Instance.Ask()) != SignInStatus.Success)
            return false;
        Player.Activate();
        return true;
    }

    void Welcome(string idLabel)
    {
        // Passed as a function because the panel calls it again when the language changes.
        Panel.Write(Panel.aviso, () => $"{bienvenido.Text} {Player.DisplayName}");
        id.Text = idLabel + services.Accounts.PlayerId;
        AuthManager.Instance.CargarOGuardar();
    }
}
