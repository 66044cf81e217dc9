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

    /// <summary>What a frame shown while the next scene is built spends on the driver's first draws of each kind.</summary>
    static readonly TimeSpan FirstDrawsTime = TimeSpan.FromMilliseconds(4);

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
    readonly FramePlanner planner;
    readonly RectangleMasks masks = new();
    readonly FirstDraws firstDraws;
    (RenderTarget2D Back, RenderTarget2D Panel)? targets;

    DrawList? last;
    FramePlan lastPlan;

    public Renderer(GraphicsDevice device, AssetCatalog assets)
    {
        this.device = device;
        batch = new(device);
        pages = new(device, assets);
        planner = new(pages.IsOnDevice);
        glyphs = new(device, assets, beforeClearing: batch.Flush);
        white = new(device, 1, 1);
        white.SetData([Color.White]);
        firstDraws = new(device, batch, thumbnailSampler);

        // The code that lets a texture go is compiled on its first call, which would otherwise hold up the first page dropped.
        new Texture2D(device, 1, 1).Dispose();
    }

    public void Draw(DrawList list)
    {
        var screen = new Vector2(device.Viewport.Width, device.Viewport.Height);
        LetGoOfRenderTargets(screen);
        var plan = planner.Next(list, screen);
        // New letters come out of the time for pages, so that the frame that shows a new line of text does no more.
        var start = Stopwatch.GetTimestamp();
        PrepareGlyphs(list);
        pages.Prepare(list, start, hasTime: !plan.HoldsPagesBack);
        var (_, panelTarget) = RenderTargets(screen);
        if (list.IsBetweenScenes && !firstDraws.IsDone)
            firstDraws.Draw(panelTarget, FirstDrawsTime);
        Draw(list, plan, screen);
        (last, lastPlan) = (list, plan);
    }

    /// <summary>Draws the last list again, if it had to show a thumbnail for a page, once that page is on the device.</summary>
    public void Complete()
    {
        if (last is null || pages.StandIns == 0)
            return;
        pages.Complete(last);
        var screen = new Vector2(device.Viewport.Width, device.Viewport.Height);
        Draw(last, planner.Again(lastPlan, last, screen), screen);
    }

    /// <summary>Carries out the plan of a frame.</summary>
    void Draw(DrawList list, in FramePlan plan, Vector2 screen)
    {
        var drawings = list.Drawings;
        var panel = list.Fading;
        var (back, panelTarget) = RenderTargets(screen);
        // Into the render targets first: once the screen is left, what was drawn on it may be lost.
        if (plan.Back.Paints)
        {
            device.SetRenderTarget(back);
            if (plan.Back.Clears)
                device.Clear(Color.Black);
            if (!plan.Back.Repaints.IsEmpty)
                Repaint(drawings, plan.Back.Repaints);
            Add(drawings, 0, drawings.Length, intoBack: true);
            batch.Flush();
            device.SetRenderTarget(null);
        }
        if (!panel.IsEmpty && plan.Panel.Paints)
            Paint(panelTarget, drawings[panel.First..panel.End], plan.Panel, screen);
        var clearing = (plan.ClearsColour ? ClearOptions.Target : 0)
            | (plan.ClearsStencil ? ClearOptions.DepthBuffer | ClearOptions.Stencil : 0);
        if (clearing != 0)
            device.Clear(clearing, Color.Black, 1, 0);
        if (plan.Back.Copies)
            Copy(back, new(Vector2.Zero, screen), alpha: 1);
        Add(drawings, 0, panel.First, intoBack: false);
        if (plan.IsPanelShown)
            Copy(panelTarget, PanelChanges.Around(drawings[panel.First..panel.End], screen), panel.Alpha);
        Add(drawings, panel.End, drawings.Length, intoBack: false);
        batch.Flush();
    }

    public void Dispose()
    {
        batch.Dispose();
        pages.Dispose();
        glyphs.Dispose();
        white.Dispose();
        firstDraws.Dispose();
        targets?.Back.Dispose();
        targets?.Panel.Dispose();
        thumbnailSampler.Dispose();
    }

    /// <summary>
    /// Adds in their order, a run at a time, those of the drawings between the ends that are to be painted into the back's
    /// render target, or those to be drawn over it.
    /// </summary>
    void Add(ReadOnlySpan<Drawing> drawings, int first, int end, bool intoBack)
    {
        bool picks(int drawing) => intoBack ? planner.Paints(drawing) : !planner.Holds(drawing);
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
    /// Paints the fading panel's render target as planned: afresh, or again where it is dirty, and the drawings it does not
    /// hold yet everywhere.
    /// </summary>
    void Paint(RenderTarget2D target, ReadOnlySpan<Drawing> panel, in PanelPlan plan, Vector2 screen)
    {
        var whole = new Rect(Vector2.Zero, screen);
        var dirty = plan.DirtyRect;
        device.SetRenderTarget(target);
        if (plan.IsAfresh)
            device.Clear(Color.Transparent);
        else if (!dirty.IsEmpty)
        {
            batch.Clip = Pixels(dirty);
            Erase(dirty, new Colour(0, 0, 0, 0));
        }
        // The render target has no stencil: what a mask holds is kept to the mask's rectangle instead.
        masks.Clear();
        for (var i = 0; i < plan.End; i++)
        {
            ref readonly var drawing = ref panel[i];
            masks.Next(drawing, out var paints, out var within);
            // Those the render target holds already are painted again where it is dirty; the rest everywhere.
            var area = i < plan.Held ? dirty : whole;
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
        planner.PanelChanges.Painted(panel, plan.End);
    }

    /// <summary>
    /// Paints the back's render target again where drawings it held have gone, from those it still holds. Those it is to hold
    /// from now on are painted after, everywhere, since they lie under none of these.
    /// </summary>
    void Repaint(ReadOnlySpan<Drawing> drawings, in Rect area)
    {
        batch.Clip = Pixels(area);
        Erase(area, new Colour(0, 0, 0));
        for (var i = 0; i < drawings.Length; i++)
            if (planner.Holds(i) && !planner.Paints(i) && drawings[i].Bounds.Overlaps(area))
                Add(drawings.Slice(i, 1));
        batch.Flush();
        batch.Clip = null;
    }

    /// <summary>Sets the pixels of the area to the colour, whatever they were.</summary>
    void Erase(in Rect area, Colour colour)
    {
        var erasing = new RenderState(white, SamplerState.PointClamp, default, IsBlended: false);
        var place = new Matrix3x2(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);
        batch.Add(erasing, Rect.UnitSquare, place, Rect.UnitSquare, colour);
    }

    static Rectangle Pixels(in Rect area) => new((int)area.Min.X, (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y);

    /// <summary>Puts a render target's pixels on the same pixels of the screen, in the alpha given.</summary>
    void Copy(RenderTarget2D target, Rect area, float alpha)
    {
        if (area.IsEmpty)
            return;
        var material = new RenderState(target, SamplerState.PointClamp, default, IsBlended: alpha < 1);
        var place = new Matrix3x2(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);
        var size = new Vector2(target.Width, target.Height);
        batch.Add(material, Rect.UnitSquare, place, new(area.Min / size, area.Size / size), Colour.White with { A = alpha });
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
                AddPiece(drawing, white, SamplerState.PointClamp, Rect.UnitSquare, isOpaque: true);
        }
    }

    /// <summary>
    /// The render targets of the back and of the fading panel, the screen's size. They are made as soon as the screen has a new
    /// size, whether they are needed yet or not: making one takes as long as making a page does, and the first frame to
    /// need it is one it should spare.
    /// </summary>
    (RenderTarget2D Back, RenderTarget2D Panel) RenderTargets(Vector2 screen)
    {
        if (targets is { } kept)
            return kept;
        var (width, height) = ((int)screen.X, (int)screen.Y);
        RenderTarget2D target() => new(device, width, height, mipMap: false, SurfaceFormat.Color, DepthFormat.None,
            preferredMultiSampleCount: 0, RenderTargetUsage.PreserveContents);
        targets = (target(), target());
        // They are paid for by the pages, so that the game's memory stays what it was.
        pages.Lend(2 * 4L * width * height);
        return targets.Value;
    }

    /// <summary>Lets the render targets go if the screen no longer has their size, before a frame is planned on them.</summary>
    void LetGoOfRenderTargets(Vector2 screen)
    {
        if (targets is not { } kept || kept.Back.Width == (int)screen.X && kept.Back.Height == (int)screen.Y)
            return;
        kept.Back.Dispose();
        kept.Panel.Dispose();
        targets = null;
        planner.Forget();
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
        batch.Add(material, Rect.UnitSquare, drawing.Transform, source, drawing.Tint);
    }

    /// <summary>
    /// How many of the page's pixels one of the screen's spans, along the sprite's longer way: what picks the mipmap.
    /// </summary>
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
