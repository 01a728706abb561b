namespace Engine.Imaging;

/// <summary>Shrinks pictures to fit a size, averaging every source pixel into the one it falls on.</summary>
public static class PictureScaler
{
    /// <summary>The picture itself when its longer side is within <paramref name="maxSize"/> (or no limit is given), else a smaller copy.</summary>
    public static RgbaPicture FitWithin(RgbaPicture picture, int maxSize)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var longer = Math.Max(picture.Width, picture.Height);
        if (maxSize <= 0 || longer <= maxSize) return picture;
        var scale = (double)maxSize / longer;
        var w = Math.Clamp((int)Math.Round(picture.Width * scale), 1, maxSize);
        var h = Math.Clamp((int)Math.Round(picture.Height * scale), 1, maxSize);
        return Resize(picture, w, h);
    }

    /// <summary>A box-filtered copy at the given size; colours are weighted by alpha so clear pixels lend no colour.</summary>
    public static RgbaPicture Resize(RgbaPicture picture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var sums = new long[width * height * 4];
        var counts = new int[width * height];
        var src = picture.Pixels;
        for (var y = 0; y < picture.Height; y++)
        {
            var ty = (int)((long)y * height / picture.Height);
            for (var x = 0; x < picture.Width; x++)
            {
                var tx = (int)((long)x * width / picture.Width);
                var s = picture.Offset(x, y);
                var t = ty * width + tx;
                int a = src[s + 3];
                sums[t * 4] += src[s] * a;
                sums[t * 4 + 1] += src[s + 1] * a;
                sums[t * 4 + 2] += src[s + 2] * a;
                sums[t * 4 + 3] += a;
                counts[t]++;
            }
        }
        var pixels = new byte[width * height * 4];
        for (var t = 0; t < counts.Length; t++)
        {
            var alpha = sums[t * 4 + 3];
            if (counts[t] == 0 || alpha == 0) continue;
            pixels[t * 4] = (byte)((sums[t * 4] + alpha / 2) / alpha);
            pixels[t * 4 + 1] = (byte)((sums[t * 4 + 1] + alpha / 2) / alpha);
            pixels[t * 4 + 2] = (byte)((sums[t * 4 + 2] + alpha / 2) / alpha);
            pixels[t * 4 + 3] = (byte)((alpha + counts[t] / 2) / counts[t]);
        }
        return new RgbaPicture(width, height, pixels);
    }
}
