using System.Text.Json.Nodes;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Services;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Game.Cloud;

/// <summary>Carries the whole game to the player's cloud storage and back. This file: the transfers, one at a time.</summary>
public sealed partial class CloudSaveScript : Singleton<CloudSaveScript>
{
    const string CloudFile = "SaveData", LocalFile = "/SaveData.save", UploadedItem = "Sesion";

    bool transferring;

    public OnlineServices services;
    public Label fechaGuardado, estatus;
    public Phrase datosInfoLS, datosGuardados, ultimoGuardado, guardando, uploadFailed, fileMissing, fileUnreadable;
    public SaveData? cloudPreviewData, saveData;

    static NubeUI Panel => NubeUI.Instance;

    ICloudStorage Cloud => services.Storage;

    public void SaveData() => SavePlayerData();

    public void LoadData() => CargarFile();

    public void SavePlayerData() => Transfer(Upload, failed: () =>
    {
        Panel.Write(estatus, uploadFailed);
        Panel.AdministrarBoton(services.Accounts.IsSignedIn ? BotonActivo.GuardarDatos : BotonActivo.IniciarSesion);
    });

    public void CargarFile() => Transfer(Download, failed: () => OfferLoadAgain(fileMissing));

    /// <summary>Offers Load when the account has a saved game, and Save when it has none.</summary>
    public void BuscarData() => this.CallServices(async () =>
    {
        if (!(await Cloud.LoadItemsAsync(UploadedItem)).ContainsKey(UploadedItem))
        {
            Panel.AdministrarBoton(BotonActivo.GuardarDatos);
            return;
        }
        PreviewCloudData();
        Panel.AdministrarBoton(BotonActivo.CargarDatos);
        CargarUltimoGuardado(titulo: false);
    }, Panel.ReportFailedSignIn);

    protected override void OnStart() => this.CallServices(services.Core.InitialiseAsync);

    void Transfer(Func<Task> work, Action failed) => Launch(async () =>
    {
        if (transferring)
            return;
        transferring = true;
        try
        {
            await work();
        }
        catch (Exception failure) when (failure is ServiceException || Disk.Refused(failure))
        {
            Log.Error(failure.ToString());
            failed();
        }
        finally
        {
            transferring = false;
        }
    });

    async Task Upload()
    {
        saveData = RecordMapping.Fill(Store);
        Panel.Write(estatus, guardando);
        SaveManager.SaveGameState(saveData, LocalFile);

        await Cloud.SaveFileAsync(CloudFile, File.ReadAllBytes(Store.Folder + LocalFile));
        await Cloud.SaveItemsAsync(new Dictionary<string, JsonNode> { [UploadedItem] = true });
        Store.Save(SaveKeys.CloudUsed, true);
        Log.Info("Guardado correctamente");

        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        CargarUltimoGuardado(titulo: true);
    }

    // Save is never offered from here on: it would put this device's new game over the real one.
    async Task Download()
    {
        Panel.AdministrarBoton(BotonActivo.Ninguno);
        if (await Cloud.LoadFileAsync(CloudFile) is not { Length: > 0 } bytes)
            OfferLoadAgain(fileMissing);
        else if (Decode(bytes) is not { } record)
            OfferLoadAgain(fileUnreadable);
        else
            Restore(record);
    }

    void OfferLoadAgain(Phrase reason)
    {
        Panel.Write(estatus, reason);
        Panel.AdministrarBoton(BotonActivo.CargarDatos);
    }

    /// <summary>It is all one frame, and so reaches the disk whole or not at all.</summary>
    static void Restore(SaveData record)
    {
        RecordMapping.WriteBack(record, Store);
        ComestiblesRandomManager.Instance.Match(TiendaManager.Instance.SavedPastries());
        Store.Save(SaveKeys.CloudUsed, true);
        GameManager.Instance.ReiniciarEscena();
    }

    static SaveData? Decode(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return SaveManager.LoadGameState(stream);
    }
}
