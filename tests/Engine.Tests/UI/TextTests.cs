using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.UI;

public class TextTests
{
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
        Assert.Equal(new[] { "one two", "three", "red end" }, lines.Select(l => string.Concat(l.spans.Select(s => s.text))));
        Assert.Equal(new[] { 0f, 24f, 48f }, lines.Select(l => l.y));
        Assert.Equal(15, lines[0].x); // 70 wide, centred in 100
        Assert.Equal(Color.FromBytes(255, 0, 0), lines[2].spans[0].color);
        Assert.Equal(Color.white, lines[2].spans[1].color);

        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.verticalOverflow = VerticalWrapMode.Truncate;
        t.rectTransform.sizeDelta = new Vector2(100, 30);
        d.Frames();
        Assert.Equal(new[] { "one two three" }, t.GetLines().Select(l => string.Concat(l.spans.Select(s => s.text))));
    }
}
