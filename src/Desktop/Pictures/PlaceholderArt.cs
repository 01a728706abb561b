using System.Collections.Frozen;
using System.Numerics;
using Game.Core;

namespace Desktop.Pictures;

/// <summary>
/// The stand-ins for the pictures of the item vocabulary, one look per kind, so a player tells a flag from a coin
/// from a medal at a glance: flags in their countries' colours, a coin with its code, products, weapons, ammunition
/// and the trophy as pixel drawings of the things themselves, medals on ribbons, chests in their metal, tasks as
/// round badges, soft backgrounds, a key.
/// Every path gets its own colours or glyph, so no two look alike.
/// </summary>
public static class PlaceholderArt
{
    static readonly FrozenDictionary<string, IconPicture> ByPath =
        IconVocabulary.AllPicturePaths.ToFrozenDictionary(p => p.path, StringComparer.Ordinal);

    /// <summary>Design size of a kind's pictures: flags 3:2, backgrounds portrait, the rest square.</summary>
    public static Vector2 DesignSize(IconPictureKind kind) => kind switch
    {
        IconPictureKind.Flag => new Vector2(300, 200),
        IconPictureKind.Background => new Vector2(540, 960),
        _ => new Vector2(256, 256),
    };

    /// <summary>Texture pixels per design unit: small pictures are drawn larger than they are shown, to stay sharp.</summary>
    static float ScaleOf(IconPictureKind kind) => kind switch
    {
        IconPictureKind.Flag => 1.2f,
        IconPictureKind.Background => 1f,
        _ => 1.5f,
    };

    public static IconPicture? Find(string resourcePath) => ByPath.GetValueOrDefault(resourcePath);

    /// <summary>The stand-in for a path of the vocabulary, or none for any other path.</summary>
    public static PlaceholderPicture? For(string resourcePath) => Find(resourcePath) is { } p ? Paint(p) : Arrow(resourcePath);

    /// <summary>The handles' arrows: a stand-in with the path's initials would read as a word where an arrow belongs.</summary>
    static PlaceholderPicture? Arrow(string resourcePath)
    {
        bool right;
        if (resourcePath == "images/ArrowRight") right = true;
        else if (resourcePath == "images/ArrowLeft") right = false;
        else return null;
        var canvas = new PixelCanvas(128, 128, 1);
        Vector2[] head = right ? [new(34, 18), new(104, 64), new(34, 110)] : [new(94, 18), new(24, 64), new(94, 110)];
        canvas.Fill(Shape.Polygon(head), Rgba.Hex(0x1E1603), softness: 1);
        canvas.BleedIntoClear();
        return new PlaceholderPicture(new IconPicture(resourcePath, IconPictureKind.Other, ""), canvas, []);
    }

    public static PlaceholderPicture Paint(IconPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var size = DesignSize(picture.kind);
        var canvas = new PixelCanvas(size.X, size.Y, ScaleOf(picture.kind));
        var texts = new List<PictureText>();
        if (ItemArt.Has(picture.path)) ItemArt.Paint(canvas, picture.path);
        else PaintKind(canvas, picture, texts);
        canvas.BleedIntoClear();
        return new PlaceholderPicture(picture, canvas, texts);
    }

    static void PaintKind(PixelCanvas canvas, IconPicture picture, List<PictureText> texts)
    {
        switch (picture.kind)
        {
            case IconPictureKind.Flag: FlagArt.Paint(canvas, picture.path, picture.label, texts); break;
            case IconPictureKind.Currency: Coin(canvas, picture.label, texts); break;
            case IconPictureKind.Medal: Medal(canvas, picture, texts); break;
            case IconPictureKind.Chest: Chest(canvas, picture.label, texts); break;
            case IconPictureKind.Task: TaskBadge(canvas, picture, texts); break;
            case IconPictureKind.Background: Background(canvas, picture, texts); break;
            case IconPictureKind.Key: Key(canvas); break;
            default: Other(canvas, picture, texts); break;
        }
    }

    // Shared pieces.

    static readonly Rgba Shadow = Rgba.Black.WithAlpha(0.38f);

    /// <summary>A rounded tile with a soft drop shadow, a top-lit gradient, a gloss and a darker rim; returns its face.</summary>
    internal static Shape Tile(PixelCanvas c, Rgba top, Rgba bottom, Rgba rim, float radius = 40)
    {
        var face = Shape.Box(10, 8, 236, 236, radius);
        c.Shadow(face, 8, 8);
        c.Fill(face, Fills.Vertical(8, top, 244, bottom));
        c.Fill(Shape.Box(20, 18, 216, 96, radius - 8).Intersect(face.Grow(-10)), Fills.Vertical(18, Rgba.White.WithAlpha(0.2f), 114, Rgba.White.WithAlpha(0)));
        c.Fill(face.Border(7), rim);
        c.Fill(face.Grow(-7).Border(2), Rgba.White.WithAlpha(0.18f));
        return face;
    }

    /// <summary>A bold white label with a dark edge, centred in a box.</summary>
    internal static PictureText Label(string text, float x0, float y0, float x1, float y1, Rgba edge, float maxSize, int maxLines = 3) =>
        new(text, new Bounds(x0, y0, x1, y1), Rgba.White, edge, maxSize, maxLines);

    /// <summary>A stable number for a name, the same on every run.</summary>
    internal static uint Hash(string text)
    {
        var hash = 2166136261u;
        foreach (var ch in text)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        return hash;
    }

    /// <summary>A pleasant colour for a name no table lists.</summary>
    internal static Rgba ColourOf(string name)
    {
        var s = PlaceholderStyle.For(name);
        return new Rgba(s.R, s.G, s.B);
    }

    static Rgba Pick(IReadOnlyDictionary<string, uint> table, string path) =>
        table.TryGetValue(path, out var rgb) ? Rgba.Hex(rgb) : ColourOf(path);

    // Coins.

    static void Coin(PixelCanvas c, string code, List<PictureText> texts)
    {
        var gold = code.Equals("GOLD", StringComparison.OrdinalIgnoreCase);
        var light = gold ? Rgba.Hex(0xFFE58A) : Rgba.Hex(0xF4F6F8);
        var mid = gold ? Rgba.Hex(0xF2B81F) : Rgba.Hex(0xB9C1CA);
        var dark = gold ? Rgba.Hex(0xA8700C) : Rgba.Hex(0x6F7985);
        var ink = gold ? Rgba.Hex(0x6E4503) : Rgba.Hex(0x353C45);

        c.Shadow(Shape.Circle(128, 128, 114), 10, 10);
        c.Fill(Shape.Circle(128, 128, 114), Fills.Linear(new Vector2(50, 30), light, new Vector2(200, 236), dark));
        var face = Shape.Circle(128, 128, 92);
        c.Fill(face, Fills.Linear(new Vector2(70, 50), mid, new Vector2(190, 210), light.Mix(mid, 0.5f)));
        // Milled edge: short ticks round the rim.
        for (var i = 0; i < 40; i++)
        {
            var a = i * MathF.PI * 2 / 40;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shape.Segment(new Vector2(128, 128) + dir * 100, new Vector2(128, 128) + dir * 110, 3.2f), dark.WithAlpha(0.45f));
        }
        c.Fill(Shape.Ring(128, 128, 92, 4), dark.WithAlpha(0.7f));
        c.Fill(Shape.Ring(128, 128, 82, 3), light.WithAlpha(0.8f));
        c.Fill(face.Intersect(Shape.Circle(96, 70, 70)), Rgba.White.WithAlpha(0.22f), softness: 6);
        texts.Add(new PictureText(code, new Bounds(52, 92, 204, 164), ink, light, 70, 1, 0.05f));
    }

    // Medals: a striped ribbon, a gold disc with an emblem, and a banner with the name.

    static readonly FrozenDictionary<string, (uint main, uint stripe)> Ribbons = new Dictionary<string, (uint, uint)>
    {
        ["images/Army_Shield"] = (0x2E7D32, 0xF9C23C),
        ["images/Best_Politician"] = (0x1F5FBF, 0xF5F7FA),
        ["images/Business_Tycoon"] = (0x6A1B9A, 0xFFD54F),
        ["images/HardWorker"] = (0xE8700A, 0x263238),
        ["images/Rigorous_Trainer"] = (0x00838F, 0xF5F7FA),
        ["images/Superior_Attacker"] = (0xC62828, 0x1B1B1B),
        ["images/War_Hero"] = (0x283593, 0xE53935),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    static void Medal(PixelCanvas c, IconPicture p, List<PictureText> texts)
    {
        var (mainRgb, stripeRgb) = Ribbons.TryGetValue(p.path, out var r) ? r : (Hash(p.path) & 0xFFFFFF, 0xF5F7FAu);
        var main = Rgba.Hex(mainRgb);
        var stripe = Rgba.Hex(stripeRgb);

        var ribbon = Shape.Polygon(new(76, 4), new(180, 4), new(180, 118), new(128, 144), new(76, 118));
        c.Shadow(ribbon, 5, 6);
        c.Fill(ribbon, q => MathF.Abs(q.X - 128) < 14 ? stripe : main);
        c.Fill(ribbon, Fills.Linear(new Vector2(76, 0), Rgba.Black.WithAlpha(0.25f), new Vector2(128, 0), Rgba.Black.WithAlpha(0)));
        c.Fill(Shape.Box(76, 4, 104, 10), main.Darker(0.35f));

        var gold = Rgba.Hex(0xF2B81F);
        c.Shadow(Shape.Circle(128, 154, 72), 6, 8);
        c.Fill(Shape.Circle(128, 154, 72), Fills.Linear(new Vector2(70, 90), Rgba.Hex(0xFFE58A), new Vector2(190, 226), Rgba.Hex(0xA8700C)));
        var face = Shape.Circle(128, 154, 58);
        c.Fill(face, Fills.Linear(new Vector2(80, 100), gold, new Vector2(180, 210), Rgba.Hex(0xFFD75E)));
        c.Fill(Shape.Ring(128, 154, 58, 3), Rgba.Hex(0xA8700C));

        Shape emblem = p.path == "images/Army_Shield"
            ? Shape.Polygon(new(98, 118), new(158, 118), new(158, 150), new(128, 190), new(98, 150))
            : Shape.Star(128, 156, 40, 17);
        c.Fill(emblem.Grow(3), Rgba.Hex(0x8A5A08));
        c.Fill(emblem, Fills.Vertical(114, main.Lighter(0.25f), 196, main.Darker(0.15f)));

        var banner = Shape.Polygon(new(14, 206), new(242, 206), new(232, 226), new(242, 246), new(14, 246), new(24, 226));
        c.Shadow(banner, 4, 5);
        c.Fill(banner, Fills.Vertical(206, main.Lighter(0.1f), 246, main.Darker(0.25f)));
        texts.Add(Label(p.label, 30, 208, 226, 244, main.Darker(0.6f), 30, 1));
    }

    // Chests: a box with an arched lid in the chest's metal.

    static Rgba MetalOf(string label) => label switch
    {
        "Bronze" => Rgba.Hex(0xB8733A),
        "Silver" => Rgba.Hex(0xB9C3CD),
        "Gold" => Rgba.Hex(0xEBB52A),
        _ => ColourOf(label),
    };

    static void Chest(PixelCanvas c, string label, List<PictureText> texts)
    {
        var metal = MetalOf(label);
        var dark = metal.Darker(0.45f);
        var light = metal.Lighter(0.4f);
        c.Fill(Shape.Box(20, 214, 216, 26, 13), Shadow, softness: 8);
        var lid = Shape.Box(24, 44, 208, 150, 46).Intersect(Shape.Box(24, 44, 208, 76));
        var body = Shape.Box(24, 118, 208, 104, 12);
        var whole = lid.Union(body);
        c.Fill(body, Fills.Vertical(118, metal, 222, metal.Darker(0.3f)));
        c.Fill(lid, Fills.Vertical(44, light, 120, metal));
        // Planks on the body, bands over the lid and body.
        c.Fill(Shape.Box(24, 156, 208, 3), dark.WithAlpha(0.35f));
        c.Fill(Shape.Box(24, 190, 208, 3), dark.WithAlpha(0.35f));
        c.Fill(Shape.Box(56, 40, 22, 186).Intersect(whole), dark);
        c.Fill(Shape.Box(178, 40, 22, 186).Intersect(whole), dark);
        c.Fill(Shape.Box(20, 112, 216, 16, 4), dark);
        c.Fill(whole.Border(5), dark);
        foreach (var x in new[] { 67f, 189f })
        foreach (var y in new[] { 136f, 206f })
            c.Fill(Shape.Circle(x, y, 4.5f), light);
        c.Fill(Shape.Box(106, 96, 44, 56, 9).Grow(2), dark);
        c.Fill(Shape.Box(106, 96, 44, 56, 9), Fills.Vertical(96, light, 152, metal));
        c.Fill(Shape.Circle(128, 116, 8).Union(Shape.Polygon(new(123, 118), new(133, 118), new(137, 140), new(119, 140))), Rgba.Hex(0x24160A));
        texts.Add(Label(label, 80, 158, 176, 216, dark.Darker(0.4f), 30, 1));
    }

    // Tasks: round badges in the activity's colour.

    static readonly FrozenDictionary<string, uint> TaskColours = new Dictionary<string, uint>
    {
        ["images/Currecny"] = 0x16A07A,
        ["images/Fight"] = 0xD63C3C,
        ["images/Leave_Job"] = 0x737D8C,
        ["images/Pre_Order"] = 0x1AA3BE,
        ["images/ProductsMarket"] = 0xE67A1A,
        ["images/TicketMarket"] = 0x7A55D6,
        ["images/Train"] = 0xC2347A,
        ["images/Work"] = 0x3C78DC,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    static void TaskBadge(PixelCanvas c, IconPicture p, List<PictureText> texts)
    {
        var colour = Pick(TaskColours, p.path);
        c.Shadow(Shape.Circle(128, 128, 118), 8, 10);
        c.Fill(Shape.Circle(128, 128, 118), Fills.Vertical(10, Rgba.Hex(0xFFFFFF), 246, Rgba.Hex(0xB8C2D0)));
        var disc = Shape.Circle(128, 128, 104);
        c.Fill(disc, Fills.Vertical(24, colour.Lighter(0.22f), 232, colour.Darker(0.3f)));
        c.Fill(Shape.Ring(128, 128, 94, 3), Rgba.White.WithAlpha(0.35f));
        c.Fill(disc.Intersect(Shape.Circle(128, 20, 116)), Rgba.White.WithAlpha(0.14f));
        texts.Add(Label(p.label, 46, 70, 210, 186, colour.Darker(0.6f), 54));
    }

    // Backgrounds: a soft portrait gradient with glows; no words, since a screen's content lies over them.

    static readonly FrozenDictionary<string, uint> BackgroundColours = new Dictionary<string, uint>
    {
        ["images/Background_Home"] = 0x2A4DB0,
        ["images/Background_Work"] = 0x128277,
        ["images/BackgroundPoliticalParty"] = 0xA8173F,
        ["images/BackgroundPreorderBg"] = 0x6E32D8,
        ["images/BackgroundTicketMarket"] = 0x0A78B0,
        ["images/Dorevozi_Intro"] = 0xB8600F,
        ["images/Register_Bg"] = 0x4A7318,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    static void Background(PixelCanvas c, IconPicture p, List<PictureText> texts)
    {
        var colour = Pick(BackgroundColours, p.path);
        var w = c.DesignWidth;
        var h = c.DesignHeight;
        var all = Shape.Box(0, 0, w, h);
        c.Fill(all, Fills.Vertical(0, colour, h, colour.Darker(0.78f)));
        c.Fill(Shape.Circle(w * 0.2f, h * 0.22f, w * 0.75f), Fills.Radial(new Vector2(w * 0.2f, h * 0.22f), w * 0.75f, colour.Lighter(0.35f).WithAlpha(0.45f), colour.WithAlpha(0)));
        c.Fill(Shape.Circle(w * 0.9f, h * 0.72f, w * 0.7f), Fills.Radial(new Vector2(w * 0.9f, h * 0.72f), w * 0.7f, colour.Lighter(0.15f).WithAlpha(0.3f), colour.WithAlpha(0)));
        // Broad faint diagonal bands for depth.
        for (var i = 0; i < 5; i++)
        {
            var x = -200 + i * 190f;
            c.Fill(Shape.Polygon(new(x, h), new(x + 90, h), new(x + 90 + h * 0.45f, 0), new(x + h * 0.45f, 0)), Rgba.White.WithAlpha(0.035f));
        }
    }

    // The key: a gold key laid at a slant.

    static void Key(PixelCanvas c)
    {
        var centre = new Vector2(128, 128);
        var key = Shape.Ring(70, 128, 38, 26)
            .Union(Shape.Box(104, 117, 130, 22, 6))
            .Union(Shape.Box(100, 108, 16, 40, 5))
            .Union(Shape.Box(186, 136, 16, 32, 3))
            .Union(Shape.Box(212, 136, 16, 22, 3))
            .Rotate(-35, centre)
            .Move(6, 4);
        c.Shadow(key.Grow(3), 8, 7);
        c.Fill(key.Grow(3), Rgba.Hex(0x8A5A08));
        c.Fill(key, Fills.Linear(new Vector2(40, 60), Rgba.Hex(0xFFE58A), new Vector2(220, 220), Rgba.Hex(0xC98A12)));
        c.Fill(Shape.Ring(70, 128, 38, 6).Rotate(-35, centre).Move(6, 4), Rgba.White.WithAlpha(0.3f));
    }

    // Anything else of the vocabulary: the empty picture is plain black; others are quiet slate tiles.

    static void Other(PixelCanvas c, IconPicture p, List<PictureText> texts)
    {
        if (p.label.Length == 0)
        {
            c.Fill(Shape.Box(0, 0, c.DesignWidth, c.DesignHeight), Rgba.Hex(0x050607));
            return;
        }
        var slate = Rgba.Hex(0x5A6B7B);
        Tile(c, slate.Lighter(0.15f), slate.Darker(0.3f), slate.Darker(0.45f), radius: 30);
        // Stacked boxes: goods in store.
        var box = Rgba.Hex(0xD9B98A);
        foreach (var (x, y) in new[] { (70f, 112f), (128f, 112f), (99f, 64f) })
        {
            c.Fill(Shape.Box(x, y, 56, 46, 5), Fills.Vertical(y, box.Lighter(0.2f), y + 46, box.Darker(0.2f)));
            c.Fill(Shape.Box(x, y, 56, 46, 5).Border(3), box.Darker(0.45f));
            c.Fill(Shape.Box(x + 22, y, 12, 46), box.Darker(0.25f));
        }
        texts.Add(Label(p.label, 30, 170, 226, 226, slate.Darker(0.6f), 46, 1));
    }
}
