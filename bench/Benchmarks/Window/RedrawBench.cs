using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Benchmarks.Window;

/// <summary>
/// The real window (under a display; xvfb-run -a here) on the in-process sandbox: the dashboard (whose hot-deal
/// banner slides on every few seconds), the menu hub, the battle lobby (its battles counting down) and a battle
/// (its round counting down, no hits) left idle, and a list of 1,000 rows, idle and while it scrolls. Each case
/// runs for a fixed time redrawing only what changed, then again drawing every frame whole, and prints the process's CPU seconds per wall second and the frames drawn
/// per second side by side, and the resident memory after the case. The world runs in a child process, so the
/// figures are the client's own.
/// </summary>
public static class RedrawBench
{
    public const string ListScene = "BenchThousandRows";
    const string Lobby = "RealBattleLobby";
    const string Battle = "RealBattle";

    // A screen is left this long before it is measured: its first seconds compile its code and fetch its
    // pictures, which is not the screen at rest.
    const double Settle = 10;

    static void Open(DesktopApp app, string scene, double settleSeconds)
    {
        app.Host.Scenes.Load(scene);
        BenchApp.StepUntil(app, () => app.Host.Scenes.Active.name == scene, 10, scene);
        BenchApp.Frames(app, settleSeconds);
    }

    public static int Run(double seconds)
    {
        if (DesktopWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine($"window benchmark: {why}");
            return 1;
        }
        var dir = Directory.CreateTempSubdirectory("bench-window-").FullName;
        try
        {
            using var world = SandboxChild.Start();
            world.UseIn();
            using var app = BenchApp.Start(dir, world.BaseUrl);
            Console.WriteLine("waiting for the dashboard...");
            BenchApp.UntilDashboard(app);
            // Let the first replies, pictures and feeds settle before measuring.
            BenchApp.Frames(app, Settle);

            var rows = new List<(string name, Figure changed, Figure full)>();
            rows.Add(("dashboard, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            Open(app, BenchApp.MenuHub, Settle);
            rows.Add(("menu hub, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            Open(app, Lobby, Settle);
            rows.Add(("battle lobby, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            // The sandbox's battle in Texas, with no fighter but the player, who does not fight.
            Game.Core.SceneSwitchData.Instance.sceneName = Lobby;
            Game.Core.SceneSwitchData.Instance.battleId = 7;
            Open(app, Battle, Settle);
            rows.Add(("battle, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            var list = new RowList(1000, i => $"Company {i}", i => string.Create(CultureInfo.InvariantCulture, $"{i * 1.5:0.00} gold"));
            app.Host.Scenes.Register(ListScene, () => list);
            app.Host.Scenes.Load(ListScene);
            BenchApp.StepUntil(app, () => list.Content is not null && app.Host.Scenes.Active.name == ListScene, 10, "the list scene");
            BenchApp.Frames(app, 1);
            rows.Add(("1,000 rows, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));
            var scroll = list.Scroller(app);
            rows.Add(("1,000 rows, scrolling", Measure(app, seconds, false, scroll), Measure(app, seconds, true, scroll)));

            Print(rows, seconds);
            if (PeakResidentMb() is { } peak) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the client's resident memory at most: {peak:0.0} MB"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    public readonly record struct Figure(double CpuPerWall, double DrawnPerSecond, double FramesPerSecond, double KbPerFrame, double ResidentMb);

    static Figure Measure(DesktopApp app, double seconds, bool everyFrame, Action? eachFrame)
    {
        app.RedrawEveryFrame = everyFrame;
        BenchApp.Frames(app, 0.5, eachFrame);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        var drawn0 = app.FramesDrawn;
        var run0 = app.FramesRun;
        var allocated0 = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        BenchApp.Frames(app, seconds, eachFrame);
        wall.Stop();
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalSeconds;
        var w = wall.Elapsed.TotalSeconds;
        app.RedrawEveryFrame = false;
        var frames = Math.Max(1, app.FramesRun - run0);
        return new Figure(cpu / w, (app.FramesDrawn - drawn0) / w, (app.FramesRun - run0) / w, (GC.GetAllocatedBytesForCurrentThread() - allocated0) / 1024.0 / frames,
            process.WorkingSet64 / 1e6);
    }

    /// <summary>The most resident memory the process has had (Linux), in MB.</summary>
    static double? PeakResidentMb()
    {
        const string Key = "VmHWM:";
        if (!File.Exists("/proc/self/status")) return null;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(Key, StringComparison.Ordinal));
        return line is null ? null : double.Parse(line[Key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1e3;
    }

    static void Print(List<(string name, Figure changed, Figure full)> rows, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine(string.Create(c, $"{seconds:0} s per run, {Environment.ProcessorCount} cores; CPU = process CPU seconds per wall second"));
        Console.WriteLine($"| {"case",-22} | {"CPU changed",11} | {"CPU full",9} | {"ratio",6} | {"drawn/s changed",15} | {"drawn/s full",12} | {"frames/s",8} | {"KB main/frame",14} | {"RSS MB",7} |");
        Console.WriteLine($"|{new string('-', 24)}|{new string('-', 13)}|{new string('-', 11)}|{new string('-', 8)}|{new string('-', 17)}|{new string('-', 14)}|{new string('-', 10)}|{new string('-', 16)}|{new string('-', 9)}|");
        foreach (var (name, changed, full) in rows)
        {
            var ratio = full.CpuPerWall > 0 ? changed.CpuPerWall / full.CpuPerWall : 0;
            Console.WriteLine(string.Create(c,
                $"| {name,-22} | {changed.CpuPerWall,11:0.000} | {full.CpuPerWall,9:0.000} | {ratio,6:0.00} | {changed.DrawnPerSecond,15:0.0} | {full.DrawnPerSecond,12:0.0} | {changed.FramesPerSecond,8:0.0} | {changed.KbPerFrame,14:0.0} | {changed.ResidentMb,7:0.0} |"));
        }
    }
}
