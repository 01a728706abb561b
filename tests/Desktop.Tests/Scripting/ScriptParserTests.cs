/*
 * Pins down the script language through ScriptParser: which step each kind of line becomes, and
 * how a bad line or an unreadable file is refused. Good input is parsed as one text holding many
 * step kinds, and the resulting list is checked step by step. Bad input is placed one line at a
 * time into a small script, so that the reported line number is tested along with the reason. No
 * window or client is involved.
 */
using Desktop.Scripting;
using Engine.Input;

namespace Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void every_step_reads_with_its_values_quotes_escapes_and_comments()
    {
        var script = ScriptParser.Parse("""
            # a walk
            timeout 20
            scene PlayerDashBoard   # the splash first
            wait 1.5
            click "Start Training"
            click Canvas/Body/Actions/WorkButton
            type "Search players" "say \"hi\" \\ # not a comment"
            key Shift+Tab
            scroll Canvas/List -3
            expect "Next shift in"
            expect-not Loading
            expect-scene Work
            screenshot shots/work.png
            minimise
            restore
            double-click "Next session"
            hover Canvas/Bread
            """, "walk.txt");

        Assert.Equal("walk.txt", script.Name);
        // Assert.Collection needs one check per step, in order, so a dropped or extra step fails
        // too. The steps compared whole include line number and source text; for the scene step
        // that text ends before the trailing comment. A quoted target is a label, an unquoted one
        // a path.
        Assert.Collection(script.Steps,
            s => Assert.Equal(new TimeoutStep(2, "timeout 20", 20), s),
            s => Assert.Equal(new SceneStep(3, "scene PlayerDashBoard", "PlayerDashBoard"), s),
            s => Assert.Equal(new WaitStep(4, "wait 1.5", 1.5), s),
            s => Assert.Equal(new ScriptTarget("Start Training", IsLabel: true), ((ClickStep)s).Target),
            s => Assert.Equal(new ScriptTarget("Canvas/Body/Actions/WorkButton", IsLabel: false), ((ClickStep)s).Target),
            s =>
            {
                var type = (TypeStep)s;
                Assert.Equal(new ScriptTarget("Search players", IsLabel: true), type.Target);
                // Inside quotes an escaped quote stays a quote, two backslashes become one, and
                // "#" does not start a comment.
                Assert.Equal("say \"hi\" \\ # not a comment", type.Text);
            },
            s => Assert.Equal((Key.Tab, KeyModifiers.Shift), (((KeyStep)s).Key, ((KeyStep)s).Modifiers)),
            s => Assert.Equal(-3f, ((ScrollStep)s).Notches),
            s => Assert.Equal(new ExpectStep(10, "expect \"Next shift in\"", "Next shift in", Present: true), s),
            s => Assert.Equal(new ExpectStep(11, "expect-not Loading", "Loading", Present: false), s),
            s => Assert.Equal("Work", ((ExpectSceneStep)s).Scene),
            s => Assert.Equal("shots/work.png", ((ScreenshotStep)s).File),
            s => Assert.Equal(new MinimiseStep(14, "minimise", Minimised: true), s),
            s => Assert.Equal(new MinimiseStep(15, "restore", Minimised: false), s),
            s => Assert.Equal(new ClickStep(16, "double-click \"Next session\"", new ScriptTarget("Next session", IsLabel: true), Twice: true), s),
            s => Assert.Equal(new HoverStep(17, "hover Canvas/Bread", new ScriptTarget("Canvas/Bread", IsLabel: false)), s));
    }

    /// <summary>
    /// Some rows mark limits: "1,5" is refused although 1.5 is read above, and a timeout of 0 is
    /// refused with a message of its own, "above 0". Unquoted "Next shift" counts as two values,
    /// one too many for expect.
    /// </summary>
    [Theory]
    [InlineData("clik \"Work\"", "unknown step \"clik\"")]
    [InlineData("wait soon", "\"soon\" is not a number of seconds")]
    [InlineData("wait 1,5", "\"1,5\" is not a number of seconds")]
    [InlineData("timeout 0", "\"0\" is not a number of seconds above 0")]
    [InlineData("wait -1", "\"-1\" is not a number of seconds")]
    [InlineData("scroll Canvas/List lots", "\"lots\" is not an amount of notches")]
    [InlineData("click", "click TARGET: missing a value")]
    [InlineData("expect Next shift", "expect TEXT: too many values (quote a value that holds spaces)")]
    [InlineData("click \"Work", "a quote is not closed")]
    [InlineData("key Space", "unknown key \"Space\"")]
    [InlineData("key V", "needs Ctrl")]
    [InlineData("key Hyper+A", "unknown key modifier \"Hyper\"")]
    [InlineData("expect \"\"", "an empty value")]
    [InlineData("\"Work\"", "starts with a step name")]
    [InlineData("minimise now", "minimise: too many values")]
    public void a_bad_line_is_refused_with_its_line_number_and_the_reason(string line, string reason)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse($"# first\n\nwait 1\n{line}\nwait 2", "bad.txt"));

        Assert.StartsWith("script bad.txt line 4: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void a_missing_file_is_refused_naming_it()
    {
        // A fresh Guid in the name keeps a file left in the temp folder from matching it by
        // chance.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-script-{Guid.NewGuid():N}.txt");

        // An unreadable file comes back as the same exception type as a bad line, so a caller can
        // handle both in one place.
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Load(path));

        Assert.Contains(path, e.Message);
        Assert.Contains("cannot be read", e.Message);
    }
}
