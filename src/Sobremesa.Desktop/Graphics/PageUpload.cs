using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>Where a page lies on the device: in a slab or in textures of its own, at this corner of them.</summary>
readonly record struct PageLocation(PageTextures Textures, int X, int Y, bool IsOwn);

/// <summary>
/// A page on its way to its location, a slice at a time, mipmap by mipmap, so that a frame whose time for uploads is
/// spent can stop between any two slices and leave the rest to the frames after. The queue keeps one and begins it again
/// for each page, so that no frame that begins a page makes anything for it.
/// </summary>
sealed class PageUpload
{
    PageLocation location;
    UnpackedPage unpacked = null!;
    int level, row;

    public PageLocation Location => location;
    public int Page => unpacked.Page;
    public UnpackedPage Unpacked => unpacked;

    /// <summary>Sets out with the page's first slice still to go.</summary>
    public void Begin(PageLocation location, UnpackedPage unpacked) =>
        (this.location, this.unpacked, level, row) = (location, unpacked, 0, 0);

    /// <summary>Puts the next slice on the device, and says whether that was the last.</summary>
    public bool Next(int slicePixels)
    {
        var pixmap = unpacked.Levels[level];
        var rows = Math.Clamp(slicePixels / pixmap.Width, 1, pixmap.Height - row);
        var area = new Rectangle(location.X >> level, (location.Y >> level) + row, pixmap.Width, rows);
        location.Textures[level].SetData(0, area, pixmap.Pixels, row * pixmap.Width, rows * pixmap.Width);
        row += rows;
        if (row == pixmap.Height)
            (level, row) = (level + 1, 0);
        return level == PageTextures.Levels;
    }
}

/// <summary>
/// A page on the device, with a texture of its own for each mipmap it is drawn from. In software a texture with mipmaps
/// costs a third more to sample than one without, even when only one of them is read, so the renderer picks the mipmap.
/// </summary>
sealed class PageTextures : IDisposable
{
    /// <summary>A sprite shown smaller than the last of these is drawn from the page's thumbnail.</summary>
    public const int Levels = PageFile.ThumbnailHalvings;

    readonly Texture2D[] levels;

    public PageTextures(GraphicsDevice device, int width, int height)
        : this([.. Enumerable.Range(0, Levels).Select(level => Level(device, width, height, level))])
    {
    }

    public PageTextures(Texture2D[] levels) => this.levels = levels;

    /// <summary>The texture of one mipmap of a page of this size.</summary>
    public static Texture2D Level(GraphicsDevice device, int width, int height, int level) =>
        new(device, Math.Max(width >> level, 1), Math.Max(height >> level, 1), mipmap: false, SurfaceFormat.Color);

    /// <summary>
    /// Which mipmap a sprite is drawn from, shown at this many texels of its page to a pixel: the smallest with a texel for
    /// every pixel. None, when the page's thumbnail holds it.
    /// </summary>
    public static int? LevelFor(float texelsPerPixel)
    {
        var level = BitOperations.Log2((uint)texelsPerPixel);
        return level < Levels ? level : null;
    }

    public int Width => levels[0].Width;

    public int Height => levels[0].Height;

    public Texture2D this[int level] => levels[level];

    public void Dispose() => Array.ForEach(levels, texture => texture.Dispose());
}
