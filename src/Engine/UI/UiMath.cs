/*
 * Holds the small types the UI computes with. Vectors, colour and rectangle are mutable structs,
 * copied on assignment, so changing a copy leaves the source alone. They compare component by
 * component with exact float equality, and their hash codes use the same fields. RectOffset
 * differs: it is a class, shared by reference, that calls back when an edge changes. The enums at
 * the end are plain choices, though TextLayout also does arithmetic on TextAnchor's values.
 */
namespace Engine.UI;

/// <summary>A 2D vector in canvas units, with the component names game code uses.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static Vector2 zero => default;
    public static Vector2 one => new(1, 1);

    /// <summary>
    /// Axis 0 is x and any other number is y, with no range check, so one piece of code can handle
    /// both directions.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? x : y;
        set { if (axis == 0) x = value; else y = value; }
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.x * s, a.y * s);
    /// <summary>
    /// A zero divisor gives infinity or NaN, not an exception.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);
    /// <summary>
    /// Values that differ only by rounding are unequal, and a vector holding NaN does not equal
    /// itself.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    /// <summary>
    /// Drops z, and the conversion back fills in 0, so (1, 2, 3) sent through Vector2 returns as
    /// (1, 2, 0).
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    /// <summary>
    /// t is held to 0..1 so the result stays between a and b: from 0 to 10, t = 1.5 gives 10, while
    /// LerpUnclamped gives 15.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) { t = Math.Clamp(t, 0f, 1f); return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t); }
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    public readonly bool Equals(Vector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the system's language.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##})");
}

/// <summary>A 3D vector: local positions keep a depth the UI does not draw with.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z = 0) { this.x = x; this.y = y; this.z = z; }

    public static Vector3 zero => default;
    public static Vector3 one => new(1, 1, 1);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vector3 operator *(float s, Vector3 a) => new(a.x * s, a.y * s, a.z * s);
    public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) { t = Math.Clamp(t, 0f, 1f); return LerpUnclamped(a, b, t); }
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public readonly bool Equals(Vector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##}, {z:0.##})");
}

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>
    /// Channels are stored as given, even outside 0..1; ToBytes limits them later.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);

    /// <summary>From 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // Set before the first return, so a failed parse leaves white in the out value.
        color = white;
        // The # may be left out: "ff8000" gives the same colour as "#ff8000".
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        Span<byte> c = stackalloc byte[4];
        // Six digits never reach this slot, so the colour is opaque; eight digits overwrite it.
        c[3] = 255;
        for (var i = 0; i < hex.Length / 2; i++)
        {
            var hi = HexDigit(hex[2 * i]);
            var lo = HexDigit(hex[2 * i + 1]);
            if (hi < 0 || lo < 0) return false;
            // Two digits make one byte: "80" is 8 * 16 + 0 = 128, and "ff" is 15 * 16 + 15 = 255.
            c[i] = (byte)(hi * 16 + lo);
        }
        color = FromBytes(c[0], c[1], c[2], c[3]);
        return true;
    }

    /// <summary>
    /// Gives 12 for both 'c' and 'C'; -1 makes TryParseHex reject the text.
    /// </summary>
    static int HexDigit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };

    /// <summary>
    /// Tints channel by channel, alpha included: white changes nothing, and alpha 0.5 times 0.5
    /// gives 0.25.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Channels as 0..255 bytes, rounded, for renderers.</summary>
    public readonly (byte r, byte g, byte b, byte a) ToBytes()
        => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Clamped before the cast, which would otherwise wrap: 1.2 scales to 306 and becomes 255, not
    /// 50. A half rounds to the even number, so 0.5 scales to 127.5 and becomes 128.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public readonly bool Equals(Color other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Color c && this == c;
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    /// <summary>
    /// Sizes are not normalised: with a negative width or height, Contains is false for every
    /// point.
    /// </summary>
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Min edges inclusive, max edges exclusive, so touching rectangles never both claim a point.</summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;

    /// <summary>
    /// Strict comparisons, so sharing an edge is no overlap: one rectangle ending at x = 10 and
    /// another starting there give false.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.x < xMax && o.xMax > x && o.y < yMax && o.yMax > y;

    /// <summary>The common part of two rectangles (zero size where they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        // The larger minimum and the smaller maximum bound the shared area: (0, 0, 10, 10) with
        // (6, 4, 10, 10) gives (6, 4, 4, 6).
        var x0 = Math.Max(a.x, b.x);
        var y0 = Math.Max(a.y, b.y);
        var x1 = Math.Min(a.xMax, b.xMax);
        var y1 = Math.Min(a.yMax, b.yMax);
        // Each axis is cut to zero on its own, so rectangles apart only in x give width 0 and may
        // keep a height.
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    public static bool operator !=(Rect a, Rect b) => !(a == b);
    public readonly bool Equals(Rect other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Rect r && this == r;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})");
}

/// <summary>Padding of a layout group; a change re-lays the group out.</summary>
public sealed class RectOffset : IInstantiateCopy
{
    int _left, _right, _top, _bottom;
    /// <summary>
    /// Runs after the new value is stored, so the callback reads the new padding; null means nobody
    /// is told.
    /// </summary>
    internal Action? changed;

    public RectOffset() { }
    /// <summary>
    /// Writes the fields directly, so building a padding calls nothing.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom) { _left = left; _right = right; _top = top; _bottom = bottom; }

    /// <summary>
    /// Setting an edge to the value it already has calls nothing, which spares a needless new
    /// layout.
    /// </summary>
    public int left { get => _left; set { if (_left != value) { _left = value; changed?.Invoke(); } } }
    public int right { get => _right; set { if (_right != value) { _right = value; changed?.Invoke(); } } }
    public int top { get => _top; set { if (_top != value) { _top = value; changed?.Invoke(); } } }
    public int bottom { get => _bottom; set { if (_bottom != value) { _bottom = value; changed?.Invoke(); } } }

    public int horizontal => _left + _right;
    public int vertical => _top + _bottom;

    /// <summary>
    /// The copy has its own numbers, and the callback goes through the map so that it can point at
    /// the copied owner instead of the template's.
    /// </summary>
    object IInstantiateCopy.CopyFor(InstantiateMap map)
        => new RectOffset(_left, _right, _top, _bottom) { changed = map.MapDelegate(changed) };

    public override string ToString() => $"(l:{_left}, r:{_right}, t:{_top}, b:{_bottom})";
}

/// <summary>Where content sits inside its rectangle; the order matters (row = value / 3, column = value % 3).</summary>
public enum TextAnchor
{
    /// <summary>
    /// TextLayout.Place does this arithmetic on the values, so moving a name or inserting one
    /// changes where text is drawn.
    /// </summary>
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
