namespace Sobremesa.Engine.Widgets;

public enum LabelFit
{
    /// <summary>The text wraps in the node's box, and shrinks if it must.</summary>
    Box,

    /// <summary>The text wraps at the node's width, and gives it its height.</summary>
    Height,

    /// <summary>The text stays on one line, and gives the node its width.</summary>
    Width,
}

/// <summary>Text in a box. It reads the tags &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;alpha=#aa&gt;.</summary>
public sealed class Label : Graphic, ILayout
{
    public const float SmallestSize = 12;

    readonly TextLayout layout = new();
    (string? Phrased, int Writing, Vector2 Room, float Size, Weight Weight, float Align) laidOut = (null, -1, default, 0, default, 0);

    /// <summary>Null while the text is only in <see cref="written"/>, until somebody asks for it.</summary>
    string? text = "";

    char[] written = [];
    int writtenLength, writings;

    /// <summary>Setting it replaces <see cref="Phrase"/>.</summary>
    public string Text
    {
        get => Phrase?.Text ?? (text ??= new string(written, 0, writtenLength));
        set
        {
            if (Phrase is null && Characters.SequenceEqual(value))
                return;
            (text, Phrase) = (value, null);
            writings++;
        }
    }

    /// <summary>
    /// Shows these characters, copied into a buffer that the label keeps: a counter that changes often writes its number
    /// here, and no frame makes a string for it.
    /// </summary>
    public void Write(ReadOnlySpan<char> characters)
    {
        if (Phrase is null && Characters.SequenceEqual(characters))
            return;
        if (written.Length < characters.Length)
            written = new char[Math.Max(characters.Length, 2 * written.Length)];
        characters.CopyTo(written);
        (writtenLength, text, Phrase) = (characters.Length, null, null);
        writings++;
    }

    /// <summary>A text that follows the language.</summary>
    public Phrase? Phrase { get; set; }

    public float FontSize { get; set; } = 16;
    public Weight Weight { get; set; }
    public Vector2 Align { get; set; } = Spot.Centre;
    public LabelFit Fit { get; set; }

    /// <summary>Switch it off for text that a player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>How many characters show, tags not counted; the others keep their places.</summary>
    public int Revealed { get; set; } = int.MaxValue;

    /// <summary>Even at the smallest size the text does not fit.</summary>
    public bool IsClipped { get; private set; }

    public Vector2 TextSize => layout.Size;

    public int LineCount => layout.LineCount;

    ReadOnlySpan<char> Characters => Phrase?.Text ?? text ?? new ReadOnlySpan<char>(written, 0, writtenLength);

    void ILayout.Arrange()
    {
        var size = Node.Size;
        var room = new Vector2(Fit == LabelFit.Width ? float.MaxValue : size.X, Fit == LabelFit.Height ? float.MaxValue : size.Y);
        var wanted = (Phrase?.Text, writings, room, FontSize, Weight, Align.X);
        if (wanted != laidOut)
        {
            laidOut = wanted;
            layout.Read(Characters, Weight, ReadsTags, Stage.Platform.Assets);
            for (var fontSize = FontSize; ; fontSize = Math.Max(SmallestSize, fontSize - 0.5f))
            {
                IsClipped = !layout.Fit(fontSize, room, Align.X);
                if (!IsClipped || fontSize <= SmallestSize)
                    break;
            }
        }

        if (Fit == LabelFit.Width)
            Node.Width = layout.Size.X;
        else if (Fit == LabelFit.Height)
            Node.Height = layout.Size.Y;
    }

    internal override void Draw(in Brush brush, in Rect box)
    {
        var corner = box.Min + (box.Size - layout.Size) * Align;
        var opacity = brush.Tint.A;
        foreach (ref readonly var glyph in layout.Glyphs[..Math.Clamp(Revealed, 0, layout.Glyphs.Length)])
            if (glyph.Alpha > 0 && !char.IsWhiteSpace(glyph.Character))
                brush.Write(glyph.Character, glyph.Weight, corner + glyph.Pen, layout.FontSize,
                    (glyph.Colour ?? brush.Tint) with { A = opacity * glyph.Alpha });
    }
}
