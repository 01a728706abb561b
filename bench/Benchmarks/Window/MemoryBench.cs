using System.Globalization;
using Desktop;
using Desktop.Window;

namespace Benchmarks.Window;

/// <summary>
/// The real window's memory: the dashboard, then round trips to the menu hub and back, printing the resident
/// memory after the first and after the last, and what the dashboard's memory is made of (managed heap, textures,
/// the mapped libraries, the rest of the native heap). "--no-sandbox" runs the world in a child process, so the
/// figures are the client's own. "--pause SECONDS" walks as a player does: each scene is left that long after it
/// opened, whether its replies have come or not, instead of once it has settled.
/// </summary>
public static class MemoryBench
{
    public static int Run(string[] args)
    {
        if (DesktopWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine($"memory benchmark: {why}");
            return 1;
        }
        var trips = 50;
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == "--trips") trips = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        double? pause = null;
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == "--pause") pause = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
        var external = args.Contains("--no-sandbox");

        using var child = external ? SandboxChild.Start() : null;
        child?.UseIn();
        var dir = Directory.CreateTempSubdirectory("bench-memory-").FullName;
        try
        {
            using var app = BenchApp.Start(dir, child?.BaseUrl);
            BenchApp.UntilDashboard(app);
            Settle(app);
            var dashboard = Figures.Take(app);
            var parts = Mappings();

            var after = new List<(int trip, Figures figures)>();
            for (var trip = 1; trip <= trips; trip++)
            {
                RoundTrip(app, pause);
                if (trip is 1 or 5 || trip % 10 == 0 || trip == trips) after.Add((trip, Figures.Take(app)));
            }
            BenchApp.Frames(app, 10);
            var idle = Figures.Take(app);

            Print(external, pause, dashboard, after, idle);
            Console.WriteLine();
            Console.WriteLine("the dashboard's resident memory by mapping (largest first):");
            Console.WriteLine("| mapping | RSS MB |");
            Console.WriteLine("|---|---|");
            foreach (var (name, mb) in parts.Take(14)) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {mb:0.0} |"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Menu hub, then the dashboard again, each given time to fetch and draw, or left after the pause.</summary>
    static void RoundTrip(DesktopApp app, double? pause)
    {
        foreach (var scene in new[] { BenchApp.MenuHub, BenchApp.Dashboard })
        {
            app.Host.Scenes.Load(scene);
            BenchApp.StepUntil(app, () => string.Equals(app.Host.Scenes.Active.name, scene, StringComparison.OrdinalIgnoreCase), 20, scene);
            if (pause is { } seconds) BenchApp.Frames(app, seconds);
            else Settle(app);
        }
    }

    /// <summary>Until the scene's replies have come and the client has given back what the left scene held.</summary>
    static void Settle(DesktopApp app)
    {
        BenchApp.Frames(app, 0.3);
        BenchApp.StepUntil(app, () => app.Services.InFlight == 0 && !app.TidyPending, 20, "the scene's replies and the tidying after them");
        BenchApp.Frames(app, 0.2);
    }

    /// <summary>Resident memory per mapped file, with anonymous mappings summed as one line.</summary>
    static List<(string name, double mb)> Mappings()
    {
        var sums = new Dictionary<string, double>();
        var current = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-') && !line.EndsWith(':'))
            {
                current = parts.Length >= 6 ? Path.GetFileName(parts[5]) is { Length: > 0 } file ? file : parts[5] : "(anonymous)";
                if (current.StartsWith("[", StringComparison.Ordinal) && current != "[heap]") current = "(anonymous)";
                if (current.StartsWith("memfd:", StringComparison.Ordinal) || current.StartsWith("doublemapper", StringComparison.Ordinal)) current = "(runtime code, double-mapped)";
            }
            else if (parts is ["Rss:", var kb, "kB"])
            {
                sums[current] = sums.GetValueOrDefault(current) + double.Parse(kb, CultureInfo.InvariantCulture) / 1e3;
            }
        }
        return sums.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value)).ToList();
    }

    static void Print(bool external, double? pause, Figures dashboard, List<(int trip, Figures figures)> after, Figures idle)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine(external ? "sandbox in a child process (the client's own memory)" : "sandbox in process");
        Console.WriteLine(pause is { } p ? string.Create(c, $"each scene left {p:0.0##} s after it opened") : "each scene left once it has settled");
        Console.WriteLine("| point | RSS MB | managed live MB | GC committed MB | picture textures MB | files mapped MB | shared MB | other anonymous MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        void Row(string name, Figures f) => Console.WriteLine(string.Create(c,
            $"| {name} | {f.Rss:0.0} | {f.Managed:0.0} | {f.Committed:0.0} | {f.Textures:0.0} | {f.Files:0.0} | {f.Shared:0.0} | {f.Anonymous - f.Committed:0.0} |"));
        Row("dashboard", dashboard);
        foreach (var (trip, f) in after) Row($"after {trip} round trips", f);
        Row("then 10 s idle", idle);
        var (first, last) = (after[0].figures, after[^1].figures);
        Console.WriteLine(string.Create(c, $"growth from the first round trip to the last: {last.Rss - first.Rss:+0.0;-0.0;0.0} MB RSS, {last.Managed - first.Managed:+0.0;-0.0;0.0} MB managed"));
        if (after.FirstOrDefault(a => a.trip == 5) is { figures: var fifth } && after.Count > 2)
            Console.WriteLine(string.Create(c, $"growth after the first five round trips: {last.Rss - fifth.Rss:+0.0;-0.0;0.0} MB RSS, {last.Managed - fifth.Managed:+0.0;-0.0;0.0} MB managed"));
    }

    /// <summary>
    /// Memory figures in MB: files mapped are the code and data of the runtime, the GL driver and Raylib; shared is
    /// memory shared with the display server; the anonymous rest beside the managed heap is native allocation (the GL
    /// driver's buffers and textures, the runtime's own structures and compiled code).
    /// </summary>
    readonly record struct Figures(double Rss, double Managed, double Committed, double Textures, double Files, double Shared, double Anonymous)
    {
        public static Figures Take(DesktopApp app)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var info = GC.GetGCMemoryInfo();
            var status = File.ReadLines("/proc/self/status").ToArray();
            double Kb(string key) => status.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) is { } line
                ? double.Parse(line.Split(' ', '\t').Where(p => p.Length > 0).ElementAt(1), CultureInfo.InvariantCulture) / 1e3
                : 0;
            return new Figures(Kb("VmRSS:"), GC.GetTotalMemory(false) / 1e6, info.TotalCommittedBytes / 1e6, app.TextureBytes / 1e6,
                Kb("RssFile:"), Kb("RssShmem:"), Kb("RssAnon:"));
        }
    }
}
