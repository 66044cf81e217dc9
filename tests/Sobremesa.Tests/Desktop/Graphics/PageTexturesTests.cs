/*
 * Checks which mipmap, or else the thumbnail, LevelFor picks for a given number of texels per
 * pixel.
 */
using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

public sealed class PageTexturesTests
{
    /// <summary>
    /// At 3.9959, one halving leaves almost two texels a pixel, but a second would leave just under
    /// one, so level 1 it stays.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(1.875f, 0)]
    [InlineData(2f, 1)]
    [InlineData(2.2222f, 1)]
    [InlineData(3.9959f, 1)]
    [InlineData(4f, 2)]
    [InlineData(7.9f, 2)]
    public void A_sprite_is_drawn_from_the_smallest_mipmap_with_a_texel_for_every_pixel(float texelsPerPixel, int level) =>
        Assert.Equal(level, PageTextures.LevelFor(texelsPerPixel));

    [Theory]
    [InlineData(8f)]
    [InlineData(40f)]
    [InlineData(float.PositiveInfinity)]
    public void A_sprite_shown_smaller_than_the_last_mipmap_is_drawn_from_the_thumbnail(float texelsPerPixel) =>
        Assert.Null(PageTextures.LevelFor(texelsPerPixel));
}
