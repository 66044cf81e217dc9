using Sobremesa.Game.Ads;
using Sobremesa.Services;
using Sobremesa.Services.Accounts;

namespace Sobremesa.Game.Cloud;

/// <summary>Decides when to sign in, whether to offer a load or a save, and whether a day's end is uploaded.</summary>
public sealed class AuthManager : Singleton<AuthManager>
{
    public OnlineServices services;
    public GameSettings settings;

    static bool HasUsedTheCloud => Store.Has(SaveKeys.CloudUsed);
    static NubeUI Panel => NubeUI.Instance;

    IAccounts Accounts => services.Accounts;

    public void Iniciar()
    {
        if (HasUsedTheCloud)
        {
            Panel.AdministrarBoton(BotonActivo.GuardarDatos);
            Auntenticar();
            return;
        }
        Panel.AdministrarBoton(BotonActivo.IniciarSesion);
        Panel.Write(Panel.aviso, GoogleIntegration.Instance.sesionNoIniciada);
    }

    public void Auntenticar() => GoogleIntegration.Instance.AuthenticateGooglePlayGames();

    /// <summary>
    /// A device that is new to the cloud may save only once it is known that there is nothing to load. One that has used it
    /// offers Save, and Load too once it finds that another device has saved since.
    /// </summary>
    public void CargarOGuardar()
    {
        if (!HasUsedTheCloud)
        {
            CloudSaveScript.Instance.BuscarData();
            return;
        }
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        CloudSaveScript.Instance.CompararConLaNube();
    }

    /// <summary>Each time the panel opens, it looks at the cloud again, unless an upload or a load is under way.</summary>
    public void MirarLaNube()
    {
        if (Accounts.IsSignedIn && !CloudSaveScript.Instance.IsTransferring)
            CargarOGuardar();
    }

    public void GuardarAutomaticamente()
    {
        CloudSaveScript.NoteTheCafeSaved();
        var obstacle =
            services.Core.State != ServicesState.Initialised ? "Los servicios en línea no están inicializados"
            : !Accounts.IsSignedIn ? "El jugador no inició sesión en el servicio de cuentas"
            : !HasUsedTheCloud ? "No existe guardadoNube"
            : null;
        Log.Info(obstacle ?? "Guardando automáticamente en la nube...");
        if (obstacle is null)
            CloudSaveScript.Instance.SavePlayerData();
    }

    /// <summary>For development: gives the account, or a new anonymous one, the user name and password of the settings.</summary>
    public void SignInYRegistrar() => WithTheAccounts(async () =>
    {
        if (!Accounts.IsSignedIn)
        {
            await Accounts.SignInAnonymouslyAsync();
            Log.Info("Sign in anónimo OK");
        }
        await Accounts.AddPasswordAsync(settings.UserName, settings.Password);
        Log.Info("Cuenta vinculada correctamente");
        Log.Info($"Player Id: {Accounts.PlayerId}");
    });

    /// <summary>For development: signs in with the user name and password of the settings.</summary>
    public void IniciarSesionConEmail() => WithTheAccounts(async () =>
    {
        await Accounts.SignInWithPasswordAsync(settings.UserName, settings.Password);
        Log.Info("Sesion iniciada correctamente");
    });

    protected override void OnFrame()
    {
        // A development key, unless it is part of what is being typed or an advertisement covers the game.
        if (Stage.Keyboard.WentDown(Key.Digit2) && Stage.Keyboard.Focus is null
            && !AdmobAdsScript.Instance.service.FillsTheScreen)
            CloudSaveScript.Instance.PreviewCloudData();
    }

    void WithTheAccounts(Func<Task> work) => this.CallServices(async () =>
    {
        await services.Core.InitialiseAsync();
        await work();
    });
}
