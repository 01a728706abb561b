using Engine.UI;

namespace Desktop.Rendering;

/// <summary>
/// Text measurement with the shipped font, in canvas units, for the UI's line breaking and carets.
/// Widths add up the glyph advances the way Raylib's own measuring does, cached per character,
/// so measuring one character at a time (as line breaking does) costs no allocation.
/// </summary>
public sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    /// <summary>A line is a little taller than the glyphs, as in most UI fonts.</summary>
    public const float LineFactor = 1.15f;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize, FontStyle style)
    {
        if (text.IsEmpty || fontSize <= 0) return 0;
        var bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        var sum = 0f;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = FontSet.CodepointAt(text, i, out var length);
            i += length - 1;
            sum += fonts.Advance(codepoint, bold);
            count++;
        }
        return sum * fontSize + fonts.Spacing * Math.Max(0, count - 1);
    }

    public float LineHeight(int fontSize) => fontSize * LineFactor;

    /// <summary>Where the glyphs of a line start below the line's top, so they sit centred in it.</summary>
    public static float GlyphTop(int fontSize) => fontSize * (LineFactor - 1f) / 2f;
}
