using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>What quads must share to be drawn in one call: the device's state for it.</summary>
readonly record struct RenderState(Texture2D Texture, SamplerState Sampler, Stencil Stencil, bool IsBlended);

/// <summary>
/// Gathers quads, and draws them together in as few calls as will paint the same pixels: a quad joins an earlier call of
/// its state when nothing between overlaps it.
/// </summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int MostQuads = 2048;

    /// <summary>Fainter pixels leave the stencil alone: a highlight would show the background through them as a halo.</summary>
    const int SolidAlpha = 224;

    static readonly short[] Indices = [.. Enumerable.Range(0, MostQuads)
        .SelectMany(quad => new[] { 0, 1, 2, 2, 1, 3 }, (quad, corner) => (short)(4 * quad + corner))];

    /// <summary>Each quad's corners, in the order the quads came.</summary>
    readonly VertexPositionColorTexture[] gathered = new VertexPositionColorTexture[4 * MostQuads];

    /// <summary>One call's corners.</summary>
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * MostQuads];

    readonly QuadRuns<RenderState> runs = new(MostQuads);
    readonly SpriteEffect colouring = new(device);
    readonly AlphaTestEffect marking = new(device) { ReferenceAlpha = SolidAlpha };
    readonly BlendState noColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    readonly StencilStates stencils = new();
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    RenderState state;
    int quads;
    Rectangle? clip;

    /// <summary>The pixels that the quads may paint, if not all. The quads gathered so far keep to what it was.</summary>
    public Rectangle? Clip
    {
        get => clip;
        set
        {
            Flush();
            clip = value;
        }
    }

    /// <summary>The state of the call that the next quad would most easily join, if any quads are gathered.</summary>
    public RenderState? Open => runs.Count > 0 ? runs.Last : null;

    /// <param name="box">The quad before the transform, which takes it into pixels.</param>
    public void Add(in RenderState made, Rect box, in Matrix3x2 transform, Rect source, Colour tint)
    {
        if (runs.IsFull)
            Flush();

        var alpha = Math.Clamp(tint.A, 0, 1);
        var premultiplied = new Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var first = 4 * runs.Quads;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var position = Vector2.Transform(box.Min + corner * box.Size, transform);
            gathered[first + i] = new(new(position.X, position.Y, 0), premultiplied, source.Min + corner * source.Size);
            (least, most) = (Vector2.Min(least, position), Vector2.Max(most, position));
        }
        runs.Add(made, Rect.Between(least, most), marksStencil: made.Stencil.Write != StencilWrite.Keep);
    }

    public void Flush()
    {
        for (var r = 0; r < runs.Count; r++)
        {
            ref readonly var run = ref runs[r];
            (state, quads) = (run.Material, 0);
            for (var quad = run.First; quad >= 0; quad = runs.After(quad))
                Array.Copy(gathered, 4 * quad, vertices, 4 * quads++, 4);
            Draw();
        }
        runs.Clear();
    }

    public void Dispose()
    {
        colouring.Dispose();
        marking.Dispose();
        noColour.Dispose();
        clipping.Dispose();
    }

    /// <summary>Colour and stencil have a pass each, so that a shape that marks the stencil keeps its soft edge.</summary>
    void Draw()
    {
        var stencil = state.Stencil;
        var blend = state.IsBlended ? BlendState.AlphaBlend : BlendState.Opaque;
        if (!stencil.HidesColour)
            Draw(colouring, blend, stencil, writes: false);
        if (stencil.Write != StencilWrite.Keep)
        {
            // This effect ignores the tint, so a mask keeps its shape while its panel fades.
            marking.Projection = Matrix.CreateOrthographicOffCenter(device.Viewport.Bounds, 0, -1);
            Draw(marking, noColour, stencil, writes: true);
        }
    }

    void Draw(Effect effect, BlendState blend, Stencil stencil, bool writes)
    {
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = state.Texture;
        device.SamplerStates[0] = state.Sampler;
        device.BlendState = blend;
        device.DepthStencilState = stencils[stencil, writes];
        device.RasterizerState = clip is null ? RasterizerState.CullNone : clipping;
        if (clip is { } pixels)
            device.ScissorRectangle = pixels;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4 * quads, Indices, 0, 2 * quads);
    }
}
