using System.Security.Cryptography;
using Desktop.Pictures;
using Game.Core;

namespace Desktop.Tests.Pictures;

public sealed class PlaceholderArtTests
{
    [Fact]
    public void Every_picture_of_the_vocabulary_has_a_stand_in_of_its_own_in_its_kind_s_shape()
    {
        // Maps each look to the path that first had it, so a failure can name both twins.
        var seen = new Dictionary<string, string>();
        foreach (var picture in IconVocabulary.AllPicturePaths)
        {
            var art = PlaceholderArt.For(picture.path);
            Assert.NotNull(art);
            Assert.Same(picture, art.Picture);
            var size = PlaceholderArt.DesignSize(picture.kind);
            // Compares proportions to two decimals, not sizes, so a canvas may be painted at
            // another scale than its design size.
            Assert.Equal(size.X / size.Y, (float)art.Canvas.Width / art.Canvas.Height, 2);
            // The key and the drawn things speak for themselves; everything else that has a name shows it.
            if (picture.kind == IconPictureKind.Background || ItemArt.Has(picture.path)) Assert.Empty(art.Texts);
            else if (picture.label.Length > 0 && picture.kind != IconPictureKind.Key) Assert.Contains(art.Texts, t => t.Text == picture.label);
            // Labels are kept as texts beside the pixels, so both go into the look: two pictures
            // with identical pixels but different labels still count as different.
            var look = Convert.ToHexString(SHA256.HashData(art.Canvas.Pixels)) + string.Join("|", art.Texts);
            Assert.False(seen.TryGetValue(look, out var twin), $"{picture.path} looks exactly like {twin}");
            seen[look] = picture.path;
        }
    }

    [Fact]
    public void Every_product_weapon_ammunition_and_the_trophy_is_drawn_as_a_grid_of_its_own()
    {
        var things = IconVocabulary.AllPicturePaths
            .Where(p => p.kind is IconPictureKind.Product or IconPictureKind.Weapon or IconPictureKind.Ammunition)
            .Select(p => p.path)
            .Append("images/Trophy")
            .ToList();
        Assert.All(things, path => Assert.True(ItemArt.Has(path), $"{path} has no drawing"));
        // Sorting both sides makes this an exact match of sets in both directions: a drawing whose
        // path is not in the expected list fails just as a missing one does.
        Assert.Equal(things.Order(StringComparer.Ordinal), ItemArt.Paths.Order(StringComparer.Ordinal));

        var seen = new Dictionary<string, string>();
        // Paths that start with images/B_ are held only to the two checks above, not to the grid
        // size, palette and uniqueness checks below.
        foreach (var path in ItemArt.Paths.Where(p => !p.StartsWith("images/B_", StringComparison.Ordinal)))
        {
            var grid = ItemArt.Grid(path)!;
            // A grid is square: as many rows as cells, and each row a string of that same length
            // with one palette character per cell.
            Assert.Equal(ItemArt.Cells, grid.Length);
            Assert.All(grid, row => Assert.Equal(ItemArt.Cells, row.Length));
            Assert.All(grid.SelectMany(row => row), cell => Assert.True(ItemArt.InPalette(cell), $"{path} uses '{cell}', which the palette lacks"));
            var look = string.Join("\n", grid);
            Assert.False(seen.TryGetValue(look, out var twin), $"{path} is drawn exactly like {twin}");
            seen[look] = path;
        }
    }

    /// <summary>
    /// The lookup is exact: images/usa differs from a known path only by case and icons/USA only by
    /// folder, yet both must give null.
    /// </summary>
    [Theory]
    [InlineData("images/Lottery")]
    [InlineData("images/usa")]
    [InlineData("icons/USA")]
    [InlineData("")]
    public void A_path_outside_the_vocabulary_keeps_the_generic_tile(string path) => Assert.Null(PlaceholderArt.For(path));

    /// <summary>Where a flag is sampled (fractions of its width and height) and the colour its country flies there.</summary>
    [Theory]
    [InlineData("images/France", 0.15f, 0.3f, 0x0055A4)]
    [InlineData("images/France", 0.5f, 0.3f, 0xFFFFFF)]
    [InlineData("images/France", 0.85f, 0.3f, 0xEF4135)]
    [InlineData("images/Germany", 0.5f, 0.12f, 0x111111)]
    [InlineData("images/Germany", 0.5f, 0.5f, 0xDD0000)]
    [InlineData("images/Russia", 0.5f, 0.5f, 0x0039A6)]
    [InlineData("images/India", 0.2f, 0.15f, 0xFF9933)]
    [InlineData("images/India", 0.2f, 0.5f, 0xFFFFFF)]
    [InlineData("images/Japan", 0.5f, 0.42f, 0xBC002D)]
    [InlineData("images/Japan", 0.12f, 0.5f, 0xFFFFFF)]
    [InlineData("images/China", 0.8f, 0.5f, 0xDE2910)]
    [InlineData("images/USA", 0.6f, 0.7f, 0xFFFFFF)]
    [InlineData("images/USA", 0.05f, 0.4f, 0x3C3B6E)]
    [InlineData("images/UE", 0.5f, 0.4f, 0x003399)]
    [InlineData("images/UME", 0.7f, 0.15f, 0x007A3D)]
    public void A_flag_flies_its_country_s_colours(string path, float u, float v, int rgb)
    {
        // Hex splits into channels, so 0x0055A4 is (0, 85, 164). With a tolerance of 44, green may
        // lie from 41 to 129, which leaves room for the shading.
        var art = PlaceholderArt.For(path)!;
        // The upper part is lit a little from above.
        Near(art.Canvas.At(u, v), Rgba.Hex((uint)rgb), 44);
    }

    [Theory]
    [InlineData(IconPictureKind.Currency)]
    [InlineData(IconPictureKind.Medal)]
    [InlineData(IconPictureKind.Chest)]
    [InlineData(IconPictureKind.Task)]
    [InlineData(IconPictureKind.Key)]
    public void Coins_medals_chests_badges_and_the_key_stand_free_of_a_frame(IconPictureKind kind)
    {
        foreach (var picture in IconVocabulary.AllPicturePaths.Where(p => p.kind == kind))
        {
            // Samples lie one percent in from each edge, and alpha must be exactly 0 there, so
            // even a faint frame or background fails.
            var canvas = PlaceholderArt.Paint(picture).Canvas;
            foreach (var (u, v) in new[] { (0.01f, 0.01f), (0.99f, 0.01f), (0.01f, 0.99f), (0.99f, 0.99f) })
                Assert.True(canvas.At(u, v).A == 0, $"{picture.path} fills its corner at ({u}, {v})");
        }
    }

    [Fact]
    public void The_coin_is_gold_and_the_chests_are_in_their_metals()
    {
        // The sample points must stay on plain metal: moving them onto a label, lock or edge would
        // test the wrong colour.
        var coin = PlaceholderArt.For("images/gold")!.Canvas.At(0.5f, 0.75f);
        Assert.True(coin.R > 200 && coin.G > 140 && coin.B < 110, $"the coin's face is gold ({coin})");
        var bronze = PlaceholderArt.For("images/Bronze_Closed")!.Canvas.At(0.36f, 0.3f);
        var silver = PlaceholderArt.For("images/Silver_Closed")!.Canvas.At(0.36f, 0.3f);
        var gold = PlaceholderArt.For("images/Gold_Closed")!.Canvas.At(0.36f, 0.3f);
        // The metals are told apart by relations between channels, not exact values. A neutral
        // grey such as (200, 200, 200) passes as silver but not as bronze, whose red must lead
        // green by more than 30.
        Assert.True(bronze.R > bronze.G + 30 && bronze.G > bronze.B, $"bronze ({bronze})");
        Assert.True(Math.Abs(silver.R - silver.B) < 30 && silver.Luma > 150, $"silver ({silver})");
        Assert.True(gold.R > 200 && gold.G > 160 && gold.B < 130, $"gold ({gold})");
    }

    /// <summary>
    /// Each channel is compared by itself, so one that is too far off fails even when the other two
    /// match exactly.
    /// </summary>
    static void Near(Rgba actual, Rgba expected, int tolerance)
    {
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(ok, $"expected about {expected}, saw {actual}");
    }
}
