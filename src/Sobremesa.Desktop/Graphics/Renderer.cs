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

    /// <summary>
    /// In screens of area: the most of a fading panel's picture that a frame paints again and still puts pages on the
    /// device. A page may have to make textures of its own, which takes a few milliseconds at once.
    /// </summary>
    const float MostRepaintedWithPages = 0.5f;

    /// <summary>The alpha below which a panel fading in may be left out of its first frame.</summary>
    const float FaintestShown = 0.2f;

    /// <summary>How many frames running the pages may wait for such frames: about as long as a panel takes to fade.</summary>
    const int MostFramesWithoutPages = 10;

    /// <summary>What a frame shown while the next scene is built spends on the driver's first draws of each kind.</summary>
    static readonly TimeSpan FirstDrawsTime = TimeSpan.FromMilliseconds(4);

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
    readonly RectangleMasks masks = new();
    readonly PanelChanges panelChanges;
    readonly FirstDraws firstDraws;
    (RenderTarget2D Back, RenderTarget2D Panel)? pictures;

    DrawList? last;
    int framesWithoutPages;

    public Renderer(GraphicsDevice device, AssetCatalog assets)
    {
        this.device = device;
        batch = new(device);
        pages = new(device, assets);
        panelChanges = new(pages.IsOnDevice);
        glyphs = new(device, assets, beforeClearing: batch.Flush);
        white = new(device, 1, 1);
        white.SetData([Color.White]);
        firstDraws = new(device, batch, thumbnailSampler);

        // The code that lets a texture go is compiled on its first call, which would otherwise hold up the first page dropped.
        new Texture2D(device, 1, 1).Dispose();
    }

    public void Draw(DrawList list)
    {
        last = list;
        var drawings = list.Drawings;
        var panel = list.Fading;
        var screen = new Vector2(device.Viewport.Width, device.Viewport.Height);
        // A frame that paints most of a fading panel's picture again, or the half left from the frame before, has the screen
        // to paint besides: it leaves the pages to the frames after, unless they have waited long enough.
        var repainting = panel.IsEmpty ? Vector2.Zero : panelChanges.Since(drawings[panel.First..panel.End], screen).Size;
        var isBusy = framesWithoutPages < MostFramesWithoutPages && !panel.IsEmpty
            && (repainting.X * repainting.Y > MostRepaintedWithPages * screen.X * screen.Y || panelChanges.IsHalfPainted);
        framesWithoutPages = isBusy ? framesWithoutPages + 1 : 0;
        // New letters come out of the time for pages, so that the frame that shows a new line of text does no more.
        var start = Stopwatch.GetTimestamp();
        PrepareGlyphs(list);
        pages.Prepare(list, start, hasTime: !isBusy);

        var (back, panelPicture) = Pictures(screen);
        if (list.IsBetweenScenes && !firstDraws.IsDone)
            firstDraws.Draw(panelPicture, FirstDrawsTime);
        var plan = backdrop.Next(drawings, Math.Min(Ready(drawings), panel.First), screen);
        // Into the pictures first: once the screen is left, what was drawn on it may be lost.
        if (plan.Paints)
        {
            device.SetRenderTarget(back);
            if (plan.Clears)
                device.Clear(Color.Black);
            Add(drawings, 0, drawings.Length, intoPicture: true);
            batch.Flush();
            device.SetRenderTarget(null);
        }
        var isPanelShown = !panel.IsEmpty && Paint(panelPicture, drawings[panel.First..panel.End], screen, panel.Alpha);
        // Each clearing costs a pass over the screen. The copy of the picture paints every pixel; nothing reads the depth,
        // and the stencil only where a frame marks it on the screen itself.
        var marks = UsesStencil(drawings[..panel.First]) || UsesStencil(drawings[panel.End..]);
        var clearing = (plan.Copies ? 0 : ClearOptions.Target) | (marks ? ClearOptions.DepthBuffer | ClearOptions.Stencil : 0);
        if (clearing != 0)
            device.Clear(clearing, Color.Black, 1, 0);
        if (plan.Copies)
            Copy(back, new(Vector2.Zero, screen), alpha: 1);
        Add(drawings, 0, panel.First, intoPicture: false);
        if (isPanelShown)
            Copy(panelPicture, PanelChanges.Around(drawings[panel.First..panel.End], screen), panel.Alpha);
        Add(drawings, panel.End, drawings.Length, intoPicture: false);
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
        firstDraws.Dispose();
        pictures?.Back.Dispose();
        pictures?.Panel.Dispose();
        thumbnailSampler.Dispose();
    }

    /// <summary>
    /// Adds in their order, a run at a time, those of the drawings between the ends that are to be painted into the back's
    /// picture, or those to be drawn over it.
    /// </summary>
    void Add(ReadOnlySpan<Drawing> drawings, int first, int end, bool intoPicture)
    {
        bool picks(int drawing) => intoPicture ? backdrop.Paints(drawing) : !backdrop.Holds(drawing);
        var start = first;
        while (start < end)
        {
            if (!picks(start))
            {
                start++;
                continue;
            }
            var stop = start + 1;
            while (stop < end && picks(stop))
                stop++;
            Add(drawings[start..stop]);
            start = stop;
        }
    }

    /// <summary>
    /// Brings the fading panel's picture up to what the panel would look like opaque over nothing: painted afresh, or
    /// painted again only where its drawings have changed, since a panel fades in with a cat that breathes, say. Says
    /// whether the picture is whole, to be shown.
    /// A faint panel's picture to be painted afresh is painted half in one frame, which shows nothing of it, and half in
    /// the next, so that neither paints the screen over twice: a panel that fades in is shown from its second frame.
    /// </summary>
    bool Paint(RenderTarget2D picture, ReadOnlySpan<Drawing> panel, Vector2 screen, float alpha)
    {
        var whole = new Rect(Vector2.Zero, screen);
        var changed = panelChanges.Since(panel, screen);
        var isAfresh = changed == whole;
        var held = isAfresh ? 0 : panelChanges.IsHalfPainted ? panelChanges.Held : panel.Length;
        if (changed.IsEmpty && held == panel.Length)
            return true;
        var end = isAfresh && alpha < FaintestShown && !panelChanges.IsHalfPainted ? HalfwayByArea(panel, whole) : panel.Length;
        device.SetRenderTarget(picture);
        if (isAfresh)
            device.Clear(Color.Transparent);
        else if (!changed.IsEmpty)
        {
            batch.Clip = Pixels(changed);
            var erasing = new RenderState(white, SamplerState.PointClamp, default, IsBlended: false);
            var place = new Matrix3x2(changed.Size.X, 0, 0, changed.Size.Y, changed.Min.X, changed.Min.Y);
            batch.Add(erasing, UnitSquare, place, UnitSquare, new Colour(0, 0, 0, 0));
        }
        // The picture has no stencil: what a mask holds is kept to the mask's rectangle instead.
        masks.Clear();
        for (var i = 0; i < end; i++)
        {
            ref readonly var drawing = ref panel[i];
            masks.Next(drawing, out var paints, out var within);
            // Those the picture holds already are painted again where they changed; the rest everywhere.
            var area = i < held ? changed : whole;
            var clip = within is { } masked ? masked.Intersect(area) : area;
            if (!paints || clip.IsEmpty || !drawing.Bounds.Overlaps(clip))
                continue;
            var pixels = clip == whole ? (Rectangle?)null : Pixels(clip);
            if (batch.Clip != pixels)
                batch.Clip = pixels;
            var unmasked = drawing with { Stencil = default };
            Add(new ReadOnlySpan<Drawing>(in unmasked));
        }
        batch.Flush();
        batch.Clip = null;
        device.SetRenderTarget(null);
        panelChanges.Painted(panel, end);
        return end == panel.Length;
    }

    /// <summary>How many of the first drawings paint half the pixels that all of them paint.</summary>
    static int HalfwayByArea(ReadOnlySpan<Drawing> drawings, in Rect screen)
    {
        static float AreaOf(in Drawing drawing, in Rect screen) =>
            drawing.Bounds.Intersect(screen) is { IsEmpty: false } seen ? seen.Size.X * seen.Size.Y : 0;
        var half = 0f;
        foreach (ref readonly var drawing in drawings)
            half += AreaOf(drawing, screen) / 2;
        var count = 0;
        for (var painted = 0f; count < drawings.Length && painted < half; count++)
            painted += AreaOf(drawings[count], screen);
        return count;
    }

    static Rectangle Pixels(in Rect area) => new((int)area.Min.X, (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y);

    /// <summary>Puts a picture's pixels on the same pixels of the screen, in the alpha given.</summary>
    void Copy(RenderTarget2D picture, Rect area, float alpha)
    {
        if (area.IsEmpty)
            return;
        var material = new RenderState(picture, SamplerState.PointClamp, default, IsBlended: alpha < 1);
        var place = new Matrix3x2(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);
        var size = new Vector2(picture.Width, picture.Height);
        batch.Add(material, UnitSquare, place, new(area.Min / size, area.Size / size), Colour.White with { A = alpha });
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
    /// The pictures of the back and of the fading panel, the screen's size. They are made as soon as the screen has a new
    /// size, whether they are needed yet or not: making one takes as long as making a page does, and the first frame to
    /// need it is one it should spare.
    /// </summary>
    (RenderTarget2D Back, RenderTarget2D Panel) Pictures(Vector2 screen)
    {
        var (width, height) = ((int)screen.X, (int)screen.Y);
        if (pictures is { } kept && kept.Back.Width == width && kept.Back.Height == height)
            return kept;
        pictures?.Back.Dispose();
        pictures?.Panel.Dispose();
        backdrop.Forget();
        panelChanges.Forget();
        RenderTarget2D picture() => new(device, width, height, mipMap: false, SurfaceFormat.Color, DepthFormat.None,
            preferredMultiSampleCount: 0, RenderTargetUsage.PreserveContents);
        pictures = (picture(), picture());
        // They are paid for by the pages, so that the game's memory stays what it was.
        pages.Lend(2 * 4L * width * height);
        return pictures.Value;
    }

    /// <summary>
    /// A solid piece looks the same blended or not, so it goes whichever way keeps the open batch whole: a tile's small
    /// blended corner between its solid parts would otherwise cost two more calls. Only a large one breaks a blended batch.
    /// </summary>
    void AddPiece(in Drawing drawing, Texture2D texture, SamplerState sampler, Rect source, bool isOpaque)
    {
        var area = MathF.Abs(drawing.Transform.GetDeterminant());
        var isSolid = isOpaque && drawing.Tint.A >= 1;
        var material = new RenderState(texture, sampler, drawing.Stencil, IsBlended: !isSolid || area < LeastUnblendedArea);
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
        var material = new RenderState(glyphs.Texture, SamplerState.LinearClamp, drawing.Stencil, IsBlended: true);
        if (!box.IsEmpty)
            batch.Add(material, box, drawing.Transform, source, drawing.Tint);
    }
}
