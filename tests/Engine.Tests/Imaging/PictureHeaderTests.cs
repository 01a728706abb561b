/*
 * Checks that a picture's size is read from its leading bytes alone and that the size limit is
 * applied before any decoding. Two helpers build just enough of a PNG or a JPEG for the reader to
 * reach width and height; no pixel data follows. The tests pass those bytes to PictureHeader, and
 * in one case to PngDecoder. A log capture opened before the call shows the reason given for a
 * refusal.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public class PictureHeaderTests
{
    /// <summary>
    /// The 33 bytes are the 8-byte signature plus one IHDR chunk: length, type, 13 data bytes and a
    /// checksum that stays zero. Width lands at offset 16 and height at 20, both big-endian.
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
    /// JPEG stores height before width, each as two big-endian bytes, so 640 becomes 0x02, 0x80.
    /// The APP0 length of 4 counts its own two bytes, which puts the frame marker at offset 8.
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

        Assert.True(PictureHeader.TryReadSize(file, out var w, out var h));
        // Reading and allowing are separate: an oversized picture, or one with height 0, still
        // reports its declared size and is refused only by Allows.
        Assert.Equal((width, height), (w, h));
        Assert.Equal(allowed, PictureHeader.Allows(file, "test picture"));
        if (!allowed) Assert.Contains(log.Lines, l => l.Contains("test picture", StringComparison.Ordinal) && l.Contains("not decoded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a picture")]
    [InlineData("png cut before its header chunk")]
    [InlineData("jpeg ending before its frame header")]
    public void bytes_with_no_readable_header_declare_no_size(string what)
    {
        // The PNG slice of 20 bytes ends after the width and before the height. The JPEG slice of
        // 12 ends after the frame header's length, so neither holds a whole size.
        byte[] file = what switch
        {
            "not a picture" => "GIF89a.........................."u8.ToArray(),
            "png cut before its header chunk" => PngHeader(640, 480)[..20],
            "jpeg ending before its frame header" => JpegHeader(640, 480)[..12],
            _ => [],
        };

        Assert.False(PictureHeader.TryReadSize(file, out var w, out var h));
        Assert.Equal((0, 0), (w, h));
    }

    [Fact]
    public void the_engine_reader_refuses_a_png_declaring_20000_by_20000_before_decoding_it()
    {
        // The body would need 1.6 GB once decoded; the header alone decides.
        using var log = new Platform.LogCapture();
        Assert.Null(PngDecoder.Decode(PngHeader(20000, 20000)));
        // These bytes hold no image data, so null alone would not show why decoding stopped; the
        // logged size does.
        Assert.Contains(log.Lines, l => l.Contains("20000 x 20000", StringComparison.Ordinal));
    }
}
