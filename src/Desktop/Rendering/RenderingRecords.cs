using Raylib_cs;

namespace Desktop.Rendering;

enum PaintKind : byte { Scissor, EndScissor, Fill, FillRounded, Outline, Circle, Line, Texture, Fan, Text, Glyph }

/// <summary>
/// One drawing call in window pixels, as the painter would hand it to Raylib. Two frames whose calls are equal
/// draw the same pixels (textures and fonts are compared by their GPU ids), so equal lists need no redraw. A cached
/// glyph's call keeps its character in <see cref="PointCount"/>, as its part of a page may later hold another.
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

/// <summary>A rectangle of window pixels, edges inclusive-exclusive; empty when either side is not positive.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int W => X1 - X0;
    public int H => Y1 - Y0;
    public bool Empty => X1 <= X0 || Y1 <= Y0;
    public long Area => Empty ? 0 : (long)W * H;

    /// <summary>The pixels a shape of these window coordinates can touch, grown for its anti-aliased edge.</summary>
    public static PixelRect Around(float x0, float y0, float x1, float y1, int grow) => new(
        (int)MathF.Floor(MathF.Min(x0, x1)) - grow, (int)MathF.Floor(MathF.Min(y0, y1)) - grow,
        (int)MathF.Ceiling(MathF.Max(x0, x1)) + grow, (int)MathF.Ceiling(MathF.Max(y0, y1)) + grow);

    public bool Overlaps(PixelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public PixelRect Intersect(PixelRect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public PixelRect Union(PixelRect o) => Empty ? o : o.Empty ? this
        : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}

/// <summary>A fallback face's glyph at one loading size.</summary>
public readonly record struct GlyphKey(int Face, int Size, int Codepoint);

/// <summary>
/// A rasterised glyph's place against the pen, as the glyph loader gives it (pixels at its loading size): where its
/// picture starts from the pen and the line's top, its picture's size, and how far it moves the pen (0: its width).
/// </summary>
public readonly record struct CachedGlyph(int OffsetX, int OffsetY, int Width, int Height, int AdvanceX);
