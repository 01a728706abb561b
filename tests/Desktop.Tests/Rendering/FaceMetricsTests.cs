using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FaceMetricsTests
{
    static byte[] Face(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", file));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void A_face_s_advances_read_from_its_tables_are_the_glyph_loader_s_own_at_every_loading_size_and_a_blank_glyph_keeps_its_width(string file)
    {
        var face = Face(file);
        var metrics = FaceMetrics.Read(face);
        Assert.NotNull(metrics);
        // Latin, combining marks (no advance), Greek and Cyrillic, symbols, and ideographs the face lacks.
        var codepoints = Enumerable.Range(0x20, 0x500).Concat([0x2122, 0x25A0, 0x2764, 0xFFFD, 0x4E00, 0xAC00, 0x1F600]);
        foreach (var size in new[] { 20, 40, 80 })
        {
            var drawn = codepoints.Where(c => c == ' ' || GlyphCache.Measure(face, size, c)?.Width > 0);
            Assert.All(drawn, c => Assert.Equal(GlyphCache.Measure(face, size, c)?.AdvanceX, metrics.Advance(c, size)));
            // The loader gives a glyph with no picture no advance; the face gives the no-break space a space's.
            Assert.Equal(0, GlyphCache.Measure(face, size, 0xA0)?.AdvanceX);
            Assert.Equal(metrics.Advance(' ', size), metrics.Advance(0xA0, size));
        }
    }

    [Fact]
    public void A_face_whose_tables_cannot_be_read_gives_no_metrics()
    {
        Assert.Null(FaceMetrics.Read(new byte[64]));
        Assert.Null(FaceMetrics.Read(Face("DejaVuSans.ttf")[..4096]));
    }
}
