using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>The device's state object for each use of the stencil buffer, made once.</summary>
sealed class StencilStates
{
    readonly Dictionary<Stencil, DepthStencilState> states = [];

    public DepthStencilState this[Stencil stencil] =>
        states.TryGetValue(stencil, out var state) ? state : states[stencil] = Describe(stencil);

    static DepthStencilState Describe(Stencil stencil) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = stencil is not { Test: StencilTest.Always, Write: StencilWrite.Keep },
        ReferenceStencil = stencil.Reference,
        StencilMask = stencil.ReadMask,
        StencilWriteMask = stencil.WriteMask,
        StencilFunction = stencil.Test switch
        {
            StencilTest.Equal => CompareFunction.Equal,
            StencilTest.NotEqual => CompareFunction.NotEqual,
            _ => CompareFunction.Always,
        },
        StencilPass = stencil.Write switch
        {
            StencilWrite.Zero => StencilOperation.Zero,
            StencilWrite.Replace => StencilOperation.Replace,
            _ => StencilOperation.Keep,
        },
    };
}
