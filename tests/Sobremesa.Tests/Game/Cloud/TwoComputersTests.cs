using Sobremesa.Game.Cloud;

namespace Sobremesa.Tests.Game.Cloud;

/// <summary>Computer A saves day 1, B loads it and plays on to day 3, and then A is played again.</summary>
public sealed class TwoComputersTests : CloudTest
{
    const string Newer = "Another computer has saved a newer café.";

    [Fact]
    public void The_computer_that_comes_back_keeps_the_newer_cafe_and_can_load_it()
    {
        PlayAndThenPlayElsewhere();
        using var a = Computer("A");

        new Regular(a).FinishTheDay();
        Assert.Contains(a.LogLines, line => line.StartsWith("Not uploaded: another computer has saved", StringComparison.Ordinal));
        Assert.Equal(3, DayInTheCloud());

        a.OpenCloud();
        Assert.Equal((Newer, "load+save"), (a.TextOf("cloud/status"), a.CloudOffer));
        Assert.Matches(@"^In the cloud: .*Day 3 ", a.TextOf("cloud/cloud-copy"));
        Assert.Matches(@"^On this computer: .*Day 2 ", a.TextOf("cloud/this-computer"));

        a.LoadFromCloud();
        Assert.Equal(3, a.Day);
        new Regular(a).FinishTheDay();
        Assert.Equal(4, DayInTheCloud());
    }

    [Fact]
    public void The_computer_that_comes_back_saves_over_the_newer_cafe_only_when_the_player_says_so()
    {
        PlayAndThenPlayElsewhere();
        using (var a = Computer("A"))
        {
            a.Wait(1);
            a.OpenCloud();
            Assert.Equal((Newer, "load+save"), (a.TextOf("cloud/status"), a.CloudOffer));
            a.Click("cloud/save");
            a.Click("replace-warning/cancel");
            a.Wait(1);
            Assert.Equal(3, DayInTheCloud());

            a.ReplaceTheCloudCopy();
            Assert.Equal((1, "save"), (DayInTheCloud(), a.CloudOffer));
            Assert.Equal("", a.TextOf("cloud/this-computer"));
        }

        // Now it is B that has missed a save, and B that is told.
        using var b = Computer("B");
        new Regular(b).FinishTheDay();
        Assert.Equal(1, DayInTheCloud());
        b.OpenCloud();
        Assert.Equal((Newer, "load+save"), (b.TextOf("cloud/status"), b.CloudOffer));
    }

    void PlayAndThenPlayElsewhere()
    {
        using (var a = SignedIn("A"))
            a.SaveToCloud();
        using var b = SignedIn("B");
        b.LoadFromCloud();
        while (b.Day < 3)
            new Regular(b).FinishTheDay();
        Assert.Equal(3, DayInTheCloud());
    }

    int DayInTheCloud()
    {
        var player = Directory.GetDirectories(Scratch["drive/cloud"]).Single(folder => !folder.EndsWith("logins"));
        using var record = File.OpenRead(Path.Combine(player, nameof(SaveData)));
        return SaveManager.LoadGameState(record)!.dia;
    }
}
