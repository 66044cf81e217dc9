/*
 * Turns a label's text into placed characters in two steps. Read takes out the tags it knows and
 * records the remaining characters with their style and their advance in ems. Fit then breaks that
 * list into lines for one font size and sets the pens. Advances do not depend on the size, so one
 * Read can serve several calls of Fit, each replacing the lines and sizes of the one before.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Widgets;

/// <summary>One character of a label.</summary>
/// <param name="Advance">In ems.</param>
/// <param name="Pen">On the baseline, from the top left corner of the text.</param>
record struct Glyph(char Character, Weight Weight, Colour? Colour, float Alpha, float Advance = 0, Vector2 Pen = default);

/// <summary>Breaks a text into lines, and places each of its characters.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.25f;

    readonly List<Glyph> glyphs = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    float baseline;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public Vector2 Size { get; private set; }
    public float FontSize { get; private set; }
    public int LineCount => lines.Count;

    public void Read(ReadOnlySpan<char> text, Weight weight, bool readsTags, AssetCatalog assets)
    {
        var typeface = assets.Typeface(weight);
        // Centres ascent and descent in the line: with 0.9 and 0.3, the baseline is (1.25 + 0.9 -
        // 0.3) / 2 = 0.925 em down, leaving 0.025 above and below.
        baseline = (LineHeight + typeface.Ascent - typeface.Descent) / 2;
        glyphs.Clear();
        glyphs.EnsureCapacity(text.Length);
        var style = new Glyph(' ', weight, null, 1);
        for (var i = 0; i < text.Length; i++)
        {
            if (readsTags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var length
                && ApplyTag(text.Slice(i, length), ref style, weight))
            {
                // The length stops short of the '>', so this lands on it and the loop's own step
                // passes it. A tag that ApplyTag refuses is shown as typed.
                i += length;
                continue;
            }
            var advance = text[i] == '\n' ? 0 : assets.Typeface(style.Weight).Advance(text[i]);
            glyphs.Add(style with { Character = text[i], Advance = advance });
        }
    }

    /// <summary>Lays the text out at this size, and says whether it fits. Only spaces and line ends break a line.</summary>
    public bool Fit(float fontSize, Vector2 room, float align)
    {
        FontSize = fontSize;
        // In ems, with a little extra so that rounding does not break a line that just fills the
        // room.
        Break(room.X / fontSize + 0.001f);
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        Size = new Vector2(widest, lines.Count * LineHeight) * fontSize;

        var all = CollectionsMarshal.AsSpan(glyphs);
        for (var row = 0; row < lines.Count; row++)
        {
            var pen = new Vector2((widest - lines[row].Width) * align, baseline + row * LineHeight);
            foreach (ref var glyph in all[lines[row].Start..lines[row].End])
            {
                glyph.Pen = pen * fontSize;
                pen.X += glyph.Advance;
            }
        }
        // A word is never split, so one that is too long can make this false by its width.
        return Size.X <= room.X + 0.5f && Size.Y <= room.Y + 0.5f;
    }

    static bool ApplyTag(ReadOnlySpan<char> tag, ref Glyph style, Weight usual)
    {
        if (tag is "<b" or "</b")
            style.Weight = tag is "<b" ? Weight.Bold : usual;
        else if (tag is "</color")
            style.Colour = null;
        else if (Hexadecimal(tag, "<color=#") is { } rgb)
            style.Colour = Colour.Hex(rgb);
        else if (Hexadecimal(tag, "<alpha=#") is { } alpha)
            style.Alpha = alpha / 255f;
        else
            return false;
        return true;
    }

    static int? Hexadecimal(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix) && int.TryParse(tag[prefix.Length..], NumberStyles.HexNumber, null, out var value) ? value : null;

    /// <summary>A lone digit never ends a line without the word that it counts.</summary>
    bool FollowsAQuantity(int i) =>
        i > 0 && char.IsAsciiDigit(glyphs[i - 1].Character) && (i == 1 || glyphs[i - 2].Character == ' ');

    void Break(float longest)
    {
        lines.Clear();
        var (start, width) = (0, 0f);
        var (space, widthAtSpace) = (-1, 0f);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character == '\n' || (glyph.Character == ' ' && !FollowsAQuantity(i)))
                (space, widthAtSpace) = (i, width);
            width += glyph.Advance;
            // With advances of 1 and a longest of 5, "abc def" reaches 6 at the 'e': the line ends
            // at the space with width 3, and the next starts at 'd' with 6 - 3 - 1 = 2. A space
            // may overhang without breaking, and without a break point since start the line just
            // grows.
            if (space >= start && (glyph.Character == '\n' || (width > longest && glyph.Character != ' ')))
            {
                lines.Add((start, space, widthAtSpace));
                (start, width) = (space + 1, width - widthAtSpace - glyphs[space].Advance);
            }
        }
        // Runs for an empty text too, which therefore has one line of width 0.
        lines.Add((start, glyphs.Count, width));
    }
}
