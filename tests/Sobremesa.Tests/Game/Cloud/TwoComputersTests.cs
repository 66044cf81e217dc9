using Sobremesa.Game.Cloud;

namespace Sobremesa.Tests.Game.Cloud;

/// <summary>Computer A saves day 1, B loads it and plays on to day 3, and then A is played again, an hour later.</summary>
public sealed class TwoComputersTests : CloudTest
{
    [Fact]
    public void The_computer_that_comes_back_keeps_the_cafe_further_along_and_can_load_it()
    {
        PlayAndThenPlayElsewhere();
        using var a = Computer("A");
        a.Wait(1);
        a.Clock.Advance(TimeSpan.FromHours(1));

        new Regular(a).FinishTheDay();
        Assert.Contains(
            "Not uploaded: the cloud holds a café that this computer does not know as one it saved or loaded.", a.LogLines);
        Assert.Equal(3, DayInTheCloud());

        // Its own café is a day behind, though saved later: Load, which keeps the further one, comes first.
        a.OpenCloud();
        Assert.Equal(("The café in the cloud is further along. The one on this computer was saved later.", "load+save"),
            (a.TextOf("cloud/status"), a.CloudOffer));
        Assert.Matches(@"^In the cloud: .*Day 3 ", a.TextOf("cloud/cloud-copy"));
        Assert.Matches(@"^On this computer: .*Day 2 ", a.TextOf("cloud/this-computer"));

        a.LoadFromCloud();
        Assert.Equal(3, a.Day);
        new Regular(a).FinishTheDay();
        Assert.Equal(4, DayInTheCloud());
    }

    [Fact]
    public void The_computer_that_comes_back_saves_over_the_other_cafe_only_when_the_player_says_so()
    {
        PlayAndThenPlayElsewhere();
        using (var a = Computer("A"))
        {
            a.Wait(1);
            a.Clock.Advance(TimeSpan.FromHours(1));
            a.OpenCloud();
            Assert.Equal("load+save", a.CloudOffer);
            a.Click("cloud/save");
            Assert.Contains("The café on this computer will take the place of the one in the cloud. This cannot be undone.",
                a.TextOf("replace-warning"));
            a.Click("replace-warning/cancel");
            a.Wait(1);
            Assert.Equal(3, DayInTheCloud());

            a.ReplaceTheCloudCopy();
            Assert.Equal((1, "save"), (DayInTheCloud(), a.CloudOffer));
            Assert.Equal("", a.TextOf("cloud/this-computer"));
        }

        // Now it is B that has missed a save, and B that is told: its own café is the further one, and is never called older.
        using var b = Computer("B");
        b.Wait(1);
        b.Clock.Advance(TimeSpan.FromHours(2));
        new Regular(b).FinishTheDay();
        Assert.Equal(1, DayInTheCloud());
        b.OpenCloud();
        Assert.Equal(("The café on this computer is further along. The one on this computer was saved later.", "save+load"),
            (b.TextOf("cloud/status"), b.CloudOffer));
        Assert.Matches(@"^In the cloud: .*Day 1 ", b.TextOf("cloud/cloud-copy"));
        Assert.Matches(@"^On this computer: .*Day 4 ", b.TextOf("cloud/this-computer"));
    }

    void PlayAndThenPlayElsewhere()
    {
        using (var a = SignedIn("A"))
            a.SaveToCloud();
        using var b = SignedIn("B");
        b.Clock.Advance(TimeSpan.FromMinutes(30));
        b.LoadFromCloud();
        while (b.Day < 3)
            new Regular(b).FinishTheDay();
        Assert.Equal(3, DayInTheCloud());
    }
}
