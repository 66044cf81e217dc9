namespace Sobremesa.Game.Scenes;

/// <summary>The themed pieces that every screen is built from. This file: pictures, words and rows.</summary>
public static partial class Kit
{
    /// <summary>A box as large as the frame, in which <c>At</c> lines up with the world in any window.</summary>
    public static Node Frame(string name = "") => new(name) { Size = Scene.FrameSize };

    /// <summary>A sprite at its own size. Size it to stretch it; a sliced one keeps its border.</summary>
    public static Image Picture(string? sprite = null)
    {
        var image = new Node().Attach(new Image { Fit = ImageFit.Natural });
        image.Sprite = sprite is null ? null : Assets.Picture(sprite);
        return image;
    }

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(string? sprite, float size) => Fitted(sprite, ImageFit.Contain).Sized(size, size);

    public static Image Tiles(string? sprite) => Fitted(sprite, ImageFit.Tile);

    /// <summary>Flat colour over the whole parent.</summary>
    public static Block Wash(Colour colour) => new Node().Stretched().Attach(new Block { Tint = colour });

    /// <summary>One line, as wide as its words. Without a key it is blank, for a manager to write.</summary>
    public static Label Text(string? key = null, float size = 16, Weight weight = Weight.Regular) =>
        new Node().Sized(0, size * 1.25f).Attach(new Label
        {
            Phrase = key is null ? null : Assets.Text(key),
            FontSize = size,
            Weight = weight,
            Tint = Theme.Ink,
            Fit = LabelFit.Width,
        });

    public static Label Bold(string? key = null, float size = 16) => Text(key, size, Weight.Bold);

    /// <summary>Wraps at the parent's width, and is as tall as it needs.</summary>
    public static Label Paragraph(string? key = null, float size = 15)
    {
        var label = Text(key, size).Stretched(Stretch.Across);
        label.Fit = LabelFit.Height;
        return label;
    }

    /// <summary>Makes the label wrap and shrink inside a box.</summary>
    public static Label Boxed(this Label label, float width, float height)
    {
        label.Fit = LabelFit.Box;
        return label.Sized(width, height);
    }

    /// <summary>Makes the label wrap and shrink inside its parent.</summary>
    public static Label Filling(this Label label, Edges margin = default) => label.Boxed(0, 0).Stretched(margin: margin);

    public static Label Saying(this Label label, Phrase words)
    {
        label.Phrase = words;
        return label;
    }

    public static Label Aligned(this Label label, Vector2 spot)
    {
        label.Align = spot;
        return label;
    }

    /// <summary>As wide as the parent. Its children are centred in it, unless one of them grows.</summary>
    public static Node Row(float height, float spacing = 10) =>
        new Node().Spanning(height).With(new Stack(Axis.Horizontal) { Spacing = spacing });

    /// <summary>As wide as the parent, and as tall as its children.</summary>
    public static Node Column(float spacing = 10) =>
        new Node().Stretched(Stretch.Across).With(new Stack(Axis.Vertical) { Spacing = spacing, Hugs = true });

    /// <summary>A pill with an icon and an amount.</summary>
    public static Node Chip(string icon, Label amount, float width) => Picture("ui/chip").Sized(width, 34).With(
        Icon(icon, 28).Pinned(Spot.Left, 5),
        amount.Filling(new(34, 0, 10, 0))).Node;

    /// <summary>The badge on a button's corner that says there is something new.</summary>
    public static Node RedDot() => Icon("icons/red-dot", 20).Hung(Spot.TopRight, -6, 6).Flowing(Flow.Floats)
        .With(new AnimacionPuntoRojo { escalaMinima = 0.75f, duracionEscalado = 0.6f }).Node;

    /// <summary>A slow sunburst, to stand behind something won.</summary>
    public static Node Rays(float size) =>
        Icon("ui/rays", size).Tinted(Theme.Honey with { A = 0.55f }).With(new RotarImagen { velocidadRotacion = 14 }).Node;

    static Image Fitted(string? sprite, ImageFit fit)
    {
        var image = Picture(sprite);
        image.Fit = fit;
        return image;
    }
}
