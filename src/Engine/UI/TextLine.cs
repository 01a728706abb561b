namespace Engine.UI;

/// <summary>One placed line of a text.</summary>
public sealed class TextLine
{
    internal readonly List<TextSpan> _spans = new();
    public IReadOnlyList<TextSpan> spans => _spans;

    /// <summary>Left edge relative to the rectangle's left, after alignment.</summary>
    public float x { get; internal set; }

    /// <summary>Top edge relative to the rectangle's top, y down.</summary>
    public float y { get; internal set; }

    public float width { get; internal set; }
    public float height { get; internal set; }

    /// <summary>Range of the plain text (tags removed) this line shows.</summary>
    public int sourceStart { get; internal set; }
    public int sourceEnd { get; internal set; }
}
