namespace Engine.UI;

/// <summary>Text measurement the host provides (the desktop measures with its font).</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of one line of text at this font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize, FontStyle style);

    /// <summary>Height in canvas units of one line at this font size (before line spacing).</summary>
    float LineHeight(int fontSize);
}
