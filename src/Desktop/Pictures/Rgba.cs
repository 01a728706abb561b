namespace Desktop.Pictures;

/// <summary>A colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Rgba WithAlpha(float alpha) => this with { A = Byte(alpha * 255) };

    /// <summary>Towards another colour by t (0 keeps this one); alpha moves too.</summary>
    public Rgba Mix(Rgba other, float t)
    {
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        return new((byte)(R + (other.R - R) * t + 0.5f), (byte)(G + (other.G - G) * t + 0.5f), (byte)(B + (other.B - B) * t + 0.5f), (byte)(A + (other.A - A) * t + 0.5f));
    }

    public Rgba Lighter(float t) => Mix(White with { A = A }, t);

    public Rgba Darker(float t) => Mix(Black with { A = A }, t);

    /// <summary>Perceived brightness, 0 to 255.</summary>
    public float Luma => R * 0.299f + G * 0.587f + B * 0.114f;

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
