/*
 * Paints one flag picture, chosen by its path, onto a pixel canvas. Paint first lets one country
 * method cover the field, then lays the same finish over whichever flag was drawn: a light sheen,
 * a dark frame and the name's strip. Later fills cover earlier ones, so the order of calls inside
 * each method is part of the drawing. Lettering is not painted here but added to the caller's list
 * of texts. No state is kept between calls.
 */
using System.Numerics;

namespace Desktop.Pictures;

/// <summary>
/// Flags of the game's countries on a 300 x 200 field: bands and emblems in each country's own colours,
/// a rounded frame, and the short name on a strip along the bottom.
/// </summary>
static class FlagArt
{
    const float W = 300;
    const float H = 200;

    /// <summary>
    /// The rounded outline for the whole picture; shapes that reach the edge are intersected with
    /// it so the corners stay clear.
    /// </summary>
    static readonly Shape Field = Shape.Box(0, 0, W, H, 12);

    public static void Paint(PixelCanvas c, string path, string label, List<PictureText> texts)
    {
        switch (path)
        {
            case "images/Australia": Australia(c); break;
            case "images/China": China(c); break;
            case "images/France": Vertical(c, 0x0055A4, 0xFFFFFF, 0xEF4135); break;
            case "images/Germany": Horizontal(c, 0x111111, 0xDD0000, 0xFFCE00); break;
            case "images/India": India(c); break;
            case "images/Japan": Japan(c); break;
            case "images/Russia": Horizontal(c, 0xFFFFFF, 0x0039A6, 0xD52B1E); break;
            case "images/UK": Union(c, new Bounds(0, 0, W, H), 1f); break;
            case "images/UE": UnitedEurope(c); break;
            case "images/UME": UnitedMiddleEast(c); break;
            case "images/USA": Usa(c); break;
            // Paths are matched exactly, case included; anything else gets a grey card with a
            // question mark instead of an error.
            default: Unknown(c, texts); break;
        }
        // Light from above, a thin dark frame, and the name's strip.
        c.Fill(Field.Intersect(Shape.Box(0, 0, W, H * 0.5f)), Fills.Vertical(0, Rgba.White.WithAlpha(0.16f), H * 0.5f, Rgba.White.WithAlpha(0)));
        c.Fill(Field.Border(3), Rgba.Black.WithAlpha(0.4f));
        // The strip covers y 156 to 200, so emblems that must stay clear of it, such as Japan's
        // disc, sit above the middle of the field.
        c.Fill(Field.Intersect(Shape.Box(0, 156, W, 44)), Rgba.Hex(0x0B1019).WithAlpha(0.62f));
        texts.Add(new PictureText(label, new Bounds(16, 158, W - 16, 198), Rgba.White, Rgba.Clear, 34, 1, 0));
    }

    static void Band(PixelCanvas c, float x, float y, float w, float h, uint rgb) =>
        c.Fill(Field.Intersect(Shape.Box(x, y, w, h)), Rgba.Hex(rgb));

    // The first colour is laid over the whole field first, so no seam between bands lets the ground through.

    static void Horizontal(PixelCanvas c, params uint[] bands)
    {
        var h = H / bands.Length;
        c.Fill(Field, Rgba.Hex(bands[0]));
        // Each band reaches half a unit past both its edges. With three bands h is 66.67, so the
        // second runs from 66.17 to 133.83 and the third starts at 132.83, overlapping it.
        for (var i = 1; i < bands.Length; i++) Band(c, 0, i * h - 0.5f, W, h + 1, bands[i]);
    }

    static void Vertical(PixelCanvas c, params uint[] bands)
    {
        var w = W / bands.Length;
        c.Fill(Field, Rgba.Hex(bands[0]));
        // With three bands the last runs from 199.5 to 300.5; Band cuts it back to the field.
        for (var i = 1; i < bands.Length; i++) Band(c, i * w - 0.5f, 0, w + 1, H, bands[i]);
    }

    static void Stars(PixelCanvas c, Rgba colour, float r, params (float x, float y)[] at)
    {
        // The inner radius is 0.42 of the outer one, so a star of radius 11 has notches at 4.62.
        foreach (var (x, y) in at) c.Fill(Shape.Star(x, y, r, r * 0.42f), colour);
    }

    /// <summary>The union flag scaled into a box: blue, white and red saltires, the white-edged red cross.</summary>
    static void Union(PixelCanvas c, Bounds box, float k)
    {
        // Everything below is cut to this area, since the thick diagonals would otherwise run out
        // past the box's corners.
        var area = Field.Intersect(Shape.Box(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0));
        c.Fill(area, Rgba.Hex(0x012169));
        var a = new Vector2(box.X0, box.Y0);
        var b = new Vector2(box.X1, box.Y1);
        var d = new Vector2(box.X0, box.Y1);
        var e = new Vector2(box.X1, box.Y0);
        // White goes down before the thinner red, 40 against 13, so a white edge is left on both
        // sides of the red.
        c.Fill(Shape.Segment(a, b, 40 * k).Union(Shape.Segment(d, e, 40 * k)).Intersect(area), Rgba.White);
        c.Fill(Shape.Segment(a, b, 13 * k).Union(Shape.Segment(d, e, 13 * k)).Intersect(area), Rgba.Hex(0xC8102E));
        var mid = new Vector2((box.X0 + box.X1) / 2, (box.Y0 + box.Y1) / 2);
        // With k = 1 on the full field the white bar spans y 67 to 133 and the red one drawn later
        // 80 to 120, leaving 13 units of white on each side.
        var cross = Shape.Box(box.X0, mid.Y - 33 * k, box.X1 - box.X0, 66 * k).Union(Shape.Box(mid.X - 33 * k, box.Y0, 66 * k, box.Y1 - box.Y0));
        c.Fill(cross.Intersect(area), Rgba.White);
        var red = Shape.Box(box.X0, mid.Y - 20 * k, box.X1 - box.X0, 40 * k).Union(Shape.Box(mid.X - 20 * k, box.Y0, 40 * k, box.Y1 - box.Y0));
        c.Fill(red.Intersect(area), Rgba.Hex(0xC8102E));
    }

    static void Australia(PixelCanvas c)
    {
        c.Fill(Field, Rgba.Hex(0x012169));
        // The box is half the field each way, so k is 0.5 to halve the stripe widths with it. It
        // must follow the blue fill, which would cover it.
        Union(c, new Bounds(0, 0, 150, 100), 0.5f);
        var white = Rgba.White;
        c.Fill(Shape.Star(75, 140, 20, 9, 7), white);
        Stars(c, white, 11, (225, 36), (190, 86), (258, 74), (225, 140));
        c.Fill(Shape.Star(238, 104, 6, 2.6f), white);
    }

    static void China(PixelCanvas c)
    {
        c.Fill(Field, Rgba.Hex(0xDE2910));
        var yellow = Rgba.Hex(0xFFDE00);
        c.Fill(Shape.Star(54, 52, 32, 12.5f), yellow);
        c.Fill(Shape.Star(106, 22, 10, 4, turn: 20), yellow);
        c.Fill(Shape.Star(126, 42, 10, 4, turn: 45), yellow);
        c.Fill(Shape.Star(126, 70, 10, 4), yellow);
        c.Fill(Shape.Star(106, 90, 10, 4, turn: 20), yellow);
    }

    static void India(PixelCanvas c)
    {
        Horizontal(c, 0xFF9933, 0xFFFFFF, 0x138808);
        var navy = Rgba.Hex(0x000080);
        const float cx = W / 2, cy = H / 2;
        c.Fill(Shape.Ring(cx, cy, 26, 4), navy);
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI * 2 / 24;
            // Spokes stop at 25, under the ring of radius 26, so their ends do not poke out. The
            // 24 of them stand 15 degrees apart.
            c.Fill(Shape.Segment(new Vector2(cx, cy), new Vector2(cx + 25 * MathF.Cos(a), cy + 25 * MathF.Sin(a)), 1.6f), navy);
        }
        c.Fill(Shape.Circle(cx, cy, 5), navy);
    }

    static void Japan(PixelCanvas c)
    {
        c.Fill(Field, Rgba.Hex(0xFFFFFF));
        c.Fill(Shape.Circle(W / 2, H * 0.42f, 54), Rgba.Hex(0xBC002D));
    }

    static void UnitedEurope(PixelCanvas c)
    {
        c.Fill(Field, Rgba.Hex(0x003399));
        var gold = Rgba.Hex(0xFFCC00);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI * 2 / 12;
            // The ring is centred at y 82 rather than 100: its stars reach from 18 to 146 and
            // clear the name's strip at 156.
            c.Fill(Shape.Star(W / 2 + 54 * MathF.Cos(a), 82 + 54 * MathF.Sin(a), 10, 4.2f), gold);
        }
    }

    static void UnitedMiddleEast(PixelCanvas c)
    {
        Horizontal(c, 0x007A3D, 0xFFFFFF, 0x141414);
        c.Fill(Field.Intersect(Shape.Polygon(new(0, 0), new(112, H / 2), new(0, H))), Rgba.Hex(0xCE1126));
        // A crescent and star on the white band.
        var white = Rgba.Hex(0xFFFFFF);
        // The circle taken away sits 8 to the right and 4 up, so what remains is thickest at the
        // lower left and opens to the upper right.
        c.Fill(Shape.Circle(38, 100, 20).Subtract(Shape.Circle(46, 96, 17)), white);
        c.Fill(Shape.Star(56, 96, 7, 3), white);
    }

    static void Usa(PixelCanvas c)
    {
        var stripe = H / 13;
        c.Fill(Field, Rgba.Hex(0xB22234));
        // Stripe 0 is the red field itself; odd stripes are white and even ones red. Each is
        // widened by 0.3 on both sides to hide seams.
        for (var i = 1; i < 13; i++) Band(c, 0, i * stripe - 0.3f, W, stripe + 0.6f, i % 2 == 0 ? 0xB22234u : 0xFFFFFFu);
        // Drawn after the stripes so that it covers the first seven of them, down to about y
        // 107.7.
        Band(c, 0, 0, 128, stripe * 7, 0x3C3B6E);
        var white = Rgba.White;
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 6; col++)
        {
            var x = 12 + col * 21f + (row % 2 == 1 ? 10 : 0);
            // Odd rows are shifted by 10, which would put their sixth star at 127, on the canton's
            // edge at 128. Skipping it leaves rows of 6, 5, 6, 5 and 6 stars.
            if (x > 122) continue;
            c.Fill(Shape.Star(x, 12 + row * 20f, 6, 2.5f), white);
        }
    }

    static void Unknown(PixelCanvas c, List<PictureText> texts)
    {
        c.Fill(Field, Fills.Linear(new Vector2(0, 0), Rgba.Hex(0x7A8494), new Vector2(W, H), Rgba.Hex(0x3C4350)));
        c.Fill(Field.Intersect(Shape.Polygon(new(0, H), new(W, 0), new(W, H))), Rgba.Black.WithAlpha(0.18f));
        c.Fill(Shape.Circle(W / 2, 78, 46), Rgba.White.WithAlpha(0.16f));
        // Added before Paint adds the label, so the question mark comes ahead of the name in the
        // list.
        texts.Add(new PictureText("?", new Bounds(W / 2 - 46, 34, W / 2 + 46, 124), Rgba.White, Rgba.Hex(0x2A303A), 86, 1, 0.05f));
    }
}
