using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>The atlas pages on the device. Each is loaded when first shown; the longest unseen make room for it.</summary>
sealed class PageCache(GraphicsDevice device, AssetCatalog assets) : IDisposable
{
    /// <summary>About 90 MB with the mipmaps. One frame may show more, and then keeps all that it shows.</summary>
    const long MostPixels = 17_000_000;

    const int UnpackedAtOnce = 4;

    readonly List<int> missing = [];
    readonly Texture2D?[] textures = new Texture2D?[assets.PageCount];
    readonly long[] lastShown = new long[assets.PageCount];
    long frame, pixels;

    public Texture2D this[int page] => textures[page]!;

    /// <summary>Loads the pages that the list shows and the device lacks.</summary>
    public void Prepare(DrawList list)
    {
        frame++;
        foreach (ref readonly var drawing in list.Drawings)
        {
            if (drawing.Sprite is not { Page: var page } || lastShown[page] == frame)
                continue;
            lastShown[page] = frame;
            if (textures[page] is null)
                missing.Add(page);
        }
        if (missing.Count > 0)
            LoadMissing();
    }

    public void Dispose() => Array.ForEach(textures, texture => texture?.Dispose());

    /// <summary>A few are unpacked side by side: that takes the time, and all at once would take too much memory.</summary>
    void LoadMissing()
    {
        foreach (var few in missing.Chunk(UnpackedAtOnce))
        {
            foreach (var (page, unpacking) in few.Select(page => (page, Task.Run(() => assets.ReadPage(page)))).ToList())
            {
                var pixmap = unpacking.Result;
                pixels += pixmap.Pixels.Length;
                while (pixels > MostPixels && LongestUnseen() is { } stale)
                    Unload(stale);
                textures[page] = Upload(pixmap);
            }
        }
        missing.Clear();
    }

    Texture2D Upload(Pixmap pixmap)
    {
        var texture = new Texture2D(device, pixmap.Width, pixmap.Height, mipmap: true, SurfaceFormat.Color);
        for (var level = 0; level <= AtlasIndex.Halvings; level++, pixmap.Halve())
            texture.SetData(level, null, pixmap.Pixels, 0, pixmap.Width * pixmap.Height);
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
