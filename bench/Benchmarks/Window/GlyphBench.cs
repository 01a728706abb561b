using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Window;

namespace Benchmarks.Window;

/// <summary>
/// Characters the shipped font lacks, in a flood: a market list of 3,870 sellers whose names hold 38,700 distinct
/// ideographs, opened, then paged through a screen a frame, then left still. Prints the longest frame of each
/// part, the frames a still page takes to show every glyph, the fallback glyphs' bytes, and the resident memory
/// before the list and after it.
/// </summary>
public static class GlyphBench
{
    const string ListScene = "BenchSellerNames";
    const int Sellers = 1000;
    const int NameLength = 39;
    const int PagedFrames = 600;

    public static int Run()
    {
        if (DesktopWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine($"glyph benchmark: {why}");
            return 1;
        }
        var dir = Directory.CreateTempSubdirectory("bench-glyphs-").FullName;
        try
        {
            using var app = BenchApp.Start(dir);
            BenchApp.UntilDashboard(app);
            BenchApp.Frames(app, 3);
            var before = Rss();
            var list = new RowList(Sellers, Name, i => string.Create(CultureInfo.InvariantCulture, $"{i % 97 + 0.25:0.00} gold"));
            app.Host.Scenes.Register(ListScene, () => list);
            var wall = Stopwatch.StartNew();
            app.Host.Scenes.Load(ListScene);
            var opened = Timed(app, () => app.Host.Scenes.Active.name == ListScene && list.Content is not null && Drawn(app), 60);
            var openSeconds = wall.Elapsed.TotalSeconds;

            var paging = 0;
            var paged = Timed(app, () =>
            {
                list.Scroll!.verticalNormalizedPosition = 1f - (float)paging / PagedFrames;
                return ++paging > PagedFrames;
            }, 120);
            list.Scroll!.verticalNormalizedPosition = 0.5f;
            var still = Timed(app, () => Drawn(app), 60);
            var after = Rss();

            var c = CultureInfo.InvariantCulture;
            Console.WriteLine();
            Console.WriteLine(string.Create(c, $"{Sellers} sellers, {Sellers * NameLength} distinct ideographs in their names"));
            Console.WriteLine("| part | frames | longest frame ms | mean frame ms |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine(string.Create(c, $"| opened until the first page shows every glyph ({openSeconds:0.00} s) | {opened.frames} | {opened.longest:0.0} | {opened.mean:0.0} |"));
            Console.WriteLine(string.Create(c, $"| paged through, a screen a frame | {paged.frames} | {paged.longest:0.0} | {paged.mean:0.0} |"));
            Console.WriteLine(string.Create(c, $"| stopped half way, until every glyph shows | {still.frames} | {still.longest:0.0} | {still.mean:0.0} |"));
            Console.WriteLine(string.Create(c, $"resident memory: {before:0.0} MB before the list, {after:0.0} MB after it ({after - before:+0.0;-0.0} MB); fallback glyphs {(app.Fonts?.FallbackBytes ?? 0) / 1e6:0.0} MB"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The unified ideographs, their first extension, then the second's (beyond the basic plane), ten to a name, so no
    // two sellers share one.
    static readonly int[] Ideographs = [.. Enumerable.Range(0x4E00, 0x9FFF - 0x4E00 + 1), .. Enumerable.Range(0x3400, 0x4DBF - 0x3400 + 1), .. Enumerable.Range(0x20000, 11116)];

    static string Name(int seller) => string.Concat(Ideographs.Skip(seller * NameLength).Take(NameLength).Select(char.ConvertFromUtf32));

    static bool Drawn(DesktopApp app) => app.Fonts is not { } fonts || fonts.Glyphs.Waiting == 0;

    /// <summary>Frames until the condition holds after a frame (checked before each next one), with their times.</summary>
    static (int frames, double longest, double mean) Timed(DesktopApp app, Func<bool> done, double seconds)
    {
        var wall = Stopwatch.StartNew();
        var frames = 0;
        var longest = 0.0;
        var total = 0.0;
        do
        {
            if (wall.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"not within {seconds} s");
            var frame = Stopwatch.StartNew();
            if (!app.Step()) throw new InvalidOperationException("the window closed");
            var ms = frame.Elapsed.TotalMilliseconds;
            longest = Math.Max(longest, ms);
            total += ms;
            frames++;
        }
        while (!done());
        return (frames, longest, total / frames);
    }

    static double Rss()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', '\t').Where(p => p.Length > 0).ElementAt(1), CultureInfo.InvariantCulture) / 1e3;
    }
}
