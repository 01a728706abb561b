using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The world rows' two button pictures, drawn in code as small PNGs so they need no shipped art: a plain card,
/// and the card of the world played last with an amber frame. Both are white-tinted by the row's button.
/// </summary>
public static class RowPictures
{
    const int Width = 250;
    const int Height = 48;
    const int Frame = 2;

    // Before the pictures: static fields start in the order they are written.
    static readonly uint[] CrcTable = MakeCrcTable();

    public static Sprite Plain { get; } = Make(marked: false);
    public static Sprite Marked { get; } = Make(marked: true);

    static Sprite Make(bool marked)
    {
        var face = marked ? Theme.SurfaceRaised : Theme.Surface;
        var lip = new Color(face.r * 0.7f, face.g * 0.7f, face.b * 0.7f, 1);
        var pixels = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var edge = x < Frame || x >= Width - Frame || y < Frame || y >= Height - Frame;
            pixels[y * Width + x] = marked && edge ? Theme.Accent : y == Height - 1 ? lip : face;
        }
        return Sprite.FromBytes(Png(pixels, Width, Height), Width, Height);
    }

    /// <summary>An 8-bit RGB PNG of the pixels, rows top to bottom.</summary>
    internal static byte[] Png(Color[] pixels, int width, int height)
    {
        var raw = new byte[height * (1 + width * 3)];
        var i = 0;
        for (var y = 0; y < height; y++)
        {
            raw[i++] = 0; // no filter
            for (var x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                raw[i++] = Byte(c.r);
                raw[i++] = Byte(c.g);
                raw[i++] = Byte(c.b);
            }
        }
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per sample
        header[9] = 2;  // colour type: RGB
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc32(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
