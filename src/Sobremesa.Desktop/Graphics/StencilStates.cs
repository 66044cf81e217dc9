using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>The device's state object for each use of the stencil buffer, made once.</summary>
sealed class StencilStates
{
    readonly Dictionary<(Stencil, bool), DepthStencilState> states = [];

    /// <param name="writes">False for the pass that paints a drawing which marks the stencil: it tests, and writes nothing.</param>
    public DepthStencilState this[Stencil stencil, bool writes] =>
        states.TryGetValue((stencil, writes), out var state) ? state : states[(stencil, writes)] = Describe(stencil, writes);

    static DepthStencilState Describe(Stencil stencil, bool writes)
    {
        var write = writes ? stencil.Write : StencilWrite.Keep;
        return new()
        {
            DepthBufferEnable = false,
            DepthBufferWriteEnable = false,
            StencilEnable = stencil.Test != StencilTest.Always || write != StencilWrite.Keep,
            ReferenceStencil = stencil.Reference,
            StencilMask = stencil.ReadMask,
            StencilWriteMask = stencil.WriteMask,
            StencilFunction = stencil.Test switch
            {
                StencilTest.Equal => CompareFunction.Equal,
                StencilTest.NotEqual => CompareFunction.NotEqual,
                _ => CompareFunction.Always,
            },
            StencilPass = write == StencilWrite.Replace ? StencilOperation.Replace : StencilOperation.Keep,
        };
    }
}
