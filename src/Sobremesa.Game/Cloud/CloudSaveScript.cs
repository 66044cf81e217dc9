using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Services;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Game.Cloud;

/// <summary>
/// Carries the whole game to the player's cloud storage and back. This file: the transfers, one at a time, and the check
/// that keeps a computer from putting its café over a newer one that another computer has saved.
/// </summary>
public sealed partial class CloudSaveScript : Singleton<CloudSaveScript>
{
    const string CloudFile = "SaveData", LocalFile = "/SaveData.save", UploadedItem = "Sesion";

    bool transferring;

    /// <summary>The digest of the other computer's record that the panel shows, which only the player may replace.</summary>
    string? shownConflict;

    public OnlineServices services;
    public Label fechaGuardado, estatus, copiaNube, copiaLocal;
    public Phrase datosInfoLS, datosGuardados, ultimoGuardado, guardando, uploadFailed, diskRefused, fileMissing, fileUnreadable;
    public Phrase noCafe, brokenCafe, newerCafe, inTheCloud, onThisComputer;
    public SaveData? cloudPreviewData, saveData;

    static NubeUI Panel => NubeUI.Instance;

    /// <summary>An upload was refused for another computer's café, and none has reached the cloud since.</summary>
    public bool UploadRefused { get; private set; }

    /// <summary>
    /// The digests of the records that this computer has put in the cloud or taken from it: the one that it last uploaded or
    /// loaded, and its local copy. That copy is written before each upload, and so also knows an upload that was stopped
    /// before it could be remembered, and the last upload of a computer that saved before the digest was kept.
    /// </summary>
    static string?[] KnownCopies => [Store.Has(SaveKeys.CloudCopy) ? Store.Load(SaveKeys.CloudCopy, "") : null, LocalCopy()];

    ICloudStorage Cloud => services.Storage;

    /// <summary>Over another computer's café, only once the player has been warned.</summary>
    public void SaveData()
    {
        if (shownConflict is null)
            SavePlayerData();
        else
            Panel.AbrirCerrarGuardarDatosAviso(true);
    }

    public void LoadData() => CargarFile();

    /// <summary>Uploads, unless the cloud holds a café that this computer has not seen.</summary>
    public void SavePlayerData() => Transfer(() => Upload(replacing: KnownCopies), UploadFailed);

    /// <summary>The player has chosen to put this computer's café over the other one that the panel shows.</summary>
    public void ReplaceTheCloudCopy() => Transfer(() => Upload(replacing: [shownConflict, .. KnownCopies]), UploadFailed);

    public void CargarFile() => Transfer(Download, failure =>
    {
        Log.Error(failure.ToString());
        OfferLoadAgain(fileMissing);
    });

    /// <summary>Offers Load when the account has a café to load, and Save when it has none.</summary>
    public void BuscarData() => this.CallServices(async () =>
    {
        if ((await Cloud.LoadItemsAsync(UploadedItem)).ContainsKey(UploadedItem))
            OfferTheCloudCopy();
        else
            Panel.AdministrarBoton(BotonActivo.GuardarDatos);
    }, Panel.ReportFailedSignIn);

    /// <summary>On a computer that has used the cloud, which offers Save: says so when another computer has saved since.</summary>
    public void CompararConLaNube() => this.CallServices(async () =>
    {
        if (AnotherComputers(await ReadTheCloud(), KnownCopies) is { } theirs)
        {
            ShowConflict(theirs);
            return;
        }
        ForgetConflict();
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        CargarUltimoGuardado(titulo: false);
    }, failure => Panel.Report(fechaGuardado, failure));

    protected override void OnStart() => this.CallServices(services.Core.InitialiseAsync);

    void Transfer(Func<Task> work, Action<Exception> failed) => Launch(async () =>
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
            failed(failure);
        }
        finally
        {
            transferring = false;
        }
    });

    /// <param name="replacing">The digests of the records that may be replaced; any other café in the cloud stops the upload.</param>
    async Task Upload(string?[] replacing)
    {
        var record = saveData = RecordMapping.Fill(Store);
        Panel.Write(estatus, guardando);
        if (AnotherComputers(await ReadTheCloud(), replacing) is { } theirs)
        {
            Log.Info("Not uploaded: another computer has saved a café to the cloud since this one last saved or loaded.");
            UploadRefused = true;
            ShowConflict(theirs);
            return;
        }

        SaveManager.SaveGameState(record, LocalFile);
        var bytes = File.ReadAllBytes(Store.Folder + LocalFile);
        await Cloud.SaveFileAsync(CloudFile, bytes);
        await Cloud.SaveItemsAsync(new Dictionary<string, JsonNode> { [UploadedItem] = true });
        Remember(Digest(bytes));
        UploadRefused = false;
        Log.Info("Guardado correctamente");

        ForgetConflict();
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        CargarUltimoGuardado(titulo: true);
    }

    /// <summary>Says what went wrong, as the panel's other failures do, and leaves the way to try again.</summary>
    void UploadFailed(Exception failure)
    {
        if (failure is ServiceException service)
            Panel.Report(estatus, service, opening: () => uploadFailed.Text);
        else
        {
            Log.Error(failure.ToString());
            Panel.Write(estatus, () => $"{uploadFailed.Text}: {diskRefused.Text}");
        }
        Panel.AdministrarBoton(!services.Accounts.IsSignedIn ? BotonActivo.IniciarSesion
            : shownConflict is null ? BotonActivo.GuardarDatos
            : BotonActivo.CargarYGuardarDatos);
    }

    async Task Download()
    {
        Panel.AdministrarBoton(BotonActivo.Ninguno);
        var copy = await ReadTheCloud();
        if (copy?.Record is { } record)
            Restore(record, copy.Digest);
        else
            OfferSave(copy is null ? fileMissing : fileUnreadable);
    }

    /// <summary>The folder could not be read, but the café may still be in it.</summary>
    void OfferLoadAgain(Phrase reason)
    {
        Panel.Write(estatus, reason);
        Panel.AdministrarBoton(shownConflict is null ? BotonActivo.CargarDatos : BotonActivo.CargarYGuardarDatos);
    }

    /// <summary>The cloud holds no café that a save could spoil.</summary>
    void OfferSave(Phrase reason)
    {
        ForgetConflict();
        Panel.Write(estatus, reason);
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
    }

    /// <summary>The preview when the cloud holds a café; when its file is gone or no café, Save and the reason.</summary>
    void OfferTheCloudCopy() => this.CallServices(async () =>
    {
        var copy = await ReadTheCloud();
        if (copy?.Record is not { } record)
        {
            OfferSave(copy is null ? noCafe : brokenCafe);
            return;
        }
        cloudPreviewData = record;
        Panel.Write(estatus, () => Preview(record));
        Panel.AdministrarBoton(BotonActivo.CargarDatos);
        CargarUltimoGuardado(titulo: false);
    }, failure =>
    {
        Panel.Report(estatus, failure);
        Panel.AdministrarBoton(BotonActivo.CargarDatos);
    });

    /// <summary>Shows the other computer's café beside this one's, and offers to load it or to save over it.</summary>
    void ShowConflict(CloudCopy theirs)
    {
        var (cloud, here) = (theirs.Record!, RecordMapping.Fill(Store));
        (shownConflict, cloudPreviewData) = (theirs.Digest, cloud);
        Panel.Write(estatus, newerCafe);
        Panel.Write(copiaNube, () => $"{inTheCloud.Text} {Preview(cloud)}");
        Panel.Write(copiaLocal, () => $"{onThisComputer.Text} {Preview(here)}");
        Panel.AdministrarBoton(BotonActivo.CargarYGuardarDatos);
        CargarUltimoGuardado(titulo: false);
    }

    void ForgetConflict()
    {
        shownConflict = null;
        Panel.Write(copiaNube, () => "");
        Panel.Write(copiaLocal, () => "");
    }

    /// <summary>It is all one frame, and so reaches the disk whole or not at all.</summary>
    static void Restore(SaveData record, string digest)
    {
        RecordMapping.WriteBack(record, Store);
        ComestiblesRandomManager.Instance.Match(TiendaManager.Instance.SavedPastries());
        Remember(digest);
        GameManager.Instance.ReiniciarEscena();
    }

    static void Remember(string digest)
    {
        Store.Save(SaveKeys.CloudUsed, true);
        Store.Save(SaveKeys.CloudCopy, digest);
    }

    /// <summary>The cloud's record, or null when the cloud holds no file.</summary>
    async Task<CloudCopy?> ReadTheCloud()
    {
        byte[]? bytes;
        try
        {
            bytes = await Cloud.LoadFileAsync(CloudFile);
        }
        catch (ServiceException failure) when (failure.Kind == ServiceFailure.TooLarge)
        {
            Log.Error(failure.ToString());
            return new(null, "");
        }
        return bytes is { Length: > 0 } ? new(Decode(bytes), Digest(bytes)) : null;
    }

    /// <summary>A café in the cloud other than those expected. A file that is no café has nothing that a save could spoil.</summary>
    static CloudCopy? AnotherComputers(CloudCopy? copy, string?[] expected) =>
        copy is { Record: not null } && !expected.Contains(copy.Digest) ? copy : null;

    static string? LocalCopy()
    {
        try
        {
            var path = Store.Folder + LocalFile;
            return File.Exists(path) ? Digest(File.ReadAllBytes(path)) : null;
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            return null;
        }
    }

    static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    static SaveData? Decode(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return SaveManager.LoadGameState(stream);
    }

    /// <summary>The cloud's file, by the digest of its bytes, and the record in it when it holds one.</summary>
    sealed record CloudCopy(SaveData? Record, string Digest);
}
