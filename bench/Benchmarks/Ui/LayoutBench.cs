using System.Diagnostics;
using System.Globalization;
using Benchmarks.Window;
using Engine;
using Engine.UI;

namespace Benchmarks.Ui;

/// <summary>
/// A market list opened headlessly, as one reply with thousands of rows fills it: 1,000, 2,000 and 4,000 rows (a
/// picture, a seller's Latin name, a price and a Buy button each) under a vertical group with a content size fitter.
/// Prints, per size, the frame that builds the scene and lays it out, a frame that lays the whole list out again,
/// and the frame after one row's name changes.
/// </summary>
public static class LayoutBench
{
    const float Dt = 1f / 60f;
    const string Scene = "BenchMarketList";
    static readonly int[] Sizes = [1000, 2000, 4000];

    public static int Run()
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("| rows | opening frame ms | whole list laid out again ms | after one name changes ms |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var rows in Sizes)
        {
            var (open, again, renamed) = Measure(rows);
            Console.WriteLine(string.Create(c, $"| {rows} | {open:0.0} | {again:0.0} | {renamed:0.0} |"));
        }
        return 0;
    }

    static (double open, double again, double renamed) Measure(int rows)
    {
        var host = new GameHost();
        UiSystem.Install(host);
        var list = new RowList(rows, i => $"Mercator Institoris {i} et Socii", i => string.Create(CultureInfo.InvariantCulture, $"{i % 97 + 0.25:0.00} gold"));
        host.Scenes.Register(Scene, () => list);
        host.Tick(Dt);
        host.Scenes.Load(Scene);
        var open = Timed(host);
        LayoutRebuilder.MarkLayoutDirty(list.Content!);
        var again = Timed(host);
        list.Content!.gameObject.Find($"Row{rows / 2}/Name")!.GetComponent<Text>()!.text = "Mercator renamed in the middle of the list";
        return (open, again, Timed(host));
    }

    static double Timed(GameHost host)
    {
        var watch = Stopwatch.StartNew();
        host.Tick(Dt);
        return watch.Elapsed.TotalMilliseconds;
    }
}
