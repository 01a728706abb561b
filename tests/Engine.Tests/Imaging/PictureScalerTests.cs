/*
 * Checks PictureScaler on small RGBA pictures whose results can be worked out by hand: FitWithin
 * for the size it chooses, Resize for how it blends pixels.
 */
using Engine.Imaging;

namespace Engine.Tests.Imaging;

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
        // For 5000 x 3 capped at 512 the short side works out at about 0.3 and is held at 1. A cap
        // of 0 leaves the size alone, and smaller pictures are not enlarged.
        var fitted = PictureScaler.FitWithin(Solid(w, h, 1, 2, 3), max);
        Assert.Equal((ew, eh), (fitted.Width, fitted.Height));
        Assert.Equal([1, 2, 3, 255], fitted.Pixels[..4]);
    }

    [Fact]
    public void pixels_are_averaged_and_clear_ones_lend_no_colour()
    {
        var p = new RgbaPicture(2, 1, [200, 0, 0, 255, 0, 0, 255, 0]);
        var one = PictureScaler.Resize(p, 1, 1);
        // Colour is weighted by alpha, so the clear blue pixel adds nothing to the red, while
        // alpha averages 255 and 0 up to 128.
        Assert.Equal([200, 0, 0, 128], one.Pixels);
        var q = new RgbaPicture(2, 1, [200, 0, 0, 255, 0, 100, 0, 255]);
        Assert.Equal([100, 50, 0, 255], PictureScaler.Resize(q, 1, 1).Pixels);
    }
}
