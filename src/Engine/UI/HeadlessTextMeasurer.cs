namespace Engine.UI;

/// <summary>The headless estimate: every character is half the font size wide, a line is 1.2 font sizes high.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static readonly HeadlessTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize, FontStyle style) => text.Length * 0.5f * fontSize;

    public float LineHeight(int fontSize) => 1.2f * fontSize;

    /// <summary>The measurer a host has set as a service, or the headless estimate.</summary>
    public static ITextMeasurer For(GameHost host) => host.GetService<ITextMeasurer>() ?? Instance;
}
