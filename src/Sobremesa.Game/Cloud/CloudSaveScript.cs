using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Services;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Game.Cloud;

/// <summary>
/// Carries the whole game to the player's cloud storage and back. This file: the transfers, one at a time, and the check
/// that keeps a computer from putting its café over one that it has neither saved nor loaded, or over a file that is no café.
/// </summary>
public sealed partial class CloudSaveScript : Singleton<CloudSaveScript>
{
    const string CloudFile = "SaveData", LocalFile = "/SaveData.save", UploadedItem = "Sesion";

    /// <summary>Far more than a run of stopped uploads could leave behind one another.</summary>
    const int UploadsRemembered = 8;

    bool transferring;

    /// <summary>The digest of the other café that the panel shows, which only the player may replace, after a warning.</summary>
    string? shownConflict;

    /// <summary>The digest of the file that is no café, which the panel has said that its Save will replace.</summary>
    string? shownUnreadable;

    public OnlineServices services;
    public Label fechaGuardado, estatus, copiaNube, copiaLocal;
    public Phrase datosInfoLS, datosGuardados, ultimoGuardado, guardando, uploadFailed, diskRefused, fileMissing, fileUnreadable;
    public Phrase noCafe, brokenCafe, inTheCloud, onThisComputer, cloudAhead, hereAhead, sameDay, cloudLater, hereLater;
    public SaveData? cloudPreviewData, saveData;

    /// <summary>An upload or a load is under way.</summary>
    public bool IsTransferring => transferring;

    static NubeUI Panel => NubeUI.Instance;

    /// <summary>Why the last upload was refused, if none has reached the cloud since.</summary>
    public UploadRefusal Refusal { get; private set; }

    /// <summary>
    /// The digests of the records that this computer has put in the cloud or taken from it: the one that it last uploaded or
    /// loaded, every one that it has begun to upload since it last loaded, and its local copy of the last, which also knows
    /// the last upload of a computer that saved before the digests were kept.
    /// </summary>
    static string?[] OwnCopies =>
        [Store.Has(SaveKeys.CloudCopy) ? Store.Load(SaveKeys.CloudCopy, "") : null, .. Sent, LocalCopy()];

    static string[] Sent => Store.Load<string[]>(SaveKeys.CloudSent, []);

    ICloudStorage Cloud => services.Storage;

    /// <summary>
    /// The panel's Save: over a file that is no café once the panel has said so, and over another computer's café only once
    /// the player has been warned.
    /// </summary>
    public void SaveData()
    {
        if (shownConflict is null)
            Transfer(() => Upload(replacing: [shownUnreadable, .. OwnCopies]), UploadFailed);
        else
            Panel.AbrirCerrarGuardarDatosAviso(true);
    }

    public void LoadData() => CargarFile();

    /// <summary>The day's end: uploads only over this computer's own café, or where there is none.</summary>
    public void SavePlayerData() => Transfer(() => Upload(replacing: OwnCopies), UploadFailed);

    /// <summary>The player has chosen to put this computer's café over the other one that the panel shows.</summary>
    public void ReplaceTheCloudCopy() => Transfer(() => Upload(replacing: [shownConflict, .. OwnCopies]), UploadFailed);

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

    /// <summary>On a computer that has used the cloud: says what the cloud holds now, and offers what may be done.</summary>
    public void CompararConLaNube() => this.CallServices(async () => await Show(await ReadTheCloud()), failure =>
    {
        ForgetConflict();
        Panel.Report(estatus, failure);
        Panel.Write(fechaGuardado, () => "");
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
    });

    /// <summary>Notes that the café on this computer has been saved: at a day's end, and when it is sent or loaded.</summary>
    public static void NoteTheCafeSaved() =>
        Store.Save(SaveKeys.CafeSavedAt, Stage.Platform.Clock.GetUtcNow().ToUnixTimeMilliseconds());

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

    /// <param name="replacing">The digests of the records that may be replaced; any other café or file in the cloud stops
    /// the upload.</param>
    async Task Upload(string?[] replacing)
    {
        var record = saveData = RecordMapping.Fill(Store);
        Panel.Write(estatus, guardando);
        SaveManager.SaveGameState(record, LocalFile);
        var bytes = File.ReadAllBytes(Store.Folder + LocalFile);
        var digest = Digest(bytes);
        NoteTheCafeSaved();
        Store.Save<string[]>(SaveKeys.CloudSent, [.. Sent.Where(sent => sent != digest).TakeLast(UploadsRemembered - 1), digest]);

        // The store reaches the disk at the frame's end, and only then may the record reach the cloud: a computer that is
        // stopped in between still knows the record as its own.
        await Task.Yield();
        var written = await Cloud.ReplaceFileAsync(CloudFile, bytes,
            found => found is not { Length: > 0 } || replacing.Contains(Digest(found)));
        if (!written.Replaced)
        {
            await NotUploaded(Copy(written.Found));
            return;
        }

        await Cloud.SaveItemsAsync(new Dictionary<string, JsonNode> { [UploadedItem] = true });
        Remember(digest);
        Refusal = UploadRefusal.None;
        Log.Info("Guardado correctamente");
        ForgetConflict();
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        CargarUltimoGuardado(titulo: true);
    }

    /// <summary>
    /// The one place where an upload is refused: the cloud holds a café that this computer has neither saved nor loaded, or a
    /// file that is no café and that the player has not been told of. The panel shows what it holds.
    /// </summary>
    Task NotUploaded(CloudCopy? found)
    {
        Refusal = found is { Record: null } ? UploadRefusal.Unreadable : UploadRefusal.AnotherCafe;
        Log.Info(Refusal == UploadRefusal.Unreadable
            ? "Not uploaded: the file in the cloud is no café that can be read, and only the player may replace it."
            : "Not uploaded: the cloud holds a café that this computer does not know as one it saved or loaded.");
        return Show(found);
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
            OfferSave(copy is null ? fileMissing : fileUnreadable, copy);
    }

    /// <summary>The folder could not be read, but the café may still be in it.</summary>
    void OfferLoadAgain(Phrase reason)
    {
        Panel.Write(estatus, reason);
        Panel.AdministrarBoton(shownConflict is null ? BotonActivo.CargarDatos : BotonActivo.CargarYGuardarDatos);
    }

    /// <summary>The cloud holds no café that a save could spoil: no file, or one that is no café, as the panel says.</summary>
    void OfferSave(Phrase reason, CloudCopy? unreadable)
    {
        ForgetConflict();
        shownUnreadable = unreadable?.Digest;
        Panel.Write(estatus, reason);
        Panel.AdministrarBoton(BotonActivo.GuardarDatos);
    }

    /// <summary>The preview when the cloud holds a café; when its file is gone or no café, Save and the reason.</summary>
    void OfferTheCloudCopy() => this.CallServices(async () =>
    {
        var copy = await ReadTheCloud();
        if (copy?.Record is not { } record)
        {
            OfferSave(copy is null ? noCafe : brokenCafe, copy);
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

    /// <summary>What the cloud holds, as a computer that has used it sees it, and the buttons for it.</summary>
    async Task Show(CloudCopy? copy)
    {
        if (copy is { Record: { } theirs } && !OwnCopies.Contains(copy.Digest))
        {
            await ShowConflict(theirs, copy.Digest);
            return;
        }
        if (copy is { Record: { } ours })
        {
            ForgetConflict();
            Panel.Write(estatus, IsUpToDate(ours, copy.Digest) ? () => datosGuardados.Text : Silence);
            Panel.AdministrarBoton(BotonActivo.GuardarDatos);
        }
        else
            OfferSave(copy is null ? noCafe : brokenCafe, copy);
        if (copy is null)
            Panel.Write(fechaGuardado, Silence);
        else
            CargarUltimoGuardado(titulo: false);
    }

    /// <summary>
    /// Shows the other café beside this one's: which is further along, which was saved later, and the buttons to load it or
    /// to save over it, the one that keeps the café further along first.
    /// </summary>
    async Task ShowConflict(SaveData cloud, string digest)
    {
        var here = RecordMapping.Fill(Store);
        (shownConflict, shownUnreadable, cloudPreviewData) = (digest, null, cloud);
        var (cloudSaved, hereSaved) = (await SavedInTheCloud(), SavedHere());
        var ahead = cloud.dia.CompareTo(here.dia);
        var later = cloudSaved is { } there && hereSaved is { } nearby ? there.CompareTo(nearby) : 0;
        var (aheadWords, laterWords) = (ahead > 0 ? cloudAhead : ahead < 0 ? hereAhead : sameDay,
            later > 0 ? cloudLater : later < 0 ? hereLater : null);
        Panel.Write(estatus, () => laterWords is null ? aheadWords.Text : $"{aheadWords.Text} {laterWords.Text}");
        Panel.Write(copiaNube, () => $"{inTheCloud.Text} {Preview(cloud)}");
        Panel.Write(copiaLocal, () => $"{onThisComputer.Text} {Preview(here)}");
        Panel.OfferLoadAndSave(loadFirst: ahead > 0 || (ahead == 0 && later >= 0));
    }

    void ForgetConflict()
    {
        shownConflict = shownUnreadable = null;
        Panel.Write(copiaNube, Silence);
        Panel.Write(copiaLocal, Silence);
    }

    /// <summary>The cloud holds the café as this computer last saved or loaded it, and this one has not changed since.</summary>
    static bool IsUpToDate(SaveData cloud, string digest)
    {
        var here = RecordMapping.Fill(Store);
        return Store.Load(SaveKeys.CloudCopy, "") == digest
            && (cloud.dia, cloud.monedas, cloud.estrellas) == (here.dia, here.monedas, here.estrellas);
    }

    static DateTimeOffset? SavedHere() => Store.Has(SaveKeys.CafeSavedAt)
        ? DateTimeOffset.FromUnixTimeMilliseconds(Store.Load(SaveKeys.CafeSavedAt, 0L))
        : null;

    /// <summary>It is all one frame, and so reaches the disk whole or not at all.</summary>
    static void Restore(SaveData record, string digest)
    {
        RecordMapping.WriteBack(record, Store);
        ComestiblesRandomManager.Instance.Match(TiendaManager.Instance.SavedPastries());
        Remember(digest);
        Store.Delete(SaveKeys.CloudSent);
        NoteTheCafeSaved();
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
        try
        {
            return Copy(await Cloud.LoadFileAsync(CloudFile));
        }
        catch (ServiceException failure) when (failure.Kind == ServiceFailure.TooLarge)
        {
            Log.Error(failure.ToString());
            return new(null, "");
        }
    }

    static CloudCopy? Copy(byte[]? bytes) => bytes is { Length: > 0 } ? new(Decode(bytes), Digest(bytes)) : null;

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

    static string Silence() => "";

    /// <summary>The cloud's file, by the digest of its bytes, and the record in it when it holds one.</summary>
    sealed record CloudCopy(SaveData? Record, string Digest);
}
