/*
 * Plays a save made under one culture on under another, and checks that day, coins and gift come
 * through. The first café is disposed before the second opens its folder, so only what is on disk
 * passes between them.
 */
using System.Globalization;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shell;

public class RegionTests
{
    [Theory]
    [InlineData("en-US", "es-AR")]
    [InlineData("id-ID", "pt-BR")]
    [InlineData("es-AR", "id-ID")]
    [InlineData("pt-BR", "en-US")]
    public void A_save_made_in_one_region_plays_on_in_another(string first, string second)
    {
        using var scratch = new ScratchFolder();
        CultureInfo.CurrentCulture = new(first);
        var (coins, giftTime) = PlayUntilTheFirstGift(scratch.Root);

        CultureInfo.CurrentCulture = new(second);
        using var cafe = new Cafe(new() { Folder = scratch.Root, Language = second[..2] });
        // At 58 minutes the gift is still away. Two more make the hour, and it is back after the
        // day's end.
        cafe.Clock.SetUtcNow(giftTime.AddMinutes(58));
        cafe.Restart();
        Assert.Equal((2, coins, false), (cafe.Day, cafe.Coins, cafe.IsShown("gift-button")));

        cafe.Clock.Advance(TimeSpan.FromMinutes(2));
        new Regular(cafe).FinishTheDay();
        Assert.Equal((3, true), (cafe.Day, cafe.IsShown("gift-button")));
        Assert.Empty(cafe.Complaints);
    }

    // The driver's date is the first of March, which is also a date with its day and month swapped.
    static (float Coins, DateTimeOffset GiftTime) PlayUntilTheFirstGift(string folder)
    {
        // The fraction tells the cultures apart: es-AR writes 1234.56 with a comma, en-US with a
        // point.
        using var cafe = new Cafe(new() { Folder = folder, Prepare = save => save.Save("keyMoney", 1234.56f) });
        new Regular(cafe).FinishTheDay();
        cafe.CollectTheGift();
        return (cafe.Coins, cafe.Clock.GetUtcNow());
    }
}
