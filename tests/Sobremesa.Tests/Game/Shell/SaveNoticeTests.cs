/*
 * Checks what the player is told when a save cannot be written, on the disk or in the cloud. The
 * disk tests throw from the BeforeSaveStep hook while a local flag is set; the cloud tests let two
 * computers disagree, or spoil the stored record. They then read the notes in the street and on
 * the summary through Notes, which gives an empty string when neither is shown. A last test
 * measures the street's note against its neighbours.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Tests.Game.Cloud;

namespace Sobremesa.Tests.Game.Shell;

public sealed class SaveNoticeTests : CloudTest
{
    const string Refused = "Your café could not be saved on this computer. The game keeps trying.";

    [Fact]
    public void A_save_that_the_disk_refuses_is_told_on_the_summary_and_in_the_street_until_it_lands()
    {
        // The lambda below captures this variable, not its value, so flipping it later changes
        // what the running café meets at its next save.
        var full = false;
        using var cafe = Computer("here", new()
        {
            Day = 2,
            BeforeSaveStep = () =>
            {
                if (full)
                    throw new IOException("No space left on device");
            },
        });
        Assert.Equal("", Notes(cafe));

        full = true;
        new Regular(cafe).FinishTheDay();
        // The first half of the tuple is a label: it names the place in the failure message and is
        // equal on both sides.
        Assert.Equal(("street", Refused), ("street", Notes(cafe)));
        Assert.Contains(cafe.Complaints, line => line.Contains("No space left", StringComparison.Ordinal));

        // It plays on, and every summary says so while the disk still refuses.
        cafe.StartDay();
        cafe.PlayTheDay();
        Assert.Equal(("summary", Refused), ("summary", Notes(cafe)));
        // A click on the summary's note must leave the player on the summary.
        cafe.Click("summary/save-notice");
        Assert.True(cafe.IsShown("summary"));

        full = false;
        // Nothing is clicked here: the note has to go because the game tries again by itself
        // within 2.5 seconds.
        cafe.Wait(2.5f);
        Assert.Equal("", Notes(cafe));
        new Regular(cafe).FinishTheDay();
        cafe.Restart();
        // Day 2 ended while the disk refused and day 3 after it gave way, so the reloaded save
        // must say 4.
        Assert.Equal(4, cafe.Day);
    }

    [Fact]
    public void A_days_end_that_the_cloud_refuses_is_told_in_the_street_with_the_way_to_the_cloud_panel()
    {
        // A saves, then B takes that save over and ends a day on it. When A comes back with its
        // older café, the cloud has moved on without it. The blocks dispose each café before the
        // next one opens.
        using (var a = SignedIn("A"))
            a.SaveToCloud();
        using (var b = SignedIn("B"))
        {
            b.LoadFromCloud();
            new Regular(b).FinishTheDay();
        }

        using var back = Computer("A");
        new Regular(back).FinishTheDay();
        Assert.StartsWith("Your café did not go to the cloud", Notes(back), StringComparison.Ordinal);
        back.Click("exterior/save-notice");
        back.Wait(1);
        Assert.True(back.IsShown("cloud"));
        // Both ways out are offered: taking the cloud's café or saving over it. Once A has loaded,
        // its next day's end goes up without a note.
        Assert.Equal("load+save", back.CloudOffer);

        back.LoadFromCloud();
        new Regular(back).FinishTheDay();
        Assert.Equal("", Notes(back));
    }

    [Fact]
    public void A_days_end_that_finds_the_clouds_file_spoilt_says_so_and_leads_to_the_cloud_panel()
    {
        using var cafe = SignedIn("A");
        cafe.SaveToCloud();
        cafe.Click("cloud/close");
        cafe.SpoilTheCloudRecord();

        new Regular(cafe).FinishTheDay();
        Assert.StartsWith("Your café did not go to the cloud: the file there cannot be read.", Notes(cafe),
            StringComparison.Ordinal);
        cafe.Click("exterior/save-notice");
        cafe.Wait(1);
        Assert.True(cafe.IsShown("cloud"));

        // Saving by hand replaces the spoilt record, and the note goes at once.
        cafe.SaveToCloud();
        Assert.Equal("", Notes(cafe));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void In_the_street_the_note_covers_neither_the_sign_nor_a_control_under_a_banner_or_without(int width, int height)
    {
        var full = false;
        using var cafe = Computer("here", new()
        {
            Day = 3,
            Display = new() { Size = new(width, height) },
            BeforeSaveStep = () =>
            {
                if (full)
                    throw new IOException("No space left on device");
            },
        });
        full = true;
        new Regular(cafe).FinishTheDay();
        Assert.True(cafe.IsShown("banner"));

        // The order matters: the banner is up after the day's end, and the second pass hides it in
        // the same café, so the note is measured in both layouts.
        foreach (var banner in (string[])["under a banner", "without one"])
        {
            if (banner == "without one")
                cafe.Stage.Scene.All<AdmobAdsScript>().Single().OcultarBanner();
            cafe.Wait(1);
            var note = cafe.Find("exterior/save-notice");
            Assert.Equal(Refused, cafe.TextOf("exterior/save-notice"));
            var covered = Neighbours(cafe).Where(neighbour => neighbour.Bounds.Overlaps(note.ScreenBounds));
            // Comparing with an empty list makes a failure name the covered neighbour and the pass
            // it happened in.
            Assert.Equal([], covered.Select(neighbour => $"{neighbour.Name} {banner}"));
            Assert.True(cafe.CanClick(note));
        }
    }

    /// <summary>The sign over the awning, the wallets, and every button in the street but the note itself.</summary>
    static IEnumerable<(string Name, Rect Bounds)> Neighbours(Cafe cafe)
    {
        var building = cafe.Stage.Scene.World.All<Image>().Single(image => image.Sprite == Assets.Picture("exterior/cafe"));
        var whole = building.Node.ScreenBounds;
        // The sign takes the top 90 of the picture's 308 units.
        yield return ("sign", whole with { Size = whole.Size * new Vector2(1, 90 / 308f) });
        // The counter's parent is measured, so that the whole wallet is kept clear and not just
        // its number.
        yield return ("coins", cafe.Stage.Scene.All<MonedasManager>().Single().monedasContador.Node.Parent!.ScreenBounds);
        yield return ("stars", cafe.Stage.Scene.All<EstrellasManager>().Single().estrellasContador.Node.Parent!.ScreenBounds);
        foreach (var button in cafe.Shown<Button>().Where(button => button.IsWithin(cafe.Find("exterior"))))
            if (button.Name != "save-notice")
                yield return (button.Name, button.ScreenBounds);
    }

    /// <summary>What the shown notes say, once for each place; the same words wherever they are.</summary>
    static string Notes(Cafe cafe) =>
        string.Join("|", new[] { "exterior/save-notice", "summary/save-notice" }
            .Where(cafe.IsShown).Select(cafe.TextOf).Distinct());
}
