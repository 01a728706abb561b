/*
 * Paints weapon and ammunition tiles, choosing the motif from the resource path. Both entry points
 * fill from back to front, since later fills cover earlier ones: tile, shadow, dark outline,
 * coloured body, details, then the plate under the label. The label itself is not painted here but
 * added to the caller's text list. The silhouette methods only build a Shape, which Weapon fills
 * three times; Round and Rocket paint directly.
 */
using System.Numerics;

namespace Desktop.Pictures;

/// <summary>
/// Weapons on dark steel tiles with an olive rim and the weapon's silhouette; worn-out ones greyed, cracked
/// and rimmed in rust. Ammunition on olive crate tiles with its rounds in brass and copper.
/// </summary>
static class WeaponArt
{
    static readonly Rgba Steel = Rgba.Hex(0xD5DCE4);
    static readonly Rgba Brass = Rgba.Hex(0xE2B24A);
    static readonly Rgba Copper = Rgba.Hex(0xC46A32);

    public static void Weapon(PixelCanvas c, string path, string label, List<PictureText> texts)
    {
        // The prefix alone decides the worn look: "images/B_Pistol" is broken and shares the
        // silhouette of "images/Pistol".
        var broken = path.StartsWith("images/B_", StringComparison.Ordinal);
        var rim = broken ? Rgba.Hex(0xA9462F) : Rgba.Hex(0x8C9A52);
        PlaceholderArt.Tile(c, broken ? Rgba.Hex(0x4A4D52) : Rgba.Hex(0x3A4452), broken ? Rgba.Hex(0x24262A) : Rgba.Hex(0x181C23), rim, radius: 28);
        // Cuts by length without checking for "images/", so a path shorter than that prefix
        // throws.
        var name = broken ? path["images/B_".Length..] : path["images/".Length..];
        // Names must match exactly, odd spellings included; an unknown one gets a plain rounded
        // bar.
        var glyph = name switch
        {
            "Pistol" => Pistol(),
            "Rifel" => Rifle(),
            "Machine_Gun" => MachineGun(),
            "Bazooka" => Bazooka(),
            _ => Shape.Box(48, 82, 160, 36, 10),
        };
        var metal = broken ? Rgba.Hex(0x8E959D) : Steel;
        c.Fill(glyph.Move(0, 5), Rgba.Black.WithAlpha(0.45f), softness: 4);
        // Filled before the body, so only the outer 2.5 units remain visible as an outline.
        c.Fill(glyph.Grow(2.5f), Rgba.Hex(0x0C0F13));
        // The stops at 60 and 160 enclose the height of the silhouettes, which lie between about
        // 62 and 158.
        c.Fill(glyph, Fills.Vertical(60, metal, 160, metal.Darker(0.35f)));
        if (broken)
        {
            var crack = new Vector2[] { new(150, 40), new(136, 78), new(156, 96), new(132, 128), new(146, 150), new(128, 176) };
            // The whole dark crack goes down before the red one. In a single loop, each dark
            // segment's round end would cover the red at the previous joint. Widths 9 and 4 leave
            // 2.5 units of dark on either side.
            for (var i = 0; i + 1 < crack.Length; i++) c.Fill(Shape.Segment(crack[i], crack[i + 1], 9), Rgba.Hex(0x111316));
            for (var i = 0; i + 1 < crack.Length; i++) c.Fill(Shape.Segment(crack[i], crack[i + 1], 4), Rgba.Hex(0xE8503A));
        }
        // Drawn after the crack, whose lower end just reaches the plate's top edge at 180.
        Plate(c, broken ? Rgba.Hex(0x2A1410) : Rgba.Hex(0x0E1217));
        texts.Add(new PictureText(label, new Bounds(30, 184, 226, 230), broken ? Rgba.Hex(0xF4B7AA) : Rgba.Hex(0xE9EEF3), Rgba.Clear, 34, 2, 0));
    }

    public static void Ammunition(PixelCanvas c, string path, string label, List<PictureText> texts)
    {
        var olive = Rgba.Hex(0x6F7A40);
        PlaceholderArt.Tile(c, olive.Lighter(0.12f), olive.Darker(0.35f), Rgba.Hex(0x2F3520), radius: 28);
        // The crate's stencil band.
        c.Fill(Shape.Box(17, 34, 222, 10), Rgba.Hex(0xE9C94A).WithAlpha(0.75f));
        // Paths are compared whole, and any other path gets the rocket. Its nose rises to y 40,
        // over the stencil band at 34 to 44, so the band has to be filled first.
        switch (path)
        {
            case "images/Pistol_Ammo":
                // Rounds 32 wide every 38 units leave gaps of 6; the row runs from 74 to 182,
                // centred on 128.
                foreach (var x in new[] { 74f, 112f, 150f }) Round(c, x, 70, 32, 100, 38);
                break;
            case "images/Rifel_Ammo":
                foreach (var x in new[] { 80f, 116f, 152f }) Round(c, x, 56, 24, 120, 44);
                break;
            case "images/Machinegun_Ammo":
                // Six rounds 20 wide every 28 units, the last ending at 206.
                for (var i = 0; i < 6; i++) Round(c, 46 + i * 28, 62, 20, 104, 36);
                // The belt lies across the rounds, so it follows them.
                c.Fill(Shape.Box(38, 140, 180, 14, 4), Rgba.Hex(0x2A2F22));
                // Each link starts 4 units right of its round and is 12 wide, which centres it on
                // the round's 20.
                for (var i = 0; i < 6; i++) c.Fill(Shape.Box(50 + i * 28, 142, 12, 10, 2), Rgba.Hex(0x8C9299));
                break;
            default:
                Rocket(c);
                break;
        }
        Plate(c, Rgba.Hex(0x262B17));
        texts.Add(new PictureText(label, new Bounds(30, 184, 226, 230), Rgba.Hex(0xF2D15C), Rgba.Clear, 36, 1, 0));
    }

    /// <summary>
    /// The plate encloses the label bounds used by both callers (30 to 226 across, 184 to 230
    /// down); keep them in step when moving either.
    /// </summary>
    static void Plate(PixelCanvas c, Rgba colour) => c.Fill(Shape.Box(22, 180, 212, 54, 12), colour.WithAlpha(0.88f));

    /// <summary>One round standing up: copper tip, brass case, a dark rim at the base.</summary>
    static void Round(PixelCanvas c, float x, float y, float w, float h, float tip)
    {
        // The first box rounds both ends by half the width; the second squares off the base again.
        var whole = Shape.Box(x, y, w, h, w / 2).Union(Shape.Box(x, y + tip, w, h - tip, 3));
        c.Fill(whole.Move(3, 4), Rgba.Black.WithAlpha(0.4f), softness: 3);
        c.Fill(whole.Grow(2), Rgba.Hex(0x1E1A10));
        // Reaches w / 2 below the tip line, so its rounded lower corners start right at that line
        // and vanish under the brass filled next.
        c.Fill(Shape.Box(x, y, w, tip + w / 2, w / 2), Fills.Linear(new Vector2(x, 0), Copper.Lighter(0.3f), new Vector2(x + w, 0), Copper.Darker(0.35f)));
        c.Fill(Shape.Box(x, y + tip, w, h - tip, 3), Fills.Linear(new Vector2(x, 0), Brass.Lighter(0.35f), new Vector2(x + w, 0), Brass.Darker(0.35f)));
        c.Fill(Shape.Box(x, y + h - 9, w, 4), Brass.Darker(0.5f));
        // The highlight starts 6 below the top of the case and stops 14 above the base, clear of
        // the dark line at 9. It needs h to exceed tip + 20: a pistol round gives 100 - 38 - 20 =
        // 42.
        c.Fill(Shape.Box(x + w * 0.22f, y + tip + 6, w * 0.16f, h - tip - 20, 2), Rgba.White.WithAlpha(0.35f));
    }

    static void Rocket(PixelCanvas c)
    {
        var body = Shape.Box(108, 74, 40, 86, 6);
        var nose = Shape.Polygon(new(108, 78), new(128, 40), new(148, 78));
        // The second fin mirrors the first about x = 128, the middle of the body.
        var fins = Shape.Polygon(new(108, 128), new(88, 168), new(108, 160)).Union(Shape.Polygon(new(148, 128), new(168, 168), new(148, 160)));
        // Shadow and outline use the joined shape, so no dark line appears between body, nose and
        // fins.
        var whole = body.Union(nose).Union(fins);
        c.Fill(whole.Move(3, 5), Rgba.Black.WithAlpha(0.4f), softness: 3);
        c.Fill(whole.Grow(2.5f), Rgba.Hex(0x14170E));
        c.Fill(fins, Rgba.Hex(0x4E5A66));
        c.Fill(body, Fills.Linear(new Vector2(108, 0), Rgba.Hex(0xC9CFD6), new Vector2(148, 0), Rgba.Hex(0x7C8690)));
        c.Fill(nose, Fills.Linear(new Vector2(108, 0), Rgba.Hex(0xF0655A), new Vector2(148, 0), Rgba.Hex(0xA12A22)));
        c.Fill(Shape.Box(108, 100, 40, 8), Rgba.Hex(0xE9C94A));
        c.Fill(Shape.Box(118, 160, 20, 12, 3), Rgba.Hex(0x3A3F45));
    }

    // Silhouettes, pointing right, inside the upper part of the tile.

    static Shape Pistol() =>
        Shape.Box(58, 70, 138, 30, 6)
            .Union(Shape.Box(190, 76, 14, 18, 3))
            .Union(Shape.Polygon(new(66, 96), new(110, 96), new(100, 158), new(56, 158)))
            .Union(Shape.Ring(124, 104, 12, 6).Intersect(Shape.Box(108, 100, 34, 24)))
            .Union(Shape.Box(110, 98, 22, 6));

    /// <summary>
    /// The parts overlap on purpose: the stock ends at x 84 while the body starts at 80. A gap
    /// would show up as a dark seam once the outline is grown.
    /// </summary>
    static Shape Rifle() =>
        Shape.Box(84, 84, 150, 10, 3)
            .Union(Shape.Box(80, 78, 92, 26, 5))
            .Union(Shape.Polygon(new(22, 86), new(84, 80), new(84, 106), new(26, 126)))
            .Union(Shape.Polygon(new(134, 102), new(150, 102), new(156, 136), new(140, 138)))
            .Union(Shape.Polygon(new(94, 102), new(112, 102), new(106, 126), new(90, 126)))
            .Union(Shape.Box(96, 62, 56, 12, 6))
            .Union(Shape.Box(112, 72, 8, 8));

    /// <summary>
    /// The two thin segments share the point (206, 96) on the barrel's lower edge and spread into a
    /// bipod.
    /// </summary>
    static Shape MachineGun() =>
        Shape.Box(112, 80, 126, 16, 4)
            .Union(Shape.Box(126, 74, 70, 28, 6))
            .Union(Shape.Box(54, 70, 80, 40, 6))
            .Union(Shape.Polygon(new(16, 76), new(58, 72), new(58, 108), new(20, 118)))
            .Union(Shape.Box(72, 108, 40, 36, 4))
            .Union(Shape.Polygon(new(118, 108), new(134, 108), new(128, 138), new(114, 138)))
            .Union(Shape.Segment(new(206, 96), new(190, 150), 7))
            .Union(Shape.Segment(new(206, 96), new(224, 150), 7));

    /// <summary>
    /// The end pieces are taller than the tube (42 and 38 against 30), which makes both ends look
    /// flared.
    /// </summary>
    static Shape Bazooka() =>
        Shape.Box(26, 78, 204, 30, 10)
            .Union(Shape.Box(212, 72, 24, 42, 4))
            .Union(Shape.Box(20, 74, 18, 38, 4))
            .Union(Shape.Box(96, 62, 18, 18, 3))
            .Union(Shape.Polygon(new(120, 106), new(140, 106), new(136, 146), new(118, 146)))
            .Union(Shape.Polygon(new(160, 106), new(176, 106), new(174, 134), new(160, 134)));
}
