using System.Diagnostics;
using Desktop.Tests.Support;
using Engine.Imaging;
using Xunit.Abstractions;

namespace Desktop.Tests.Scripting;

/// <summary>
/// The client played by its own scripts, as a separate process with its own window against its in-process
/// sandbox: the walk from start-up through Work and back, the same walk with one label changed, and bad scripts.
/// The screenshots stay in the "desktop-script" folder beside the test assembly for a person to look at.
/// </summary>
public sealed class DesktopScriptTests(ITestOutputHelper output)
{
    static readonly string Desktop = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
    static readonly string Walk = Path.Combine(AppContext.BaseDirectory, "scripts", "walk.txt");
    static readonly string Battle = Path.Combine(AppContext.BaseDirectory, "scripts", "battle.txt");
    static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "desktop-script");

    sealed record Run(int Status, string Out, string Err);

    /// <summary>Runs the client in the folder with these arguments; a run that does not end in two minutes fails.</summary>
    static Task<Run> Client(string folder, string? display, params string[] args) => ClientWith(folder, display, null, args);

    /// <summary>The same, with environment variables set for the client (the sandbox's switches).</summary>
    static async Task<Run> ClientWith(string folder, string? display, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With a season event on, the day's first dashboard opens its popup over Work or not, by which reply comes first.
        start.Environment[Sandbox.Hub.HubModule.SwitchVariable] = "noseason";
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        start.ArgumentList.Add(Desktop);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the client did not end within two minutes: {string.Join(' ', args)}");
        }
        return new Run(process.ExitCode, await stdout, await stderr);
    }

    [WindowFact]
    public async Task the_walk_script_passes_through_start_up_dashboard_work_and_back_and_one_changed_label_fails_at_its_line_with_a_screenshot()
    {
        using var display = VirtualDisplay.Acquire();
        Assert.True(display.Display is not null && display.Problem is null, $"no display server: {display.Problem}");
        var folder = Directory.CreateTempSubdirectory("desktop-script-").FullName;
        try
        {
            var walkDir = Directory.CreateDirectory(Path.Combine(folder, "walk")).FullName;
            var brokenDir = Directory.CreateDirectory(Path.Combine(folder, "broken")).FullName;
            var lines = File.ReadAllLines(Walk);
            var changed = Array.FindIndex(lines, l => l.StartsWith("click \"Work\"", StringComparison.Ordinal));
            Assert.True(changed > 0, "the walk clicks \"Work\" on the dashboard");
            // A short wait limit, so the changed label fails in a moment rather than after the walk's own limit.
            lines[changed] = "timeout 2\nclick \"Wrok\"";
            var broken = Path.Combine(brokenDir, "broken.txt");
            File.WriteAllText(broken, string.Join('\n', lines));

            var runs = await Task.WhenAll(
                Client(walkDir, display.Display, "--script", Walk, "--log", "walk.log", "--data-dir", Path.Combine(walkDir, "data")),
                Client(brokenDir, display.Display, "--script", broken, "--log", "broken.log", "--data-dir", Path.Combine(brokenDir, "data")));
            var (walk, failed) = (runs[0], runs[1]);

            var log = File.Exists(Path.Combine(walkDir, "walk.log")) ? File.ReadAllText(Path.Combine(walkDir, "walk.log")) : "";
            Assert.True(walk.Status == 0, $"the walk passes (status {walk.Status}):\n{walk.Err}\n{Tail(log)}");
            Assert.Contains("script: line 9: click \"Work\"", log);
            Assert.Contains("steps passed", log);
            Directory.CreateDirectory(Shots);
            foreach (var shot in new[] { "walk-1-dashboard.png", "walk-2-work.png", "walk-3-back.png" })
            {
                var path = Path.Combine(walkDir, shot);
                Assert.True(File.Exists(path), $"the walk leaves {shot}");
                AssertNotBlank(path);
                File.Copy(path, Path.Combine(Shots, shot), overwrite: true);
            }

            Assert.True(failed.Status == 3, $"the changed walk fails (status {failed.Status}):\n{failed.Err}");
            Assert.Contains($"script {broken} line {changed + 2} failed: click \"Wrok\"", failed.Err);
            Assert.Contains("why: no active control reads \"Wrok\"", failed.Err);
            Assert.Contains("on screen: scene \"PlayerDashBoard\"; controls read: ", failed.Err);
            Assert.Contains("\"Work\"", failed.Err);
            var failureShot = Path.Combine(brokenDir, $"broken-failed-line{changed + 2}.png");
            Assert.True(File.Exists(failureShot), "the failure leaves a screenshot beside the log");
            AssertNotBlank(failureShot);
            File.Copy(failureShot, Path.Combine(Shots, "broken-failed.png"), overwrite: true);
            Assert.Contains("failed: click \"Wrok\"", File.ReadAllText(Path.Combine(brokenDir, "broken.log")));
            output.WriteLine($"screenshots: {Shots}");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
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
            if (script is not null) File.WriteAllText(file, script);

            // No display is given: a refused script never gets as far as the window.
            var run = await Client(folder, display: null, "--script", file, "--data-dir", Path.Combine(folder, "data"));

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
        using var display = VirtualDisplay.Acquire();
        Assert.True(display.Display is not null && display.Problem is null, $"no display server: {display.Problem}");
        var folder = Directory.CreateTempSubdirectory("desktop-battle-").FullName;
        try
        {
            var run = await ClientWith(folder, display.Display, new Dictionary<string, string> { ["SANDBOX_BATTLE"] = "doomsday" },
                ["--script", Battle, "--log", "battle.log", "--data-dir", Path.Combine(folder, "data")]);

            var log = File.Exists(Path.Combine(folder, "battle.log")) ? File.ReadAllText(Path.Combine(folder, "battle.log")) : "";
            Assert.True(run.Status == 0, $"the battle script passes (status {run.Status}):\n{run.Err}\n{Tail(log)}");
            var fights = log.Split('\n').Where(l => l.Contains("sandbox: fight: ", StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf("sandbox: fight: ", StringComparison.Ordinal) + 16)..].TrimEnd())
                .Where(f => !f.Contains("\"authKey\":\"alive\"", StringComparison.Ordinal)).ToList();
            Assert.Equal(
                [
                    "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"(session token)\"}",
                    "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":false,\"authKey\":\"(session token)\"}",
                    "{\"armsId\":3,\"playerId\":1001,\"battleId\":7,\"taskId\":0,\"defence\":true,\"authKey\":\"(session token)\"}",
                ], fights);
            Assert.Contains("desktop: window minimised", log);
            Assert.Contains("desktop: window restored", log);
            Directory.CreateDirectory(Shots);
            foreach (var shot in new[] { "battle-1-entered.png", "battle-2-fought.png", "battle-2b-top-fighters.png", "battle-3-after-restore.png" })
            {
                var path = Path.Combine(folder, shot);
                Assert.True(File.Exists(path), $"the battle script leaves {shot}");
                AssertNotBlank(path);
                File.Copy(path, Path.Combine(Shots, shot), overwrite: true);
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(40));

    /// <summary>A screenshot of the client shows more than a few colours.</summary>
    static void AssertNotBlank(string path)
    {
        var picture = PngDecoder.Decode(File.ReadAllBytes(path));
        Assert.NotNull(picture);
        var colours = new HashSet<int>();
        var p = picture.Pixels;
        for (var i = 0; i < p.Length; i += 4 * 7) colours.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        Assert.True(colours.Count > 50, $"{Path.GetFileName(path)} is not blank ({colours.Count} colours)");
    }
}
