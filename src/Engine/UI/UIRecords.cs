namespace Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>A run of text in one colour, as parsed from the colour tags.</summary>
public readonly record struct TextRun(string text, Color color, bool tagged);

/// <summary>A placed part of one line: draw at (rect.x + x, rect.y + line.y), y down from the rectangle's top.</summary>
public readonly record struct TextSpan(string text, Color color, float x, float width, int sourceStart);

/// <summary>
/// The hover text showing now: what it reads, its box in draw space (inside the canvas), the text's size and
/// padding inside the box, and the object it belongs to.
/// </summary>
public readonly record struct ShownHoverText(string text, Rect box, int fontSize, Vector2 padding, GameObject owner);
