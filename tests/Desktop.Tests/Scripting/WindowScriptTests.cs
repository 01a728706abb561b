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
    public void a_window_script_reads_with_its_header(string script)
    {
        var steps = ScriptParser.Load(ScriptPlays.PathOf(script));
        Assert.NotEmpty(steps.Steps);
        ScriptPlays.Headers(script);
    }

    [Theory]
    [WindowScripts(played: true)]
    public async Task a_window_script_plays_to_its_end(string script)
    {
        var play = await ScriptPlays.Of(script);

        output.WriteLine($"{script}: {play.Took.TotalSeconds:0} s; log and screenshots in {play.Folder}");
        Assert.True(play.Passed, play.Report());
    }
}
