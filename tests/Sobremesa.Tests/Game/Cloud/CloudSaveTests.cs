/*
 * Runs cafes on differently named computers that share one cloud folder, and checks what saving,
 * loading and the automatic upload at a day's end do to both sides. Tests usually put a record in
 * the cloud, spoil it or make a service fail, act through the panel, and then compare its status
 * and offer with the files on disk. Contents reduces a whole cafe to text for comparison, and
 * Spoil prepares damaged records. The saved CloudUsed and CloudCopy entries matter throughout:
 * they decide whether a day's end uploads and whether a record counts as this computer's own.
 */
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
    /// <summary>
    /// Shown when a record exists but cannot be read as a cafe; it warns that saving will overwrite
    /// it.
    /// </summary>
    const string Unreadable = "The café in the cloud cannot be read. Saving puts this one in its place.";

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
            // Only pastries bought beyond the two named here count, since seeing one ordered later
            // shows that the load carried them over. They are read while the first cafe is still
            // open.
            bought = [.. TiendaManager.Instance.SavedPastries().Except([Comida.Medialuna, Comida.Galleta])];
        }

        using var second = Computer("second");
        second.OpenCloud();
        // The odd spacing is deliberate: the typed name must still lead to the record saved under
        // Player.
        second.SignIn(" ana  maría");
        Assert.Contains(preview, second.TextOf("cloud/status"));
        Assert.Matches(@"^Last saved: 3/1/2027 9:\d\d AM - [\d.,]+ KB$", second.TextOf("cloud/last-save"));

        second.LoadFromCloud();
        Assert.Equal(8, second.Day);
        Assert.Equal(carried, Contents(second));

        var ordered = false;
        // Looks at the order in every frame, and |= keeps a hit once it is found, however many
        // orders follow.
        second.FramePlayed += () => ordered |= bought.Contains(second.Order.comida1);
        while (second.Day < 11)
            new Regular(second).FinishTheDay();
        Assert.True(ordered);
        using var uploaded = File.OpenRead(second.CloudRecord);
        // Nobody pressed save on the second computer. The load alone made its days' ends upload,
        // so the cloud has reached day 11.
        Assert.Equal(11, SaveManager.LoadGameState(uploaded)!.dia);
    }

    [Fact]
    public void A_load_brings_the_demand_for_pastries_into_line_with_the_shelves()
    {
        SaveElsewhere(save =>
            save.Save<string[]>("ComestiblesObtenidos", ["medialunas", "galletas", "alfajor", "cupcakes", "leche"]));
        using var cafe = SignedIn("here");
        // Dona and CupCake are in demand before the load, but only CupCake is on the loaded
        // shelves. So Dona goes, CupCake keeps its 90, Alfajor joins at 20, and "leche" adds no
        // pastry.
        ComestiblesRandomManager.Instance.CrearItemComida(Comida.Dona);
        ComestiblesRandomManager.Instance.CrearItemComida(Comida.CupCake);

        cafe.LoadFromCloud();

        Assert.Equal(
            [(Comida.Medialuna, 20), (Comida.Galleta, 20), (Comida.CupCake, 90), (Comida.Alfajor, 20)],
            ComestiblesRandomManager.Instance.comidasDisponibles.Select(item => (item.comida, item.posibilidadDePedido)));
    }

    /// <summary>
    /// Only an unreachable cloud offers loading again, because a good cafe may still be there. In
    /// the other cases nothing loadable is left that saving could destroy.
    /// </summary>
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
        // Done after signing in, so the panel has already seen a good record and offers to load
        // it.
        Spoil(cafe.CloudRecord, trouble);
        if (trouble == "unreachable")
            DisconnectTheDrive();
        // Collects the offers of all frames, where null means that none was shown while the load
        // ran. As a set it holds a repeated "load" only once, as in the unreachable case.
        HashSet<string?> offered = [];
        cafe.FramePlayed += () => offered.Add(cafe.CloudOffer);

        cafe.LoadFromCloud();

        Assert.Equal(["load", null, offer], offered);
        Assert.Equal((status, offer), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        // CloudUsed must stay unset, or the next day's end would upload over a record that was
        // never loaded.
        Assert.Equal((before, false), (Contents(cafe), cafe.Store.Has(SaveKeys.CloudUsed)));
    }

    [Theory]
    [InlineData("missing", "There is no café in the cloud to load.")]
    [InlineData("empty", "There is no café in the cloud to load.")]
    [InlineData("huge", Unreadable)]
    [InlineData("cut short", Unreadable)]
    public void A_new_computer_that_finds_no_cafe_it_can_load_says_so_and_offers_to_save(string trouble, string status)
    {
        SaveElsewhere();
        using var cafe = Computer("here");
        cafe.OpenCloud();
        // The path is put together by hand because nobody has signed in yet; the damage has to be
        // there before the panel takes its first look.
        Spoil(Path.Combine(Scratch["drive/cloud"], PlayerNames.IdOf(Player), nameof(SaveData)), trouble);

        cafe.SignIn(Player);
        Assert.Equal((status, "save"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));

        cafe.SaveToCloud();
        Assert.Contains(Saved, cafe.TextOf("cloud/status"));
        using var uploaded = File.OpenRead(cafe.CloudRecord);
        var record = SaveManager.LoadGameState(uploaded)!;
        // The uploaded record is that of an untouched new game: day 1 with 50 coins.
        Assert.Equal((1, 50f, 50f), (record.dia, record.monedas, cafe.Coins));
    }

    [Theory]
    [InlineData("the local file", "Error: This computer's data folder refused the file.")]
    [InlineData(nameof(ICloudStorage.ReplaceFileAsync), "Error #1: The cloud folder cannot be reached.")]
    [InlineData(nameof(ICloudStorage.SaveItemsAsync), "Error #1: The cloud folder cannot be reached.")]
    [InlineData("a folder that may only be read", "Error #6: The cloud folder can be read, but not written to.")]
    public void An_upload_that_fails_at_any_step_says_why_and_never_that_it_saved(string step, string status)
    {
        using var cafe = SignedIn("here");
        cafe.FailingServices.Add(step);
        // A folder with the file's name makes the local write fail before anything is sent.
        if (step == "the local file")
            Directory.CreateDirectory(Path.Combine(cafe.Store.Folder, "SaveData.save"));
        var player = Directory.CreateDirectory(Path.Combine(Scratch["drive/cloud"], PlayerNames.IdOf(Player))).FullName;
        // Null for the other steps, which using accepts; otherwise the folder stays read-only
        // until the test ends.
        using var readOnly = step.StartsWith("a folder", StringComparison.Ordinal) ? ReadOnly(player) : null;
        // Checked in every frame, so a message of success that appears briefly before the error is
        // caught too.
        cafe.FramePlayed += () => Assert.DoesNotContain(Saved, cafe.TextOf("cloud/status"));

        cafe.SaveToCloud();

        Assert.Equal((status, "save"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        // A failed upload must not mark the cloud as used, since that would switch on uploads at
        // the day's end.
        Assert.False(cafe.Store.Has(SaveKeys.CloudUsed));
    }

    [Fact]
    public void An_upload_clears_only_the_drafts_that_this_game_left_in_the_cloud_when_it_was_stopped()
    {
        SaveElsewhere();
        using var cafe = Computer("elsewhere");
        var player = Path.Combine(Scratch["drive/cloud"], PlayerNames.IdOf(Player));
        // Names of the form that the game gives its drafts, one of them in a subfolder. They are
        // dated a day back, which tells them from an upload still under way.
        string[] abandoned = ["SaveData.0b5e21fa.sobremesa-draft", "items/Sesion.9c03d4e7.sobremesa-draft"];

        // The player's own copies, and drafts of an earlier version, which their names cannot tell from such copies.
        string[] kept =
            ["SaveData.20270104.bak", "SaveData.k2f0q1zt.4ab", "SaveData.txt", "SaveData.1234abcd.sobremesa-draft.bak"];
        foreach (var file in abandoned.Concat(kept))
            Leave(file, cafe.Clock.GetUtcNow().AddDays(-1));
        // Has the same form of name as the abandoned drafts, so only its recent time saves it from
        // being cleared.
        Leave("SaveData.5a6b7c8d.sobremesa-draft", cafe.Clock.GetUtcNow()); // by another computer, just now

        cafe.OpenCloud();
        cafe.SaveToCloud();

        Assert.Contains(Saved, cafe.TextOf("cloud/status"));
        // Only names with a dot are compared, which leaves out the real records. Both sides are
        // sorted because the file system promises no order.
        Assert.Equal(
            [.. kept.Append("SaveData.5a6b7c8d.sobremesa-draft").Order()],
            Directory.GetFiles(player, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Where(name => name!.Contains('.'))
                .Order());

        void Leave(string file, DateTimeOffset modified)
        {
            File.WriteAllText(Path.Combine(player, file), "");
            File.SetLastWriteTimeUtc(Path.Combine(player, file), modified.UtcDateTime);
        }
    }

    [Fact]
    public void Two_uploads_stopped_one_after_another_leave_a_cafe_that_this_computer_still_knows_as_its_own()
    {
        using (var cafe = SignedIn("here"))
        {
            cafe.SaveToCloud();

            // The first reaches the cloud but is stopped before the computer notes it; the next is stopped before it lands.
            cafe.FailingServices.Add(nameof(ICloudStorage.SaveItemsAsync));
            new Regular(cafe).FinishTheDay();
            cafe.FailingServices.Clear();
            cafe.FailingServices.Add(nameof(ICloudStorage.ReplaceFileAsync));
            new Regular(cafe).FinishTheDay();
        }
        // The first save put day 1 in the cloud. The first stopped upload still brought day 2
        // there, while the second never delivered day 3.
        Assert.Equal(2, DayInTheCloud());

        using var again = Computer("here");
        again.OpenCloud();
        // No text about a differing cloud copy and only "save" on offer: the record is taken as
        // this computer's own, although its upload was never noted.
        Assert.Equal(("", "save"), (again.TextOf("cloud/cloud-copy"), again.CloudOffer));
        again.Click("cloud/close");
        new Regular(again).FinishTheDay();

        Assert.Contains("Guardado correctamente", again.LogLines);
        // The reopened cafe went on from day 3, and its next day's end uploads day 4 without
        // asking.
        Assert.Equal(4, DayInTheCloud());
    }

    [Fact]
    public void The_panel_looks_at_the_cloud_each_time_it_opens_and_a_days_end_never_replaces_a_file_that_is_no_cafe()
    {
        using var cafe = SignedIn("here");
        cafe.SaveToCloud();
        var record = cafe.CloudRecord;
        Reopen();
        Assert.Equal(($"<color=#47784f>{Saved}</color>", "save"), Panel());

        // Meanwhile another computer saves a café further along; later, the file is spoilt.
        File.WriteAllBytes(record, StandardFormat.Write(new StandardFormat.SaveData { dia = 9, monedas = 321 }));
        // Five minutes ahead of the cafe's clock, so the panel has to report the cloud's copy as
        // the later one, besides being further along.
        File.SetLastWriteTimeUtc(record, cafe.Clock.GetUtcNow().AddMinutes(5).UtcDateTime);
        Reopen();
        Assert.Equal(("The café in the cloud is further along. The one in the cloud was saved later.", "load+save"), Panel());
        Assert.Matches(@"^In the cloud: .*Day 9 ", cafe.TextOf("cloud/cloud-copy"));

        File.WriteAllBytes(record, [0, 1, 0, 0]);
        Reopen();
        Assert.Equal((Unreadable, "save"), Panel());
        cafe.Click("cloud/close");
        new Regular(cafe).FinishTheDay();
        // The automatic upload leaves a file it cannot read exactly as it was.
        Assert.Equal([0, 1, 0, 0], File.ReadAllBytes(record));

        cafe.OpenCloud();
        cafe.SaveToCloud();
        // Saving by hand after the warning does replace the spoilt file, with this computer's own
        // day 2.
        Assert.Equal(($"<color=#47784f>{Saved}</color>", "save"), Panel());
        Assert.Equal(2, DayInTheCloud());

        (string, string?) Panel() => (cafe.TextOf("cloud/status"), cafe.CloudOffer);

        void Reopen()
        {
            cafe.Click("cloud/close");
            cafe.Wait(1);
            cafe.OpenCloud();
        }
    }

    [Fact]
    public void A_double_click_uploads_once()
    {
        using var cafe = SignedIn("here");

        // The first click starts the upload, and SaveToCloud clicks again while it is under way;
        // only one upload may be logged.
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
        // Kept as bytes, because the file must stay identical and not merely readable. Signing in
        // alone does not entitle this computer to upload.
        var real = File.ReadAllBytes(cafe.CloudRecord);

        new Regular(cafe).FinishTheDay();

        Assert.Contains("No existe guardadoNube", cafe.LogLines);
        Assert.Equal(real, File.ReadAllBytes(cafe.CloudRecord));
    }

    static void Spoil(string record, string trouble)
    {
        // "huge" is 2 << 20, or 2,097,152, zero bytes; "cut short" drops the last byte of a good
        // record; "unstorable" is well formed but holds a number of stars that is not a number.
        // The remaining kinds start from an empty file, which "missing" then deletes.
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

    /// <summary>
    /// Builds the record from the store as an upload would need it and turns it into text, so two
    /// cafes can be compared in one step. IncludeFields is needed because the serializer otherwise
    /// skips public fields, and differences in them would go unnoticed.
    /// </summary>
    static string Contents(Cafe cafe)
    {
        var record = RecordMapping.Fill(cafe.Store);
        record.clientesDisponibles!.Sort(); // Every start shuffles them.
        return JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });
    }
}
