using System.Globalization;
using System.Text.Json;
using Sobremesa.Game.Cloud;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Services.Accounts;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Tests.Game.Cloud;

public sealed class CloudSaveTests : CloudTest
{
    const string Saved = "Your café is saved!";

    [Fact]
    public void A_cafe_is_carried_to_another_computer_and_played_on_there()
    {
        string carried, preview;
        List<Comida> bought;
        using (var first = Computer("first"))
        {
            while (first.Day < 8)
                new Regular(first).FinishTheDay();
            first.OpenCloud();
            first.SignIn(Player);
            first.SaveToCloud();

            Assert.Contains(Saved, first.TextOf("cloud/status"));
            (carried, preview) = (Contents(first),
                string.Create(CultureInfo.InvariantCulture, $"Day 8  ·  ${first.Coins:F2}  ·  Stars: {first.Stars}"));
            bought = [.. TiendaManager.Instance.SavedPastries().Except([Comida.Medialuna, Comida.Galleta])];
        }

        using var second = Computer("second");
        second.OpenCloud();
        second.SignIn(" ana  maría");
        Assert.Contains(preview, second.TextOf("cloud/status"));
        Assert.Matches(@"^Last saved: 3/1/2027 9:\d\d AM - [\d.,]+ KB$", second.TextOf("cloud/last-save"));

        second.LoadFromCloud();
        Assert.Equal(8, second.Day);
        Assert.Equal(carried, Contents(second));

        var ordered = false;
        second.FramePlayed += () => ordered |= bought.Contains(second.Order.comida1);
        while (second.Day < 11)
            new Regular(second).FinishTheDay();
        Assert.True(ordered);
        using var uploaded = File.OpenRead(second.CloudRecord);
        Assert.Equal(11, SaveManager.LoadGameState(uploaded)!.dia);
    }

    [Fact]
    public void A_load_brings_the_demand_for_pastries_into_line_with_the_shelves()
    {
        SaveElsewhere(save =>
            save.Save<string[]>("ComestiblesObtenidos", ["medialunas", "galletas", "alfajor", "cupcakes", "leche"]));
        using var cafe = SignedIn("here");
        ComestiblesRandomManager.Instance.CrearItemComida(Comida.Dona);
        ComestiblesRandomManager.Instance.CrearItemComida(Comida.CupCake);

        cafe.LoadFromCloud();

        Assert.Equal(
            [(Comida.Medialuna, 20), (Comida.Galleta, 20), (Comida.CupCake, 90), (Comida.Alfajor, 20)],
            ComestiblesRandomManager.Instance.comidasDisponibles.Select(item => (item.comida, item.posibilidadDePedido)));
    }

    [Theory]
    [InlineData("unreachable", "Error loading file from cloud.", "load")]
    [InlineData("missing", "Error loading file from cloud.", "save")]
    [InlineData("empty", "Error loading file from cloud.", "save")]
    [InlineData("huge", "Error loading game data.", "save")]
    [InlineData("cut short", "Error loading game data.", "save")]
    [InlineData("unstorable", "Error loading game data.", "save")]
    public void A_load_that_fails_changes_nothing_and_offers_to_save_only_where_there_is_no_cafe_to_spoil(
        string trouble, string status, string offer)
    {
        SaveElsewhere();
        using var cafe = SignedIn("here");
        var before = Contents(cafe);
        Spoil(cafe.CloudRecord, trouble);
        if (trouble == "unreachable")
            DisconnectTheDrive();
        HashSet<string?> offered = [];
        cafe.FramePlayed += () => offered.Add(cafe.CloudOffer);

        cafe.LoadFromCloud();

        Assert.Equal(["load", null, offer], offered);
        Assert.Equal((status, offer), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        Assert.Equal((before, false), (Contents(cafe), cafe.Store.Has(SaveKeys.CloudUsed)));
    }

    [Theory]
    [InlineData("missing", "There is no café in the cloud to load.")]
    [InlineData("empty", "There is no café in the cloud to load.")]
    [InlineData("huge", "The café in the cloud cannot be read.")]
    [InlineData("cut short", "The café in the cloud cannot be read.")]
    public void A_new_computer_that_finds_no_cafe_it_can_load_says_so_and_offers_to_save(string trouble, string status)
    {
        SaveElsewhere();
        using var cafe = Computer("here");
        cafe.OpenCloud();
        Spoil(Path.Combine(Scratch["drive/cloud"], PlayerNames.IdOf(Player), nameof(SaveData)), trouble);

        cafe.SignIn(Player);
        Assert.Equal((status, "save"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));

        cafe.SaveToCloud();
        Assert.Contains(Saved, cafe.TextOf("cloud/status"));
        using var uploaded = File.OpenRead(cafe.CloudRecord);
        var record = SaveManager.LoadGameState(uploaded)!;
        Assert.Equal((1, 50f, 50f), (record.dia, record.monedas, cafe.Coins));
    }

    [Theory]
    [InlineData("the local file", "Error: This computer's data folder refused the file.")]
    [InlineData(nameof(ICloudStorage.LoadFileAsync), "Error#1: The cloud folder cannot be reached.")]
    [InlineData(nameof(ICloudStorage.SaveFileAsync), "Error#1: The cloud folder cannot be reached.")]
    [InlineData(nameof(ICloudStorage.SaveItemsAsync), "Error#1: The cloud folder cannot be reached.")]
    public void An_upload_that_fails_at_any_step_says_why_and_never_that_it_saved(string step, string status)
    {
        using var cafe = SignedIn("here");
        cafe.FailingServices.Add(step);
        if (step == "the local file")
            Directory.CreateDirectory(Path.Combine(cafe.Store.Folder, "SaveData.save"));
        cafe.FramePlayed += () => Assert.DoesNotContain(Saved, cafe.TextOf("cloud/status"));

        cafe.SaveToCloud();

        Assert.Equal((status, "save"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        Assert.False(cafe.Store.Has(SaveKeys.CloudUsed));
    }

    [Fact]
    public void An_upload_clears_the_drafts_that_a_stopped_upload_left_in_the_cloud()
    {
        SaveElsewhere();
        using var cafe = Computer("elsewhere");
        var player = Path.Combine(Scratch["drive/cloud"], PlayerNames.IdOf(Player));
        string[] abandoned = ["SaveData.k2f0q1zt.4ab", "items/Sesion.0vbq3mxy.rjw"], kept = ["SaveData.txt", "SaveData.copy.4ab"];
        foreach (var file in abandoned.Concat(kept))
            File.WriteAllText(Path.Combine(player, file), "");
        var writing = Path.Combine(player, "SaveData.m0bi5x2c.dq9"); // by another computer, just now
        File.WriteAllText(writing, "");
        File.SetLastWriteTimeUtc(writing, cafe.Clock.GetUtcNow().UtcDateTime);

        cafe.OpenCloud();
        cafe.SaveToCloud();

        Assert.Contains(Saved, cafe.TextOf("cloud/status"));
        Assert.Equal(
            [.. kept.Append(Path.GetFileName(writing)).Order()],
            Directory.GetFiles(player, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Where(name => name!.Contains('.'))
                .Order());
    }

    [Fact]
    public void A_double_click_uploads_once()
    {
        using var cafe = SignedIn("here");

        cafe.Click("cloud/save");
        cafe.SaveToCloud();

        Assert.Single(cafe.LogLines, "Guardado correctamente");
    }

    [Fact]
    public void An_upload_that_was_stopped_before_it_was_remembered_is_still_known_as_this_computers_own()
    {
        SaveElsewhere();
        // As after a computer that saved before it kept the digest, or a kill between the upload and its being noted.
        using var cafe = Computer("elsewhere", new() { Prepare = save => save.Delete(SaveKeys.CloudCopy) });

        new Regular(cafe).FinishTheDay();

        Assert.Contains("Guardado correctamente", cafe.LogLines);
    }

    [Fact]
    public void The_days_end_uploads_only_from_a_computer_that_has_saved_or_loaded()
    {
        SaveElsewhere();
        using var cafe = SignedIn("here");
        var real = File.ReadAllBytes(cafe.CloudRecord);

        new Regular(cafe).FinishTheDay();

        Assert.Contains("No existe guardadoNube", cafe.LogLines);
        Assert.Equal(real, File.ReadAllBytes(cafe.CloudRecord));
    }

    static void Spoil(string record, string trouble)
    {
        File.WriteAllBytes(record, trouble switch
        {
            "huge" => new byte[2 << 20],
            "cut short" => File.ReadAllBytes(record)[..^1],
            "unstorable" => StandardFormat.Write(new StandardFormat.SaveData { dia = 7, estrellas = float.NaN }),
            _ => [],
        });
        if (trouble == "missing")
            File.Delete(record);
    }

    static string Contents(Cafe cafe)
    {
        var record = RecordMapping.Fill(cafe.Store);
        record.clientesDisponibles!.Sort(); // Every start shuffles them.
        return JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });
    }
}
