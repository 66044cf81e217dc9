using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// Draws every kind of draw the renderer makes once, a few in each frame from the first, with no pixels to paint. A driver
/// that draws in software builds a program for each kind on its first draw, and on a computer that has never run the game
/// that takes tens of milliseconds each: made in the frames of the loading bar, they would otherwise land on the frames
/// where a screen first opens. What tells one kind from another, to the driver, is the stencil's kind, the blending, the
/// render target, the filter, and whether the texture's sides are powers of two; not its size, nor its number of mipmaps.
/// The stencils are those the game draws with (<see cref="Stencil.Prepared"/>), each drawn on the screen only: what the
/// render targets hold is never masked there.
/// </summary>
sealed class FirstDraws : IDisposable
{
    static readonly Matrix3x2 Nowhere = default;

    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly List<Texture2D> textures = [];
    readonly List<(RenderState State, bool IntoRenderTarget)> kinds = [];
    int drawn;

    /// <param name="thumbnails">The sampler of the textures with mipmaps; the others are drawn sharp or smooth.</param>
    public FirstDraws(GraphicsDevice device, QuadBatch batch, SamplerState thumbnails)
    {
        (this.device, this.batch) = (device, batch);
        List<(Texture2D, SamplerState)> sampled = [];
        foreach (var hasMipmaps in (bool[])[false, true])
            foreach (var (width, height) in ((int, int)[])[(2, 2), (3, 2), (2, 3), (3, 3)])
            {
                var texture = new Texture2D(device, width, height, hasMipmaps, SurfaceFormat.Color);
                textures.Add(texture);
                if (hasMipmaps)
                    sampled.Add((texture, thumbnails));
                else
                    sampled.AddRange([(texture, SamplerState.LinearClamp), (texture, SamplerState.PointClamp)]);
            }

        // The likeliest first: unmasked on the screen and into the render targets, then with the stencils in their order.
        List<(Stencil Stencil, bool IntoRenderTarget)> uses = [(default, false), (default, true)];
        uses.AddRange(Stencil.Prepared.Select(stencil => (stencil, false)));
        foreach (var (stencil, intoRenderTarget) in uses)
            foreach (var (texture, sampler) in sampled)
                foreach (var isBlended in (bool[])[true, false])
                    kinds.Add((new(texture, sampler, stencil, isBlended), intoRenderTarget));
    }

    public bool IsDone => drawn == kinds.Count;

    /// <summary>Draws the next kinds, at least one, for as long as the time given.</summary>
    /// <param name="renderTarget">One of the screen's size: its format is that of every render target the renderer paints.</param>
    public void Draw(RenderTarget2D renderTarget, TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        do
        {
            var (state, intoRenderTarget) = kinds[drawn++];
            if (intoRenderTarget)
                device.SetRenderTarget(renderTarget);
            batch.Add(state, Rect.UnitSquare, Nowhere, Rect.UnitSquare, Colour.White);
            batch.Flush();
            if (intoRenderTarget)
                device.SetRenderTarget(null);
        }
        while (!IsDone && Stopwatch.GetElapsedTime(start) < time);
    }

    public void Dispose() => textures.ForEach(texture => texture.Dispose());
}
