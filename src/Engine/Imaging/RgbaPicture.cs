namespace Engine.Imaging;

/// <summary>A decoded picture: 8-bit red, green, blue and alpha per pixel, rows from the top.</summary>
public sealed class RgbaPicture
{
    public RgbaPicture(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture has at least one pixel");
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("four bytes per pixel", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    public int Offset(int x, int y) => (y * Width + x) * 4;
}
