/*
 * Tests the picture code on files put together in memory, so no image assets are needed.
 * RgbaPicture, with four bytes per pixel in the order red, green, blue, alpha, is the form shared
 * by decoding, scaling and JPEG encoding. The PNG helpers write real chunks around hand-made rows,
 * which lets a case name each filter byte and sample. The header tests need only the first bytes
 * of a file, because the size limit is decided before any pixel is decoded.
 */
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
        // The compressor writes its last bytes when disposed, so it has to be closed before packed
        // is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The 13 bytes are width, height, depth, colour type, compression, filter method and
        // interlacing. Bytes 10 and 11 stay zero, the only values PNG defines for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colorType;
        header[12] = (byte)(interlaced ? 1 : 0);
        Chunk(file, "IHDR", header);
        // Extra chunks stand between the header and the image data, since PNG requires PLTE and
        // tRNS to come before IDAT.
        foreach (var (type, data) in extra) Chunk(file, type, data);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, without the type or the checksum. The four zero bytes at
    /// the end fill the place of the checksum.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]);
    }

    /// <summary>
    /// Writes each pixel as eight hex digits, RRGGBBAA, so a failing case can be read directly.
    /// </summary>
    static string Pixels(RgbaPicture p) => string.Join(" ", p.Pixels.Chunk(4).Select(c => Convert.ToHexString(c)));

    /// <summary>
    /// Every row starts with its filter byte. In the Average and Paeth case, row 1 gives 100, then
    /// 10 + 100 / 2 = 60 (3C). Row 2 gives 20 + 100 = 120 (78). For its last pixel, left is 120,
    /// above 60 and upper left 100, so the estimate is 80; above and upper left are equally near
    /// and above wins the tie, giving 5 + 60 = 65 (41).
    /// </summary>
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
        // The name only labels the case in the test results; checking it keeps the parameter in
        // use.
        Assert.False(string.IsNullOrEmpty(kind));
    }

    [Fact]
    public void what_is_no_readable_png_gives_none()
    {
        // One row of two RGBA pixels takes 1 + 8 = 9 bytes. The 2x2 case below passes the same
        // nine where 18 are needed.
        var good = Png(2, 1, 8, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Null(PngDecoder.Decode([0xFF, 0xD8, 0xFF, 0xE0]));
        // The last 20 bytes are the 12 of IEND, the 4 of the IDAT checksum and 4 of the compressed
        // data, so IDAT claims more than the file holds.
        Assert.Null(PngDecoder.Decode(good[..^20]));
        // Data that ends before the rows the header announces.
        Assert.Null(PngDecoder.Decode(Png(2, 2, 8, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8])));
        // An unknown filter.
        Assert.Null(PngDecoder.Decode(Png(1, 1, 8, 0, [9, 1])));
        // A header that claims a picture larger than the reader takes allocates nothing.
        Assert.Null(PngDecoder.Decode(Png(20000, 20000, 8, 6, [0])));
        // The second pixel asks for palette entry 5, but the palette has a single colour.
        Assert.Null(PngDecoder.Decode(Png(2, 1, 8, 3, [0, 0, 5], extra: [("PLTE", [1, 2, 3])])));
    }
}

public class PictureScalerTests
{
    static RgbaPicture Solid(int w, int h, byte r, byte g, byte b, byte a = 255)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++) (px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]) = (r, g, b, a);
        return new RgbaPicture(w, h, px);
    }

    [Theory]
    [InlineData(1000, 500, 512, 512, 256)]
    [InlineData(300, 1200, 512, 128, 512)]
    [InlineData(400, 300, 512, 400, 300)]
    [InlineData(400, 300, 0, 400, 300)]
    [InlineData(5000, 3, 512, 512, 1)]
    public void the_longer_side_is_capped_and_the_shape_kept(int w, int h, int max, int ew, int eh)
    {
        // The shorter side follows the longer: 1000 x 500 becomes 512 x 256. A picture already
        // within the cap is not enlarged, and a cap of 0 means no limit. For 5000 x 3 the height
        // would be about 0.3, so it is held at 1.
        var fitted = PictureScaler.FitWithin(Solid(w, h, 1, 2, 3), max);
        Assert.Equal((ew, eh), (fitted.Width, fitted.Height));
        Assert.Equal([1, 2, 3, 255], fitted.Pixels[..4]);
    }

    [Fact]
    public void pixels_are_averaged_and_clear_ones_lend_no_colour()
    {
        // Colours are weighted by alpha: (200 * 255 + 0 * 0) / 255 leaves red at 200, and the
        // clear blue pixel adds nothing. Alpha is a plain average, 127.5, rounded up to 128. With
        // both pixels opaque, as in q, the colours are simply halved.
        var p = new RgbaPicture(2, 1, [200, 0, 0, 255, 0, 0, 255, 0]);
        var one = PictureScaler.Resize(p, 1, 1);
        Assert.Equal([200, 0, 0, 128], one.Pixels);
        var q = new RgbaPicture(2, 1, [200, 0, 0, 255, 0, 100, 0, 255]);
        Assert.Equal([100, 50, 0, 255], PictureScaler.Resize(q, 1, 1).Pixels);
    }
}

public class JpegEncoderTests
{
    static RgbaPicture Gradient(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Red runs from 0 to 255 across and green from 0 to 255 down, with blue fixed.
                // Math.Max keeps a picture one pixel wide or high from dividing by zero.
                var o = (y * w + x) * 4;
                (px[o], px[o + 1], px[o + 2], px[o + 3]) = ((byte)(x * 255 / Math.Max(1, w - 1)), (byte)(y * 255 / Math.Max(1, h - 1)), 90, 255);
            }
        return new RgbaPicture(w, h, px);
    }

    /// <summary>
    /// Finds the first such byte pair anywhere in the file, without walking the segments, and gives
    /// -1 when there is none.
    /// </summary>
    static int Marker(byte[] jpeg, byte code)
    {
        for (var i = 0; i + 1 < jpeg.Length; i++)
            if (jpeg[i] == 0xFF && jpeg[i + 1] == code) return i;
        return -1;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(512, 384)]
    public void a_baseline_jfif_file_names_the_pictures_size_and_ends_with_its_end_marker(int w, int h)
    {
        var jpeg = JpegEncoder.Encode(Gradient(w, h), 75);
        Assert.Equal([0xFF, 0xD8, 0xFF, 0xE0], jpeg[..4]);
        // The name follows two bytes each for the start marker, the APP0 marker and the segment
        // length.
        Assert.Equal("JFIF", Encoding.ASCII.GetString(jpeg, 6, 4));
        var sof = Marker(jpeg, 0xC0);
        Assert.True(sof > 0);
        // After the marker come two bytes of length and one of precision, then the height before
        // the width.
        Assert.Equal(h, BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(sof + 5)));
        Assert.Equal(w, BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(sof + 7)));
        Assert.Equal([0xFF, 0xD9], jpeg[^2..]);
        // In the scan, every 0xFF is followed by a stuffed zero: no marker but the end.
        var scan = Marker(jpeg, 0xDA) + 14;
        // The 14 bytes skipped are the marker and a 12-byte scan header for three components. The
        // loop stops short of the last two bytes, which are the end marker.
        for (var i = scan; i < jpeg.Length - 2; i++)
            if (jpeg[i] == 0xFF) Assert.Equal(0, jpeg[i + 1]);
    }

    [Theory]
    [InlineData(50, 16, 17)]
    [InlineData(100, 1, 1)]
    [InlineData(75, 8, 9)]
    [InlineData(1, 255, 255)]
    public void the_quality_scales_the_standard_tables_as_the_reference_encoder_does(int quality, int luma, int chroma)
    {
        // The first table entries are 16 for luma and 17 for chroma at quality 50. Quality 75
        // scales them by 50 percent, and with rounding (1650 / 100 would be 16.5 only at full
        // scale) they become 8 and 9. Quality 100 would give 0 and is held at 1; quality 1
        // multiplies by 50 and is held at 255.
        Assert.Equal(luma, JpegEncoder.QuantTable(false, quality)[0]);
        Assert.Equal(chroma, JpegEncoder.QuantTable(true, quality)[0]);
    }

    [Fact]
    public void a_higher_quality_keeps_more_and_a_flat_picture_costs_little()
    {
        var picture = Gradient(128, 96);
        Assert.True(JpegEncoder.Encode(picture, 95).Length > JpegEncoder.Encode(picture, 75).Length);
        Assert.True(JpegEncoder.Encode(picture, 75).Length > JpegEncoder.Encode(picture, 20).Length);
        // With every pixel alike the blocks hold no detail, so 12288 pixels must fit in under 1200
        // bytes, headers included.
        var flat = new RgbaPicture(128, 96, Enumerable.Repeat((byte)128, 128 * 96 * 4).ToArray());
        Assert.True(JpegEncoder.Encode(flat, 75).Length < 1200);
    }

    [Fact]
    public void a_picked_file_becomes_a_capped_jpeg_and_a_file_that_is_no_png_gives_none()
    {
        Assert.Null(PictureFile.Prepare([1, 2, 3], 512, 75));
        // A well-formed JPEG is turned down as well: the input has to be a PNG.
        Assert.Null(PictureFile.Prepare(JpegEncoder.Encode(Gradient(8, 8), 75), 512, 75));
    }
}

public class PictureHeaderTests
{
    /// <summary>
    /// Just the signature (8 bytes) and one IHDR chunk (4 + 4 + 13 + 4), which makes 33. No image
    /// data follows.
    /// </summary>
    static byte[] PngHeader(int width, int height)
    {
        var file = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(file, 12);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        file[24] = 8;
        file[25] = 6;
        return file;
    }

    /// <summary>
    /// The APP0 length of 4 counts its own two bytes, so a reader must step over two more to reach
    /// the frame header. There the height comes before the width, both with the high byte first.
    /// </summary>
    static byte[] JpegHeader(int width, int height) =>
    [
        0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x4A, 0x46, // an APP0 segment to walk past
        0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03,
    ];

    [Theory]
    [InlineData("png", 20000, 20000, false)]
    [InlineData("png", 16384, 16384, false)]
    [InlineData("png", 4097, 10, false)]
    [InlineData("png", 4096, 4096, true)]
    [InlineData("jpeg", 20000, 20000, false)]
    [InlineData("jpeg", 10, 4097, false)]
    [InlineData("jpeg", 640, 480, true)]
    [InlineData("jpeg", 640, 0, false)]
    public void a_picture_is_allowed_only_when_its_header_declares_at_most_4096_a_side(string kind, int width, int height, bool allowed)
    {
        var file = kind == "png" ? PngHeader(width, height) : JpegHeader(width, height);
        using var log = new Platform.LogCapture();

        // Reading the size and allowing it are separate: even a refused picture, such as one with
        // height 0, reports its declared size. The limit holds for each side alone, so 4096 passes
        // and 4097 fails even beside a 10.
        Assert.True(PictureHeader.TryReadSize(file, out var w, out var h));
        Assert.Equal((width, height), (w, h));
        Assert.Equal(allowed, PictureHeader.Allows(file, "test picture"));
        if (!allowed) Assert.Contains(log.Lines, l => l.Contains("test picture", StringComparison.Ordinal) && l.Contains("not decoded", StringComparison.Ordinal));
    }

    [Fact]
    public void the_engine_reader_refuses_a_png_declaring_20000_by_20000_before_decoding_it()
    {
        // The body would need 1.6 GB once decoded; the header alone decides.
        using var log = new Platform.LogCapture();
        Assert.Null(PngDecoder.Decode(PngHeader(20000, 20000)));
        // The file has no image data, so a null result alone could have that cause; the logged
        // size shows that the dimensions were the reason.
        Assert.Contains(log.Lines, l => l.Contains("20000 x 20000", StringComparison.Ordinal));
    }
}
