using System.Globalization;
using System.Text.Json.Nodes;
using Sobremesa.Services;

namespace Sobremesa.Game.Cloud;

// What the panel says about the game in the cloud.
public sealed partial class CloudSaveScript
{
    const string DateItem = "Fecha";

    static readonly string[] Units = ["B", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <param name="culture">The game's language, as the date beside it is.</param>
    public static string FormatSize(long bytes, CultureInfo culture)
    {
        if (bytes == 0)
            return "0B";
        var magnitude = Math.Abs((double)bytes);
        var place = (int)Math.Floor(Math.Log(magnitude) / Math.Log(1024));
        return string.Create(culture, $"{Math.Sign(bytes) * Math.Round(magnitude / Math.Pow(1024, place), 2)} {Units[place]}");
    }

    public void PreviewCloudData() => this.CallServices(async () =>
    {
        if (await Cloud.LoadFileAsync(CloudFile) is { Length: > 0 } bytes && (cloudPreviewData = Decode(bytes)) is { } record)
            Panel.Write(estatus, () => Preview(record));
    }, failure => Panel.Report(estatus, failure));

    /// <param name="titulo">An upload has just succeeded: the status says so, whether or not the file's date can be read.</param>
    public void CargarUltimoGuardado(bool titulo)
    {
        if (titulo)
            Panel.Write(estatus, datosGuardados);
        this.CallServices(async () =>
        {
            var file = await Cloud.DescribeFileAsync(CloudFile);
            Panel.Write(fechaGuardado,
                () => $"{ultimoGuardado.Text} {DateText(file.Modified)} - {FormatSize(file.Size, Culture)}");
        }, failure => Panel.Report(fechaGuardado, failure));
    }

    /// <summary>When the cloud's file was saved, as the last-save line says it; null when that cannot be told.</summary>
    async Task<DateTimeOffset?> SavedInTheCloud()
    {
        CargarUltimoGuardado(titulo: false);
        try
        {
            return (await Cloud.DescribeFileAsync(CloudFile)).Modified;
        }
        catch (ServiceException failure)
        {
            Log.Error(failure.ToString());
            return null;
        }
    }

    /// <summary>For development: stamps the line and the account with the present time.</summary>
    public void GuardarUltimoGuardado() => this.CallServices(() =>
    {
        var now = Stage.Platform.Clock.GetUtcNow();
        Panel.Write(fechaGuardado, () => $"{ultimoGuardado.Text} {DateText(now)}");
        return Cloud.SaveItemsAsync(new Dictionary<string, JsonNode> { [DateItem] = DateText(now) });
    });

    static CultureInfo Culture => Cultures.Of(Stage.Language);

    string Preview(SaveData record) =>
        datosInfoLS.Format(record.dia, Cents.Text(Cents.Of(record.monedas), Stage.Language), record.estrellas);

    static string DateText(DateTimeOffset? moment)
    {
        if (moment is not { } known)
            return "";
        var local = TimeZoneInfo.ConvertTime(known, Stage.Platform.Clock.LocalTimeZone);

        // The typeface lacks the narrow blank that some cultures put before "AM".
        return local.ToString("g", Culture).Replace('\u202f', ' ');
    }
}
