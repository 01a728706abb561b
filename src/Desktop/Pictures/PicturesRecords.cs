using Game.Core;

namespace Desktop.Pictures;

/// <summary>A text to set on a painted picture, fitted into a box in design units (up to a few lines).</summary>
public sealed record PictureText(string Text, Bounds Box, Rgba Ink, Rgba Outline, float MaxSize, int MaxLines = 2, float OutlineWidth = 0.07f);

/// <summary>A painted stand-in: its pixels, and the texts the host sets on it with its font.</summary>
public sealed record PlaceholderPicture(IconPicture Picture, PixelCanvas Canvas, IReadOnlyList<PictureText> Texts);
