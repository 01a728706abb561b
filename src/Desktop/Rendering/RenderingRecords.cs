using Raylib_cs;

namespace Desktop.Rendering;

enum PaintKind : byte { Scissor, EndScissor, Fill, FillRounded, Outline, Circle, Line, Texture, Fan, Text }

/// <summary>
/// One drawing call in window pixels, as the painter would hand it to Raylib. Two frames whose calls are equal
/// draw the same pixels (textures and fonts are compared by their GPU ids), so equal lists need no redraw.
/// </summary>
readonly record struct PaintCommand(
    PaintKind Kind,
    float X, float Y, float W, float H,
    float SX, float SY, float SW, float SH,
    float Size,
    Color Color,
    uint TextureId, int TextureWidth, int TextureHeight,
    string? Text,
    int PointStart, int PointCount);

public enum HAlign { Left, Center, Right }

public enum VAlign { Top, Middle, Bottom }
