using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public class PngDecoderTests
{
    /// <summary>A PNG from its header values and the raw (already filtered) rows; sums are not checked by the reader.</summary>
    static byte[] Png(int width, int height, byte depth, byte colorType, byte[] rows, bool interlaced = false, params (string type, byte[] data)[] extra)
    {
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colorType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(file, "IHDR", header);
        foreach (var (type, data) in extra) Chunk(file, type, data);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]);
    }

    static string Pixels(RgbaPicture p) => string.Join(" ", p.Pixels.Chunk(4).Select(c => Convert.ToHexString(c)));

    public static TheoryData<string, byte[], string> Files => new()
    {
        // 2x1 RGBA, no filter.
        { "rgba", Png(2, 1, 8, 6, [0, 255, 0, 0, 255, 0, 0, 255, 128]), "FF0000FF 0000FF80" },
        // 2x2 RGB: row 1 with Sub (left added), row 2 with Up (above added).
        { "rgb sub and up", Png(2, 2, 8, 2, [1, 10, 20, 30, 5, 5, 5, 2, 1, 1, 1, 2, 2, 2]), "0A141EFF 0F1923FF 0B151FFF 111B25FF" },
        // 2x2 grey: Average then Paeth.
        { "grey average and paeth", Png(2, 2, 8, 0, [3, 100, 10, 4, 20, 5]), "646464FF 3C3C3CFF 787878FF 414141FF" },
        // 1-bit grey, 3 pixels in one byte: 1, 0, 1.
        { "one bit", Png(3, 1, 1, 0, [0, 0b1010_0000]), "FFFFFFFF 000000FF FFFFFFFF" },
        // A palette of two with the second see-through.
        { "palette", Png(2, 1, 8, 3, [0, 0, 1], extra: [("PLTE", [9, 8, 7, 1, 2, 3]), ("tRNS", [255, 0])]), "090807FF 01020300" },
        // 16-bit RGB keeps the high bytes; the transparent colour turns clear.
        { "sixteen bit", Png(2, 1, 16, 2, [0, 0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC, 0, 1, 0, 2, 0, 3], extra: [("tRNS", [0, 1, 0, 2, 0, 3])]), "12569AFF 00000000" },
        // Grey and alpha.
        { "grey alpha", Png(1, 1, 8, 4, [0, 200, 50]), "C8C8C832" },
        // 2x2 interlaced: pass 1 has (0,0), pass 6 has (1,0), pass 7 has the second row.
        { "interlaced", Png(2, 2, 8, 0, [0, 10, 0, 20, 0, 30, 40], interlaced: true), "0A0A0AFF 141414FF 1E1E1EFF 282828FF" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void every_colour_type_depth_and_filter_reads_into_rgba(string kind, byte[] file, string expected)
    {
        var picture = PngDecoder.Decode(file);
        Assert.NotNull(picture);
        Assert.Equal(expected, Pixels(picture!));
        Assert.False(string.IsNullOrEmpty(kind));
    }

    [Fact]
    public void what_is_no_readable_png_gives_none()
    {
        var good = Png(2, 1, 8, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Null(PngDecoder.Decode([0xFF, 0xD8, 0xFF, 0xE0]));
        Assert.Null(PngDecoder.Decode(good[..^20]));
        // Data that ends before the rows the header announces.
        Assert.Null(PngDecoder.Decode(Png(2, 2, 8, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8])));
        // An unknown filter.
        Assert.Null(PngDecoder.Decode(Png(1, 1, 8, 0, [9, 1])));
        // A header that claims a picture larger than the reader takes allocates nothing.
        Assert.Null(PngDecoder.Decode(Png(20000, 20000, 8, 6, [0])));
        Assert.Null(PngDecoder.Decode(Png(2, 1, 8, 3, [0, 0, 5], extra: [("PLTE", [1, 2, 3])])));
    }
}
