/*
 * Checks the two stages of text: RichText.Parse turns a source with colour tags into plain text
 * and coloured runs, and a Text component breaks the result into lines of spans. The parser is
 * called directly, with no driver. The line tests need a driver and a frame after each change of
 * size or overflow. Very long input is covered for both stages, by counting the parser's steps and
 * by checking how much a label shows.
 */
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The expected runs are written as text|colour, joined by semicolons, with a dash for an
    /// untagged run. When a nested tag closes, the outer colour comes back, so c is green again. A
    /// tag left open, a lone closing tag and a colour given by name all stay in the text as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain|-")]
    [InlineData("Win <color=#ff0000>100</color> gold", "Win 100 gold", "Win|-;100|ff0000;gold|-")]
    [InlineData("<color=#00ff00>a<color=#0000ff>b</color>c</color>", "abc", "a|00ff00;b|0000ff;c|00ff00")]
    [InlineData("<color=#ff0000>open", "<color=#ff0000>open", "<color=#ff0000>open|-")]
    [InlineData("a</color>b", "a</color>b", "a</color>b|-")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "<color=red>x</color>|-")]
    public void color_tags_are_parsed_into_runs_and_malformed_ones_show_as_written(string source, string plain, string runs)
    {
        var runList = new List<TextRun>();
        Assert.Equal(plain, RichText.Parse(source, true, Color.white, runList));
        var described = string.Join(";", runList.Select(r =>
        {
            // Alpha is left out of the description, and the run's text is trimmed; the spaces
            // themselves are checked by the plain text above.
            var (cr, cg, cb, _) = r.color.ToBytes();
            return $"{r.text.Trim()}|{(r.tagged ? $"{cr:x2}{cg:x2}{cb:x2}" : "-")}";
        }));
        Assert.Equal(runs, described);
    }

    [Fact]
    public void lines_break_at_newlines_and_wrap_at_the_width_and_take_their_colours()
    {
        var d = new HeadlessDriver();
        var t = Label("T", Canvas(), "one two three\n<color=#ff0000>red</color> end", 20);
        t.rectTransform.sizeDelta = new Vector2(100, 200); // 10 characters a line
        t.alignment = TextAnchor.UpperCenter;
        d.Frames();

        var lines = t.GetLines();
        // "one two three" has 13 characters and breaks after "one two". The space at the break
        // belongs to neither line.
        Assert.Equal(new[] { "one two", "three", "red end" }, lines.Select(l => string.Concat(l.spans.Select(s => s.text))));
        Assert.Equal(new[] { 0f, 24f, 48f }, lines.Select(l => l.y));
        Assert.Equal(15, lines[0].x); // 70 wide, centred in 100
        // One line can hold several colours: the tagged word and the rest are separate spans.
        Assert.Equal(Color.FromBytes(255, 0, 0), lines[2].spans[0].color);
        Assert.Equal(Color.white, lines[2].spans[1].color);

        // Without wrapping the first source line stays whole at 130 units. A height of 30 holds
        // one line of 24 and not a second, which would end at 48, so "red end" is cut.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.verticalOverflow = VerticalWrapMode.Truncate;
        t.rectTransform.sizeDelta = new Vector2(100, 30);
        d.Frames();
        Assert.Equal(new[] { "one two three" }, t.GetLines().Select(l => string.Concat(l.spans.Select(s => s.text))));
    }

    /// <summary>
    /// Each entry is a piece of text and how often it is repeated. The pieces cover openings with
    /// no value, openings never closed, tags lacking their bracket, quoted values and, for
    /// comparison, pairs that do close.
    /// </summary>
    public static TheoryData<string, int> HostileTagTexts => new()
    {
        { "<color=", 200_000 },
        { "<color=#ff0000>", 200_000 },
        { "<color=#ff0000", 200_000 },
        { "<color=\"#ff0000ff\">x", 100_000 },
        { "<color=#ff0000>a</color>", 100_000 },
    };

    [Theory]
    [MemberData(nameof(HostileTagTexts))]
    public void colour_tags_that_never_close_are_parsed_in_steps_linear_in_the_text(string unit, int times)
    {
        // For the pieces without a closing bracket this last character is the only one in the
        // text, so a search for it from each opening would run to the very end.
        var source = string.Concat(Enumerable.Repeat(unit, times)) + ">";
        var runs = new List<TextRun>();
        long steps = 0;
        var plain = RichText.Parse(source, true, Color.white, runs, ref steps);

        // A quadratic parse would take about 10^11 steps here.
        Assert.InRange(steps, source.Length, 8L * source.Length);
        Assert.True(plain.Length <= source.Length);
    }

    [Fact]
    public void a_huge_server_text_draws_cut_to_the_shown_maximum_and_its_lines_stay_few()
    {
        var d = new HeadlessDriver();
        var name = new string('W', 3 * 1024 * 1024);
        var t = Label("T", Canvas(), name, 20);
        t.rectTransform.sizeDelta = new Vector2(100, 30);
        d.Frames();

        Assert.Equal(name, t.text);
        // The component keeps the whole text, while the shown text is cut to the maximum plus one
        // character, the ellipsis.
        Assert.Equal(Text.MaxShownLength + 1, t.plainText.Length);
        Assert.EndsWith("…", t.plainText);
        Assert.Single(t.GetLines());
    }
}
