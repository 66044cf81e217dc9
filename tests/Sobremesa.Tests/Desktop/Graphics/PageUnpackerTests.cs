using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

public sealed class PageUnpackerTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_page_needed_at_once_comes_while_the_device_holds_one_set_and_another_page_waits_in_the_other()
    {
        using var unpacker = new PageUnpacker(AssetCatalog.Load(AssetCatalog.ShippedFolder));
        unpacker.Want([0]);
        var held = Taken(unpacker);
        // The worker unpacks page 1 into the last set, and it waits there for the device. Should the worker be slow to
        // begin, the page needed takes the set first, and the test shows nothing either way.
        unpacker.Want([1]);
        await Task.Delay(200);

        var needed = await Task.Run(() => unpacker.UnpackNow(2)).WaitAsync(Patience);

        Assert.Equal((0, 2), (held.Page, needed.Page));
        unpacker.Return(held);
        unpacker.Return(needed);
    }

    static UnpackedPage Taken(PageUnpacker unpacker)
    {
        var since = DateTime.UtcNow;
        while (DateTime.UtcNow - since < Patience)
        {
            if (unpacker.TryTake(out var unpacked))
                return unpacked;
            Thread.Sleep(1);
        }
        throw new TimeoutException("The worker unpacked nothing.");
    }
}
