using Desktop.Scripting;
using Xunit.Abstractions;

namespace Desktop.Tests.Scripting;

/// <summary>
/// Every window script of the Scripts folder: read everywhere (its steps and its header), and under CI=true played to
/// its end in the real window against the built-in sandbox, a few at once, each on a display of its own.
/// </summary>
public sealed class WindowScriptTests(ITestOutputHelper output)
{
    [Theory]
    [WindowScripts(played: false)]
    [WindowScripts(played: true)]
    public async Task a_window_script_reads_and_plays_to_its_end(string script, bool played)
    {
        var steps = ScriptParser.Load(ScriptPlays.PathOf(script));
        Assert.NotEmpty(steps.Steps);
        ScriptPlays.Headers(script);
        if (!played) return;

        var play = await ScriptPlays.Of(script);

        output.WriteLine($"{script}: {play.Took.TotalSeconds:0} s; log and screenshots in {play.Folder}");
        Assert.True(play.Passed, play.Report());
    }
}
