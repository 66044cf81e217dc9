using Sobremesa.Tests.Game.Cloud;

namespace Sobremesa.Tests.Game.Shell;

public sealed class SaveNoticeTests : CloudTest
{
    const string Refused = "Your café could not be saved on this computer. The game keeps trying.";

    [Fact]
    public void A_save_that_the_disk_refuses_is_told_on_the_summary_and_in_the_street_until_it_lands()
    {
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
        Assert.Equal(("street", Refused), ("street", Notes(cafe)));
        Assert.Contains(cafe.Complaints, line => line.Contains("No space left", StringComparison.Ordinal));

        // It plays on, and every summary says so while the disk still refuses.
        cafe.StartDay();
        cafe.PlayTheDay();
        Assert.Equal(("summary", Refused), ("summary", Notes(cafe)));
        cafe.Click("summary/save-notice");
        Assert.True(cafe.IsShown("summary"));

        full = false;
        cafe.Wait(2.5f);
        Assert.Equal("", Notes(cafe));
        new Regular(cafe).FinishTheDay();
        cafe.Restart();
        Assert.Equal(4, cafe.Day);
    }

    [Fact]
    public void A_days_end_that_the_cloud_refuses_is_told_in_the_street_with_the_way_to_the_cloud_panel()
    {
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
        Assert.Equal("load+save", back.CloudOffer);

        back.LoadFromCloud();
        new Regular(back).FinishTheDay();
        Assert.Equal("", Notes(back));
    }

    /// <summary>What the shown notes say, once for each place; the same words wherever they are.</summary>
    static string Notes(Cafe cafe) =>
        string.Join("|", new[] { "exterior/save-notice", "summary/save-notice" }
            .Where(cafe.IsShown).Select(cafe.TextOf).Distinct());
}
