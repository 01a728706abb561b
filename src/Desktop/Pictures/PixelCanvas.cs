using System.Numerics;

namespace Desktop.Pictures;

/// <summary>
/// RGBA pixels (straight alpha, rows top to bottom) painted with smooth-edged shapes. Drawing is in design
/// units; <see cref="Scale"/> pixels make one unit, so one design serves any texture size.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(float designWidth, float designHeight, float scale)
    {
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Scale = scale;
        Width = Math.Max(1, (int)MathF.Round(designWidth * scale));
        Height = Math.Max(1, (int)MathF.Round(designHeight * scale));
        Pixels = new byte[Width * Height * 4];
    }

    public float DesignWidth { get; }
    public float DesignHeight { get; }
    public float Scale { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public Rgba this[int x, int y]
    {
        get
        {
            var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
            return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }

    /// <summary>The pixel at a place given as fractions of the width and height.</summary>
    public Rgba At(float u, float v) => this[(int)(u * Width), (int)(v * Height)];

    public void Fill(Shape shape, Rgba colour, float softness = 0) => Fill(shape, Fills.Solid(colour), softness);

    /// <summary>
    /// A soft shadow of a shape that is painted next, cast downwards; only the part the shape leaves showing is
    /// painted, which keeps the soft edge cheap.
    /// </summary>
    public void Shadow(Shape caster, float drop, float softness, float strength = 0.38f) =>
        Fill(caster.Move(0, drop).Subtract(caster.Grow(-1)), Rgba.Black.WithAlpha(strength), softness);

    /// <summary>
    /// Paints the shape over what is there. The edge fades over one pixel, or over <paramref name="softness"/>
    /// design units for shadows and glows.
    /// </summary>
    public void Fill(Shape shape, Func<Vector2, Rgba> paint, float softness = 0)
    {
        var fade = MathF.Max(1, softness * Scale);
        var b = shape.Bounds.Grow(softness + 1 / Scale);
        var x0 = Math.Max(0, (int)MathF.Floor(b.X0 * Scale));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y0 * Scale));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1 * Scale));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1 * Scale));
        // Blocks far outside the edge are skipped and blocks far inside need no distances: a distance changes
        // no faster than the point moves, so one sample at a block's centre bounds the whole block.
        var rows = (y1 - y0 + BlockSize - 1) / BlockSize;
        var columns = (x1 - x0 + BlockSize - 1) / BlockSize;
        if (rows <= 0 || columns <= 0) return;
        // Rows of blocks touch separate pixels, so large shapes are painted on several cores.
        if (rows * columns >= 96) Parallel.For(0, rows, row => FillRow(shape, paint, fade, y0 + row * BlockSize, x0, x1, y1));
        else for (var row = 0; row < rows; row++) FillRow(shape, paint, fade, y0 + row * BlockSize, x0, x1, y1);
    }

    void FillRow(Shape shape, Func<Vector2, Rgba> paint, float fade, int by, int x0, int x1, int y1)
    {
        var bh = Math.Min(BlockSize, y1 - by);
        for (var bx = x0; bx < x1; bx += BlockSize)
        {
            var bw = Math.Min(BlockSize, x1 - bx);
            var reach = MathF.Sqrt(bw * bw + bh * bh) / 2;
            var centre = shape.Distance(new Vector2((bx + bw / 2f) / Scale, (by + bh / 2f) / Scale)) * Scale;
            if (centre - reach >= fade / 2) continue;
            var inside = centre + reach <= -fade / 2;
            for (var y = by; y < by + bh; y++)
            {
                for (var x = bx; x < bx + bw; x++)
                {
                    var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                    var cover = inside ? 1 : Math.Clamp(0.5f - shape.Distance(p) * Scale / fade, 0, 1);
                    if (cover <= 0) continue;
                    Blend(x, y, paint(p), cover);
                }
            }
        }
    }

    const int BlockSize = 8;

    void Blend(int x, int y, Rgba c, float cover)
    {
        var i = (y * Width + x) * 4;
        var px = Pixels;
        if (cover >= 1 && c.A == 255)
        {
            px[i] = c.R;
            px[i + 1] = c.G;
            px[i + 2] = c.B;
            px[i + 3] = 255;
            return;
        }
        var sa = c.A * (1 / 255f) * cover;
        if (sa <= 0) return;
        var da = px[i + 3] * (1 / 255f);
        var keep = da * (1 - sa);
        var oa = sa + keep;
        var k = 1 / oa;
        px[i] = (byte)((c.R * sa + px[i] * keep) * k + 0.5f);
        px[i + 1] = (byte)((c.G * sa + px[i + 1] * keep) * k + 0.5f);
        px[i + 2] = (byte)((c.B * sa + px[i + 2] * keep) * k + 0.5f);
        px[i + 3] = (byte)(oa * 255 + 0.5f);
    }

    /// <summary>
    /// Gives clear pixels colour (they stay clear): those next to the painting take their painted neighbours'
    /// colours, the rest the painting's mean colour. The smaller copies a texture makes of itself then keep
    /// clean edges instead of growing dark fringes.
    /// </summary>
    public void BleedIntoClear(int passes = 4)
    {
        var known = new bool[Width * Height];
        long r = 0, g = 0, b = 0, n = 0;
        for (var i = 0; i < known.Length; i++)
        {
            if (Pixels[i * 4 + 3] == 0) continue;
            known[i] = true;
            r += Pixels[i * 4];
            g += Pixels[i * 4 + 1];
            b += Pixels[i * 4 + 2];
            n++;
        }
        if (n == 0 || n == known.Length) return;
        var queued = new bool[known.Length];
        var front = new List<int>();
        for (var i = 0; i < known.Length; i++)
        {
            if (known[i] || Around(i, known, queued, null) == 0) continue;
            front.Add(i);
            queued[i] = true;
        }
        var colours = new List<int>();
        var next = new List<int>();
        for (var pass = 0; pass < passes && front.Count > 0; pass++)
        {
            colours.Clear();
            foreach (var i in front) colours.Add(Average(i, known));
            for (var k = 0; k < front.Count; k++)
            {
                var i = front[k] * 4;
                Pixels[i] = (byte)(colours[k] >> 16);
                Pixels[i + 1] = (byte)(colours[k] >> 8);
                Pixels[i + 2] = (byte)colours[k];
                known[front[k]] = true;
            }
            next.Clear();
            foreach (var i in front) Around(i, known, queued, next);
            (front, next) = (next, front);
        }
        for (var i = 0; i < known.Length; i++)
        {
            if (known[i]) continue;
            Pixels[i * 4] = (byte)(r / n);
            Pixels[i * 4 + 1] = (byte)(g / n);
            Pixels[i * 4 + 2] = (byte)(b / n);
        }
    }

    /// <summary>Counts the known neighbours of a pixel; with a list, queues its unknown ones instead.</summary>
    int Around(int i, bool[] known, bool[] queued, List<int>? queue)
    {
        var x = i % Width;
        var y = i / Width;
        var count = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
            {
                var j = ny * Width + nx;
                if (j == i) continue;
                if (queue is null)
                {
                    if (known[j]) count++;
                }
                else if (!known[j] && !queued[j])
                {
                    queued[j] = true;
                    queue.Add(j);
                }
            }
        }
        return count;
    }

    /// <summary>The mean colour of a pixel's known neighbours, packed as 0xRRGGBB.</summary>
    int Average(int i, bool[] known)
    {
        var x = i % Width;
        var y = i / Width;
        int r = 0, g = 0, b = 0, n = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
            {
                var j = ny * Width + nx;
                if (!known[j]) continue;
                r += Pixels[j * 4];
                g += Pixels[j * 4 + 1];
                b += Pixels[j * 4 + 2];
                n++;
            }
        }
        return n == 0 ? 0 : (r / n << 16) | (g / n << 8) | (b / n);
    }
}
