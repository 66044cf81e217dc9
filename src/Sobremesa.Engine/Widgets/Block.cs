namespace Sobremesa.Engine.Widgets;

/// <summary>Fills its box with flat colour.</summary>
public sealed class Block : Graphic
{
    internal override void Draw(in Brush brush, in Rect box) => brush.Fill(box);
}
