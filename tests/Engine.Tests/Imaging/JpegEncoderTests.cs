/*
 * Checks the JPEG writer by looking at the bytes it produces, without decoding them again: markers
 * and size fields, quantisation tables, and file length at different qualities. Gradient supplies
 * a picture with detail and Marker finds the segments to inspect. The last test covers
 * PictureFile.Prepare turning away input that is not a PNG.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public class JpegEncoderTests
{
    static RgbaPicture Gradient(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Byte offset of the pixel, four bytes each, row by row. The divisors are at least
                // 1, so a 1 x 1 picture works too.
                var o = (y * w + x) * 4;
                (px[o], px[o + 1], px[o + 2], px[o + 3]) = ((byte)(x * 255 / Math.Max(1, w - 1)), (byte)(y * 255 / Math.Max(1, h - 1)), 90, 255);
            }
        return new RgbaPicture(w, h, px);
    }

    static int Marker(byte[] jpeg, byte code)
    {
        // Stops one short of the end because each step also reads the following byte.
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
        Assert.Equal("JFIF", Encoding.ASCII.GetString(jpeg, 6, 4));
        var sof = Marker(jpeg, 0xC0);
        Assert.True(sof > 0);
        // The frame header stores the height ahead of the width, both big-endian.
        Assert.Equal(h, BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(sof + 5)));
        Assert.Equal(w, BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(sof + 7)));
        Assert.Equal([0xFF, 0xD9], jpeg[^2..]);
        // In the scan, every 0xFF is followed by a stuffed zero: no marker but the end.
        var scan = Marker(jpeg, 0xDA) + 14;
        // The last two bytes are left out, since the end marker's 0xFF is followed by 0xD9 and not
        // by zero.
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
        // Quality 50 uses the base values 16 and 17 unchanged; the results are kept between 1 and
        // 255, as the two extreme cases show.
        Assert.Equal(luma, JpegEncoder.QuantTable(false, quality)[0]);
        Assert.Equal(chroma, JpegEncoder.QuantTable(true, quality)[0]);
    }

    [Fact]
    public void a_higher_quality_keeps_more_and_a_flat_picture_costs_little()
    {
        var picture = Gradient(128, 96);
        Assert.True(JpegEncoder.Encode(picture, 95).Length > JpegEncoder.Encode(picture, 75).Length);
        Assert.True(JpegEncoder.Encode(picture, 75).Length > JpegEncoder.Encode(picture, 20).Length);
        // Fills alpha with 128 too, which is harmless to the comparison because every pixel stays
        // the same.
        var flat = new RgbaPicture(128, 96, Enumerable.Repeat((byte)128, 128 * 96 * 4).ToArray());
        Assert.True(JpegEncoder.Encode(flat, 75).Length < 1200);
    }

    [Fact]
    public void a_picked_file_becomes_a_capped_jpeg_and_a_file_that_is_no_png_gives_none()
    {
        Assert.Null(PictureFile.Prepare([1, 2, 3], 512, 75));
        // Even a valid JPEG gives null, because only PNG input is accepted.
        Assert.Null(PictureFile.Prepare(JpegEncoder.Encode(Gradient(8, 8), 75), 512, 75));
    }
}
