namespace Sobremesa.Engine.Rendering;

public enum StencilTest { Always, Equal, NotEqual }

public enum StencilWrite { Keep, Zero, Replace }

/// <summary>
/// How a drawing uses the 8-bit stencil buffer; the default value ignores it. A drawing that changes the buffer
/// does so only under its solid pixels.
/// </summary>
public readonly record struct Stencil(
    int Reference, StencilWrite Write, StencilTest Test, int ReadMask, int WriteMask, bool HidesColour = false);
