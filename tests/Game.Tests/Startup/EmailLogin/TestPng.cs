/*
 * Builds a small valid-enough PNG in memory from a colour function, so picture tests need no image
 * files. Rgba lays out the rows, compresses them and wraps header, data and end mark through
 * Chunk, in the order the format asks for.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Game.Tests.Startup.EmailLogin;

/// <summary>Writes plain 8-bit RGBA PNG files for the picture tests.</summary>
static class TestPng
{
    public static byte[] Rgba(int width, int height, Func<int, int, (byte r, byte g, byte b, byte a)> pixel)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with its filter type; 0 means the bytes follow unfiltered. An
            // 800 by 600 picture thus has 600 rows of 1 + 800 * 4 = 3201 bytes.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                raw.Write([r, g, b, a]);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be closed before packed is read, or the end of the data is missing;
        // leaveOpen keeps packed usable after that.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA. The last three bytes stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length is big-endian and counts the data alone, not the four type letters, so IEND is
    /// written with length 0.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check sums
    }
}
