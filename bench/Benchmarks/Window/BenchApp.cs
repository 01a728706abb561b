using System.Diagnostics;
using Desktop;

namespace Benchmarks.Window;

/// <summary>The desktop client in this process for the window benchmarks: started, stepped, and waited on.</summary>
public static class BenchApp
{
    public const string Dashboard = "PlayerDashBoard";
    public const string MenuHub = "MenuPage";

    public static DesktopApp Start(string dataDir, string? startupUrl = null) =>
        DesktopApp.Start(new DesktopOptions { DataDir = dataDir, StartupUrl = startupUrl});

    /// <summary>From the splash screen through the sign-in to the player's dashboard.</summary>
    public static void UntilDashboard(DesktopApp app) =>
        StepUntil(app, () => string.Equals(app.Host.Scenes.Active.name, Dashboard, StringComparison.OrdinalIgnoreCase), 60, "the dashboard");

    public static void StepUntil(DesktopApp app, Func<bool> done, double seconds, string what)
    {
        var wall = Stopwatch.StartNew();
        while (!done())
        {
            if (wall.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"{what}: not within {seconds} s");
            if (!app.Step()) throw new InvalidOperationException("the window closed");
        }
    }

    /// <summary>Frames at the window's own pace for this many wall seconds.</summary>
    public static void Frames(DesktopApp app, double seconds, Action? eachFrame = null)
    {
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            eachFrame?.Invoke();
            if (!app.Step()) throw new InvalidOperationException("the window closed");
        }
    }
}
