namespace Sobremesa.Engine.Rendering;

/// <summary>A copy of the window's pixels: three bytes each (red, green, blue), in rows from the top.</summary>
public sealed record Snapshot(int Width, int Height, byte[] Pixels);
