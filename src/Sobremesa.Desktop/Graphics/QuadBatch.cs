using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>What quads must share to be drawn in one call.</summary>
readonly record struct Material(Texture2D Texture, SamplerState Sampler, Stencil Stencil, bool IsBlended);

/// <summary>Gathers quads for as long as their material stays the same, and draws them together.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int MostQuads = 2048;

    /// <summary>Fainter pixels leave the stencil alone: a highlight would show the background through them as a halo.</summary>
    const int SolidAlpha = 224;

    static readonly short[] Indices = [.. Enumerable.Range(0, MostQuads)
        .SelectMany(quad => new[] { 0, 1, 2, 2, 1, 3 }, (quad, corner) => (short)(4 * quad + corner))];

    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * MostQuads];
    readonly SpriteEffect colouring = new(device);
    readonly AlphaTestEffect marking = new(device) { ReferenceAlpha = SolidAlpha };
    readonly BlendState noColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    readonly StencilStates stencils = new();
    Material material;
    int quads;

    /// <summary>The material of the quads gathered so far, if there are any.</summary>
    public Material? Open => quads > 0 ? material : null;

    /// <param name="box">The quad before the transform, which takes it into pixels.</param>
    public void Add(in Material made, Rect box, in Matrix3x2 transform, Rect source, Colour tint)
    {
        if (quads == MostQuads || made != material)
            Flush();
        material = made;

        var alpha = Math.Clamp(tint.A, 0, 1);
        var premultiplied = new Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, alpha);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            var position = Vector2.Transform(box.Min + corner * box.Size, transform);
            vertices[4 * quads + i] = new(new(position.X, position.Y, 0), premultiplied, source.Min + corner * source.Size);
        }
        quads++;
    }

    /// <summary>Colour and stencil have a pass each, so that a shape that marks the stencil keeps its soft edge.</summary>
    public void Flush()
    {
        if (quads == 0)
            return;
        var stencil = material.Stencil;
        var blend = material.IsBlended ? BlendState.AlphaBlend : BlendState.Opaque;
        if (!stencil.HidesColour)
            Draw(colouring, blend, stencil with { Write = StencilWrite.Keep });
        if (stencil.Write != StencilWrite.Keep)
        {
            // This effect ignores the tint, so a mask keeps its shape while its panel fades.
            marking.Projection = Matrix.CreateOrthographicOffCenter(device.Viewport.Bounds, 0, -1);
            Draw(marking, noColour, stencil);
        }
        quads = 0;
    }

    public void Dispose()
    {
        colouring.Dispose();
        marking.Dispose();
        noColour.Dispose();
    }

    void Draw(Effect effect, BlendState blend, Stencil stencil)
    {
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = material.Texture;
        device.SamplerStates[0] = material.Sampler;
        device.BlendState = blend;
        device.DepthStencilState = stencils[stencil];
        device.RasterizerState = RasterizerState.CullNone;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4 * quads, Indices, 0, 2 * quads);
    }
}
