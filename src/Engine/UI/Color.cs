/*
 * Represents a colour as four floats and converts it to and from bytes and hex text. Hex parsing
 * collects bytes and goes through FromBytes, which divides by 255; ToBytes reverses that with
 * rounding and clamping. The constructor and operators do not clamp, so channels may leave 0..1
 * until ToBytes brings them back into range.
 */
namespace Engine.UI;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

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
        // A failed parse leaves the caller with white.
        color = white;
        // The # is optional: "ff8000" parses the same as "#ff8000".
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        Span<byte> c = stackalloc byte[4];
        // Six digits fill just three bytes, so alpha stays opaque unless a fourth pair overwrites
        // it.
        c[3] = 255;
        // Each pair of digits makes one byte: in "ff8000", i = 1 reads '8' and '0', giving 8 * 16
        // + 0 = 128 for green.
        for (var i = 0; i < hex.Length / 2; i++)
        {
            var hi = HexDigit(hex[2 * i]);
            var lo = HexDigit(hex[2 * i + 1]);
            if (hi < 0 || lo < 0) return false;
            c[i] = (byte)(hi * 16 + lo);
        }
        color = FromBytes(c[0], c[1], c[2], c[3]);
        return true;
    }

    /// <summary>
    /// Returns -1 for a character that is not a hex digit, which the parser tests before combining
    /// the pair.
    /// </summary>
    static int HexDigit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Exact comparison without tolerance, so colours that differ by a rounding error are unequal.
    /// </summary>
    public static bool operator ==(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Channels as 0..255 bytes, rounded, for renderers.</summary>
    public readonly (byte r, byte g, byte b, byte a) ToBytes()
        => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Clamping comes before the cast because a byte cast would wrap: 2 gives 510, which is held at
    /// 255 instead of becoming 254.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public readonly bool Equals(Color other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Color c && this == c;
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
