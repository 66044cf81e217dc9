using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

public sealed class PageResidencyTests
{
    /// <summary>Pages 0 to 5, each of a hundred pixels, and room for three of them.</summary>
    const long Room = 300;

    readonly HashSet<int> resident = [];
    readonly List<int> missing = [];
    readonly PageResidency residency;

    public PageResidencyTests() => residency = new(6, resident.Contains, _ => 100);

    /// <summary>Plays a frame that shows and expects these pages, and gives those to keep.</summary>
    int[] Frame(int[] shown, int[]? near = null, int uploading = -1)
    {
        residency.NextFrame();
        foreach (var page in shown)
            residency.Shown(page);
        foreach (var page in near ?? [])
            residency.Expected(page, isNear: true);
        residency.Choose(Room, uploading, missing);
        return [.. Enumerable.Range(0, 6).Where(residency.IsKept)];
    }

    [Fact]
    public void Every_page_shown_is_kept_past_the_room_and_the_rest_is_filled_by_the_most_lately_wanted()
    {
        Frame([0]);
        Frame([1], near: [2]);
        // The page expected gives way to every page shown since it counts as wanted.
        Assert.Equal([0, 1, 3], Frame([3]));
        Assert.Equal([3, 1, 0], missing);

        Assert.Equal([0, 1, 2, 3, 4], Frame([0, 1, 2, 3, 4]));
        // A page resident or on its way is not asked for again.
        resident.Add(0);
        Assert.Equal([0, 1, 2], Frame([0, 1, 2], uploading: 2));
        Assert.Equal([1], missing);
    }

    [Theory]
    [InlineData(true, 1, new[] { 0, 1, 2 })]
    [InlineData(true, PageResidency.ResidentLead, new[] { 0, 1, 2 })]
    [InlineData(true, PageResidency.ResidentLead + 1, new[] { 0, 1, 3 })]
    [InlineData(false, 1, new[] { 0, 1, 3 })]
    public void A_resident_page_keeps_its_place_against_one_wanted_up_to_its_lead_more_lately(
        bool isResident, int framesLater, int[] kept)
    {
        if (isResident)
            resident.UnionWith([0, 1, 2]);
        Frame([0, 1, 2]);
        for (var frame = 1; frame < framesLater; frame++)
            Frame([]);
        Frame([3]);

        Assert.Equal(kept, Frame([]));
    }

    [Fact]
    public void A_page_shown_this_frame_is_never_evicted_and_one_to_keep_only_for_a_page_wanted_more()
    {
        Frame([0]);
        Frame([1]);
        Frame([2]);
        Assert.Equal([2, 3, 5], Frame([3, 5]));

        Assert.Null(residency.Eviction(3, placing: 2));
        Assert.Null(residency.Eviction(2, placing: 1));
        // Those not to keep go first, the longest unwanted of them first.
        var costs = new[] { 0, 1, 2 }.Select(page => residency.Eviction(page, placing: 3)).ToArray();
        Assert.All(costs, cost => Assert.NotNull(cost));
        Assert.True(costs[0] < costs[1] && costs[1] < costs[2]);
    }

    [Fact]
    public void An_expected_page_that_found_no_room_is_asked_for_again_only_after_a_while_or_once_shown()
    {
        Frame([], near: [4]);
        Assert.Equal([4], missing);
        residency.FoundNoRoom(4);

        for (var frame = 1; frame <= PageResidency.NoRoomWait; frame++)
        {
            Frame([], near: [4]);
            Assert.Empty(missing);
        }
        Frame([], near: [4]);
        Assert.Equal([4], missing);

        residency.FoundNoRoom(4);
        Frame([4]);
        Assert.Equal([4], missing);
    }
}
