using System.Text.Json;
using Sobremesa.Game.Cloud;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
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
            (carried, preview) = (Contents(first), $"Day 8  ·  ${first.Coins:F2}  ·  Stars: {first.Stars}");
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
    [InlineData("unreachable", "Error loading file from cloud.")]
    [InlineData("missing", "Error loading file from cloud.")]
    [InlineData("empty", "Error loading file from cloud.")]
    [InlineData("huge", "Error loading file from cloud.")]
    [InlineData("cut short", "Error loading game data.")]
    [InlineData("unstorable", "Error loading game data.")]
    public void A_load_that_fails_changes_nothing_and_never_offers_to_save(string trouble, string status)
    {
        SaveElsewhere();
        using var cafe = SignedIn("here");
        var before = Contents(cafe);
        File.WriteAllBytes(cafe.CloudRecord, trouble switch
        {
            "huge" => new byte[2 << 20],
            "cut short" => File.ReadAllBytes(cafe.CloudRecord)[..^1],
            "unstorable" => StandardFormat.Write(new StandardFormat.SaveData { dia = 7, estrellas = float.NaN }),
            _ => [],
        });
        if (trouble == "missing")
            File.Delete(cafe.CloudRecord);
        if (trouble == "unreachable")
            DisconnectTheDrive();
        HashSet<string?> offered = [];
        cafe.FramePlayed += () => offered.Add(cafe.CloudOffer);

        cafe.LoadFromCloud();

        Assert.Equal(["load", null], offered);
        Assert.Equal((status, "load"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        Assert.Equal((before, false), (Contents(cafe), cafe.Store.Has(SaveKeys.CloudUsed)));
    }

    [Theory]
    [InlineData("the local file")]
    [InlineData(nameof(ICloudStorage.SaveFileAsync))]
    [InlineData(nameof(ICloudStorage.SaveItemsAsync))]
    public void An_upload_that_fails_at_any_step_never_says_that_it_saved(string step)
    {
        using var cafe = SignedIn("here");
        cafe.FailingServices.Add(step);
        if (step == "the local file")
            Directory.CreateDirectory(Path.Combine(cafe.Store.Folder, "SaveData.save"));
        cafe.FramePlayed += () => Assert.DoesNotContain(Saved, cafe.TextOf("cloud/status"));

        cafe.SaveToCloud();

        Assert.Equal(("Error", "save"), (cafe.TextOf("cloud/status"), cafe.CloudOffer));
        Assert.False(cafe.Store.Has(SaveKeys.CloudUsed));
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
    public void The_days_end_uploads_only_from_a_computer_that_has_saved_or_loaded()
    {
        SaveElsewhere();
        using var cafe = SignedIn("here");
        var real = File.ReadAllBytes(cafe.CloudRecord);

        new Regular(cafe).FinishTheDay();

        Assert.Contains("No existe guardadoNube", cafe.LogLines);
        Assert.Equal(real, File.ReadAllBytes(cafe.CloudRecord));
    }

    static string Contents(Cafe cafe)
    {
        var record = RecordMapping.Fill(cafe.Store);
        record.clientesDisponibles!.Sort(); // Every start shuffles them.
        return JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });
    }
}
