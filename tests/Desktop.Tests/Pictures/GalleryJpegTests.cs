/*
 * Runs a colour gradient through the game's scaler and JPEG encoder, then reads the bytes back
 * with Raylib, so the encoder is checked against a decoder that is not its own.
 */
using Engine.Imaging;
using Game.Core;
using Raylib = Raylib_cs.Raylib;

namespace Desktop.Tests.Pictures;

/// <summary>A picked picture's JPEG, as the game makes it to send, decodes with the window library's decoder to the picked colours.</summary>
public sealed class GalleryJpegTests
{
    [Fact]
    public void a_picked_pictures_capped_jpeg_decodes_to_its_colours_at_the_capped_size()
    {
        var pixels = new byte[800 * 600 * 4];
        for (var y = 0; y < 600; y++)
            for (var x = 0; x < 800; x++)
            {
                // Red grows with x and green with y, so swapped axes or channels would show in the
                // samples.
                var i = (y * 800 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(x * 255 / 799), (byte)(y * 255 / 599), 160, 255);
            }
        // The longer side sets the scale: 512 / 800 = 0.64, and 600 * 0.64 = 384.
        var jpeg = JpegEncoder.Encode(PictureScaler.FitWithin(new RgbaPicture(800, 600, pixels), 512), GalleryPicture.JpegQuality);

        var image = Raylib.LoadImageFromMemory(".jpg", jpeg);
        try
        {
            Assert.Equal((512, 384), (image.Width, image.Height));
            foreach (var (x, y) in new[] { (10, 10), (256, 192), (500, 370), (100, 300) })
            {
                var c = Raylib.GetImageColor(image, x, y);
                // The same gradient over the scaled size: x = 256 gives red 127. The margin of 12
                // absorbs resampling and JPEG loss.
                var expected = (r: x * 255 / 511, g: y * 255 / 383, b: 160);
                Assert.InRange(c.R, expected.r - 12, expected.r + 12);
                Assert.InRange(c.G, expected.g - 12, expected.g + 12);
                Assert.InRange(c.B, expected.b - 12, expected.b + 12);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
