/*
 * Plays window scripts in real client processes and judges them by exit status, error output, log
 * and the files they leave. The walk and the battle come from ScriptPlays, which plays a script
 * once and hands the same result to whoever asks again. The changed walk and the bad scripts are
 * started directly through ClientProcess, each in its own folder. Status 0 is a script that
 * passed, 2 one refused before anything started, and 3 one that failed at a step.
 */
using Desktop.Tests.Support;
using Engine.Imaging;

namespace Desktop.Tests.Scripting;

/// <summary>
/// The client played by its own scripts, as a separate process with its own window against its in-process
/// sandbox: the walk from start-up through Work and back, the same walk with one label changed, the battle, and bad
/// scripts. The walk and the battle are the plays every script gets; their screenshots stay in their folders under
/// "window-scripts" beside the test assembly, the changed walk's under "window-scripts/changed-walk".
/// </summary>
public sealed class DesktopScriptTests
{
    /// <summary>
    /// Bounds the clients started directly in this class; plays that go through ScriptPlays are
    /// held to that class's own limit.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [WindowFact]
    public async Task the_walk_script_passes_through_start_up_dashboard_work_and_back_and_one_changed_label_fails_at_its_line_with_a_screenshot()
    {
        var walkFile = ScriptPlays.PathOf("walk.txt");
        var lines = File.ReadAllLines(walkFile);
        var work = Array.FindIndex(lines, l => l.StartsWith("click \"Work\"", StringComparison.Ordinal));
        // FindIndex gives -1 when no line matches, so this stops the test before the array is
        // indexed with it.
        Assert.True(work > 0, "the walk clicks \"Work\" on the dashboard");
        // A short wait limit, so the changed label fails in a moment rather than after the walk's own limit.
        lines[work] = "timeout 2\nclick \"Wrok\"";
        var brokenDir = Path.Combine(ScriptPlays.Output, "changed-walk");
        // A screenshot or log left by an earlier run would otherwise satisfy the file checks at
        // the end.
        if (Directory.Exists(brokenDir)) Directory.Delete(brokenDir, recursive: true);
        Directory.CreateDirectory(brokenDir);
        var broken = Path.Combine(brokenDir, "broken.txt");
        File.WriteAllText(broken, string.Join('\n', lines));

        // Started but not awaited yet, so the unchanged walk can run beside the changed one. Under
        // CI=true this call also queues the other scripts.
        var playing = ScriptPlays.Of("walk.txt");
        ClientRun failed;
        using (var display = VirtualDisplay.ForChild())
        {
            Assert.True(display.Display is not null, $"no display server: {display.Problem}");
            // The client takes header lines for comments, so the switches they ask for must be
            // read here and passed as its environment.
            using var client = ClientProcess.Start(brokenDir, display.Display, ScriptHeader.Read(walkFile).Environment,
                ["--script", broken, "--log", "broken.log", "--data-dir", Path.Combine(brokenDir, "data")]);
            failed = await client.Ended(Limit);
        }
        // Awaited after the block, so the changed walk's client and then its display are already
        // disposed of while this waits.
        var walk = await playing;

        Assert.True(walk.Passed, walk.Report());
        Assert.Contains($"script: line {work + 1}: click \"Work\"", walk.Log);
        Assert.Contains("steps passed", walk.Log);
        foreach (var shot in new[] { "walk-1-dashboard.png", "walk-2-work.png", "walk-3-back.png" })
        {
            var path = Path.Combine(walk.Folder, shot);
            Assert.True(File.Exists(path), $"the walk leaves {shot}");
            AssertNotBlank(path);
        }

        Assert.True(failed.Status == 3, $"the changed walk fails (status {failed.Status}):\n{failed.Err}");
        Assert.Contains($"script {broken} line {work + 2} failed: click \"Wrok\"", failed.Err);
        Assert.Contains("why: no active control reads \"Wrok\"", failed.Err);
        // Together with the next check this shows that the run did reach the dashboard and that
        // "Work" was there to be read, so the changed label alone explains the failure.
        Assert.Contains("on screen: scene \"PlayerDashBoard\"; controls read: ", failed.Err);
        Assert.Contains("\"Work\"", failed.Err);
        var failureShot = Path.Combine(brokenDir, $"broken-failed-line{work + 2}.png");
        Assert.True(File.Exists(failureShot), "the failure leaves a screenshot beside the log");
        AssertNotBlank(failureShot);
        Assert.Contains("failed: click \"Wrok\"", File.ReadAllText(Path.Combine(brokenDir, "broken.log")));
    }

    [Theory]
    [InlineData("wait 1\nclick \"Work\"\nclik \"Train\"\n", "line 3: unknown step \"clik\"")]
    [InlineData("timeout soon\n", "line 1: \"soon\" is not a number of seconds")]
    [InlineData(null, "cannot be read")]
    public async Task a_bad_script_is_refused_before_the_window_opens_with_status_2(string? script, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("desktop-script-bad-").FullName;
        try
        {
            var file = Path.Combine(folder, "bad.txt");
            // A null script leaves the file unwritten, which is how the "cannot be read" row comes
            // about.
            if (script is not null) File.WriteAllText(file, script);

            // No display is given: a refused script never gets as far as the window.
            using var client = ClientProcess.Start(folder, display: null, new Dictionary<string, string>(), ["--script", file, "--data-dir", Path.Combine(folder, "data")]);
            var run = await client.Ended(Limit);

            Assert.Equal(2, run.Status);
            Assert.Contains(reason, run.Err);
            Assert.Contains(file, run.Err);
            Assert.False(Directory.Exists(Path.Combine(folder, "data")), "nothing was started");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [WindowFact]
    public async Task the_battle_script_joins_from_the_dashboard_defends_attacks_and_fights_on_after_minimise_and_restore()
    {
        var battle = await ScriptPlays.Of("battle.txt");

        Assert.True(battle.Passed, battle.Report());
        // Keeps what follows the marker, which is 16 characters long, and drops the requests whose
        // authKey is "alive", so just the fights themselves are compared.
        var fights = battle.Log.Split('\n').Where(l => l.Contains("sandbox: fight: ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("sandbox: fight: ", StringComparison.Ordinal) + 16)..].TrimEnd())
            .Where(f => !f.Contains("\"authKey\":\"alive\"", StringComparison.Ordinal)).ToList();
        // Order and number both count: defend, attack, defend. A lost, repeated or extra fight
        // fails the comparison.
        Assert.Equal(
            [
                "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"(session token)\"}",
                "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":false,\"authKey\":\"(session token)\"}",
                "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"(session token)\"}",
            ], fights);
        Assert.Contains("desktop: window minimised", battle.Log);
        Assert.Contains("desktop: window restored", battle.Log);
        foreach (var shot in new[] { "battle-1-entered.png", "battle-2-fought.png", "battle-2b-top-fighters.png", "battle-3-after-restore.png" })
        {
            var path = Path.Combine(battle.Folder, shot);
            Assert.True(File.Exists(path), $"the battle script leaves {shot}");
            AssertNotBlank(path);
        }
    }

    /// <summary>A screenshot of the client shows more than a few colours.</summary>
    static void AssertNotBlank(string path)
    {
        var picture = PngDecoder.Decode(File.ReadAllBytes(path));
        Assert.NotNull(picture);
        var colours = new HashSet<int>();
        var p = picture.Pixels;
        // A pixel takes four bytes, so a step of 28 samples one pixel in seven; 2800 bytes give
        // 100 samples. The first three bytes are packed into one int as the set's key and the
        // fourth is ignored.
        for (var i = 0; i < p.Length; i += 4 * 7) colours.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        Assert.True(colours.Count > 50, $"{Path.GetFileName(path)} is not blank ({colours.Count} colours)");
    }
}
