using Raylib_cs;

namespace Desktop.Pictures;

/// <summary>What a sprite draws as: a loaded texture, or a placeholder tile with a label.</summary>
public sealed class Picture
{
    public Texture2D? Texture { get; init; }
    public PlaceholderStyle? Placeholder { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
}
