using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>The atlas pages on the device. Each is loaded when first shown; the longest unseen make room for it.</summary>
sealed class PageCache(GraphicsDevice device, AssetCatalog assets) : IDisposable
{
    /// <summary>About 110 MB with the mipmaps. One frame may show more, and then keeps all that it shows.</summary>
    const long MostPixels = 20_000_000;

    readonly Texture2D?[] textures = new Texture2D?[assets.PageCount];
    readonly long[] lastShown = new long[assets.PageCount];
    long frame, pixels;

    public Texture2D this[int page]
    {
        get
        {
            lastShown[page] = frame;
            return textures[page] ??= Load(page);
        }
    }

    public void EndFrame()
    {
        while (pixels > MostPixels && LongestUnseen() is { } page)
            Unload(page);
        frame++;
    }

    public void Dispose() => Array.ForEach(textures, texture => texture?.Dispose());

    Texture2D Load(int page)
    {
        var pixmap = assets.ReadPage(page);
        var texture = new Texture2D(device, pixmap.Width, pixmap.Height, mipmap: true, SurfaceFormat.Color);
        for (var level = 0; level <= AtlasIndex.Halvings; level++, pixmap.Halve())
            texture.SetData(level, null, pixmap.Pixels, 0, pixmap.Width * pixmap.Height);
        pixels += texture.Width * texture.Height;
        return texture;
    }

    void Unload(int page)
    {
        var texture = textures[page]!;
        pixels -= texture.Width * texture.Height;
        texture.Dispose();
        textures[page] = null;
    }

    int? LongestUnseen()
    {
        int? found = null;
        for (var page = 0; page < textures.Length; page++)
            if (textures[page] is not null && lastShown[page] < (found is { } other ? lastShown[other] : frame))
                found = page;
        return found;
    }
}
