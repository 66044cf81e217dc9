/*
 * Encodes a 7 by 5 picture of seeded random RGB bytes, decodes it with SkiaSharp, and compares the
 * size and every colour channel.
 */
using SkiaSharp;

namespace Sobremesa.Tests.Engine.Rendering;

public sealed class PngTests
{
    [Fact]
    public void Another_decoder_reads_back_the_same_pixels()
    {
        var pixels = new byte[7 * 5 * 3];
        new Random(1).NextBytes(pixels);

        using var decoded = SKBitmap.Decode(Png.Encode(new(7, 5, pixels)));

        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Pixels.SelectMany(pixel => new[] { pixel.Red, pixel.Green, pixel.Blue }));
    }
}
