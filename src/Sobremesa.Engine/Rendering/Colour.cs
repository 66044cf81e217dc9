/*
 * Builds colours from bytes and combines them channel by channel, alpha included, without clamping
 * any result.
 */
namespace Sobremesa.Engine.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);

    /// <summary>
    /// Bits above the lowest 24 are masked off, so alpha stays 1: 0xFF8000 gives (1, 0.502, 0).
    /// </summary>
    public static Colour Hex(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Colour Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A t outside 0 to 1 extrapolates.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// White leaves the other operand unchanged.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
