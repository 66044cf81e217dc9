using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>Puts a draw list on the device.</summary>
sealed class Renderer : IDisposable
{
    /// <summary>Below this many pixels, breaking the batch costs more than blending does.</summary>
    const float LeastUnblendedArea = 48 * 48;

    /// <summary>Above this many pixels, blending a solid piece costs more than breaking the batch does.</summary>
    const float MostBlendedSolidArea = 256 * 256;

    static readonly Rect UnitSquare = new(0, 0, 1, 1);

    /// <summary>
    /// Reads one of a thumbnail's mipmaps only, the smallest with a texel for every pixel: sharp, and cheap in software.
    /// A page has a texture for each mipmap, and the cache chooses it.
    /// </summary>
    readonly SamplerState thumbnailSampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.5f,
        MaxMipLevel = AtlasIndex.Halvings,
    };

    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly PageCache pages;
    readonly GlyphCache glyphs;
    readonly Texture2D white;
    readonly Backdrop backdrop = new();
    RenderTarget2D? backdropPicture;
    DrawList? last;

    public Renderer(GraphicsDevice device, AssetCatalog assets)
    {
        this.device = device;
        batch = new(device);
        pages = new(device, assets);
        glyphs = new(device, assets, beforeClearing: batch.Flush);
        white = new(device, 1, 1);
        white.SetData([Color.White]);

        // The driver builds a program on the first draw of each kind, and two of them take it long enough to hold up the first
        // screen to need them, by up to forty milliseconds: the one that marks the stencil, and the one that paints a solid
        // piece of a page. The first frame clears this pixel again.
        var mask = new Stencil(1, StencilWrite.Replace, StencilTest.Always, ReadMask: 255, WriteMask: 1, HidesColour: true);
        var marking = new Material(white, SamplerState.PointClamp, mask, IsBlended: false);
        batch.Add(marking, UnitSquare, Matrix3x2.Identity, UnitSquare, Colour.White);
        var solid = new Material(white, SamplerState.LinearClamp, default, IsBlended: false);
        batch.Add(solid, UnitSquare, Matrix3x2.Identity, UnitSquare, Colour.White);
        batch.Flush();

        // The code that lets a texture go is compiled on its first call, which would otherwise hold up the first page dropped.
        new Texture2D(device, 1, 1).Dispose();
    }

    public void Draw(DrawList list)
    {
        last = list;
        // New letters come out of the time for pages, so that the frame that shows a new line of text does no more.
        var start = Stopwatch.GetTimestamp();
        PrepareGlyphs(list);
        pages.Prepare(list, start);

        var drawings = list.Drawings;
        var screen = new Vector2(device.Viewport.Width, device.Viewport.Height);
        var picture = Picture(screen);
        var plan = backdrop.Next(drawings, Ready(drawings), screen);
        if (plan.Paints)
        {
            device.SetRenderTarget(picture);
            if (plan.Clears)
                device.Clear(Color.Black);
            Add(drawings, intoPicture: true);
            batch.Flush();
            device.SetRenderTarget(null);
        }
        // Each clearing costs a pass over the screen. The copy of the picture paints every pixel; nothing reads the depth,
        // and the stencil only where a frame marks it.
        var clearing = (plan.Copies ? 0 : ClearOptions.Target)
            | (UsesStencil(drawings) ? ClearOptions.DepthBuffer | ClearOptions.Stencil : 0);
        if (clearing != 0)
            device.Clear(clearing, Color.Black, 1, 0);
        if (plan.Copies)
        {
            var copying = new Material(picture, SamplerState.PointClamp, default, IsBlended: false);
            batch.Add(copying, UnitSquare, new Matrix3x2(screen.X, 0, 0, screen.Y, 0, 0), UnitSquare, Colour.White);
        }
        Add(drawings, intoPicture: false);
        batch.Flush();
    }

    /// <summary>Draws the last list again, if it had to show a thumbnail for a page, once that page is on the device.</summary>
    public void Complete()
    {
        if (last is null || pages.StandIns == 0)
            return;
        pages.Complete(last);
        Draw(last);
    }

    public void Dispose()
    {
        batch.Dispose();
        pages.Dispose();
        glyphs.Dispose();
        white.Dispose();
        backdropPicture?.Dispose();
        thumbnailSampler.Dispose();
    }

    /// <summary>Adds in their order, a run at a time, the drawings to paint into the backdrop, or those to draw over it.</summary>
    void Add(ReadOnlySpan<Drawing> drawings, bool intoPicture)
    {
        bool picks(int drawing) => intoPicture ? backdrop.Paints(drawing) : !backdrop.Holds(drawing);
        var start = 0;
        while (start < drawings.Length)
        {
            if (!picks(start))
            {
                start++;
                continue;
            }
            var end = start + 1;
            while (end < drawings.Length && picks(end))
                end++;
            Add(drawings[start..end]);
            start = end;
        }
    }

    static bool UsesStencil(ReadOnlySpan<Drawing> drawings)
    {
        foreach (ref readonly var drawing in drawings)
            if (drawing.Stencil != default)
                return true;
        return false;
    }

    void Add(ReadOnlySpan<Drawing> drawings)
    {
        foreach (ref readonly var drawing in drawings)
        {
            if (drawing.Sprite is { } sprite)
            {
                var (texture, scale, offset) = pages.For(sprite.Page, TexelsPerPixel(drawing, sprite));
                var source = new Rect(drawing.Source.Min * scale + offset, drawing.Source.Size * scale);
                var sampler = texture.LevelCount > 1 ? thumbnailSampler : SamplerState.LinearClamp;
                AddPiece(drawing, texture, sampler, source, sprite.IsOpaque);
            }
            else if (drawing.Character != '\0')
                AddCharacter(drawing);
            else
                AddPiece(drawing, white, SamplerState.PointClamp, UnitSquare, isOpaque: true);
        }
    }

    /// <summary>How many of the first drawings have their pages on the device, and so look as they will go on looking.</summary>
    int Ready(ReadOnlySpan<Drawing> drawings)
    {
        for (var i = 0; i < drawings.Length; i++)
            if (drawings[i].Sprite is { Page: var page } && !pages.IsOnDevice(page))
                return i;
        return drawings.Length;
    }

    /// <summary>
    /// The backdrop's picture, the screen's size. It is made as soon as the screen has a new size, whether it is needed
    /// yet or not: making it takes as long as making a page does, and the first frame to need it is one it should spare.
    /// </summary>
    RenderTarget2D Picture(Vector2 screen)
    {
        if (backdropPicture is { } kept && kept.Width == (int)screen.X && kept.Height == (int)screen.Y)
            return kept;
        backdropPicture?.Dispose();
        backdrop.Forget();
        backdropPicture = new RenderTarget2D(device, (int)screen.X, (int)screen.Y, mipMap: false, SurfaceFormat.Color,
            DepthFormat.None, preferredMultiSampleCount: 0, RenderTargetUsage.PreserveContents);
        // It is paid for by the pages, so that the game's memory stays what it was.
        pages.Lend(4L * backdropPicture.Width * backdropPicture.Height);
        return backdropPicture;
    }

    /// <summary>
    /// A solid piece looks the same blended or not, so it goes whichever way keeps the open batch whole: a tile's small
    /// blended corner between its solid parts would otherwise cost two more calls. Only a large one breaks a blended batch.
    /// </summary>
    void AddPiece(in Drawing drawing, Texture2D texture, SamplerState sampler, Rect source, bool isOpaque)
    {
        var area = MathF.Abs(drawing.Transform.GetDeterminant());
        var isSolid = isOpaque && drawing.Tint.A >= 1;
        var material = new Material(texture, sampler, drawing.Stencil, IsBlended: !isSolid || area < LeastUnblendedArea);
        if (isSolid && batch.Open is { } open && open with { IsBlended = material.IsBlended } == material
            && (!open.IsBlended || area < MostBlendedSolidArea))
            material = open;
        batch.Add(material, UnitSquare, drawing.Transform, source, drawing.Tint);
    }

    /// <summary>How many of the page's pixels one of the screen's spans, along the sprite's longer way: what picks the mipmap.</summary>
    float TexelsPerPixel(in Drawing drawing, Sprite sprite)
    {
        var texels = drawing.Source.Size * pages.SizeOf(sprite.Page);
        var (across, down) = (drawing.Transform.X.Length(), drawing.Transform.Y.Length());
        return MathF.Max(texels.X / across, texels.Y / down);
    }

    static float PixelsToAnEm(in Drawing drawing) => MathF.Max(drawing.Transform.X.Length(), drawing.Transform.Y.Length());

    /// <summary>
    /// Draws every new glyph of the list into the cache before the frame draws anything, since a software driver that is
    /// asked to change a texture the frame has used already must first finish all that the frame has drawn so far.
    /// </summary>
    void PrepareGlyphs(DrawList list)
    {
        // Should the cache fill up, it starts afresh; a second try finds room for all, unless the frame alone fills it.
        for (var tries = 0; tries < 2; tries++)
        {
            var clearings = glyphs.Clearings;
            foreach (ref readonly var drawing in list.Drawings)
                if (drawing.Sprite is null && drawing.Character != '\0')
                    glyphs.Ask(drawing.Character, drawing.Weight, PixelsToAnEm(drawing));
            glyphs.DrawAsked();
            if (glyphs.Clearings == clearings)
                return;
        }
    }

    void AddCharacter(in Drawing drawing)
    {
        var (box, source) = glyphs.Find(drawing.Character, drawing.Weight, PixelsToAnEm(drawing));
        var material = new Material(glyphs.Texture, SamplerState.LinearClamp, drawing.Stencil, IsBlended: true);
        if (!box.IsEmpty)
            batch.Add(material, box, drawing.Transform, source, drawing.Tint);
    }
}
