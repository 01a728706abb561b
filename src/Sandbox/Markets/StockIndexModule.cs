using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Markets;

/// <summary>
/// A stand-in for the stock-index service, under its own root on this world's address: the index value now, and
/// at the root itself a plain page with the index's last hour drawn as a line, for a browser.
/// </summary>
public sealed class StockIndexModule : ISandboxModule
{
    /// <summary>The service's root address on this world, what the client's setting points at.</summary>
    public const string Root = "stock-index/";
    public const string IndexPath = Root + "history/indexvalue";
    public const double Start = StockIndexState.Start;

    /// <summary>The chart's span and its points' spacing.</summary>
    const int HistoryMinutes = 60;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // The service asks for no session token.
        app.MapGet(IndexPath, () =>
        {
            var value = Now(state);
            return SandboxJson.Reply(new StockIndexReply { msg = "success", data = Text(value) });
        });

        app.MapGet(Root, () => Results.Text(Chart(state), "text/html; charset=utf-8"));
    }

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new StockIndexState());
    }

    /// <summary>The index's value at this moment of the world's clock.</summary>
    public static double Now(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var now = state.Clock.GetUtcNow();
        lock (state.Sync) return state.Get<StockIndexState>().ValueAt(now);
    }

    static string Text(double value) => value.ToString("0.#####", CultureInfo.InvariantCulture);

    /// <summary>The last hour a minute a point, the newest at the right, with the value now under it.</summary>
    static string Chart(SandboxState state)
    {
        var now = state.Clock.GetUtcNow();
        double[] values;
        lock (state.Sync)
        {
            var index = state.Get<StockIndexState>();
            // The page's "now" is the index's now, so a first look at the page starts the index as an ask does.
            index.ValueAt(now);
            values = Enumerable.Range(0, HistoryMinutes + 1).Select(m => index.ValueAt(now.AddMinutes(m - HistoryMinutes))).ToArray();
        }
        var (low, high) = (values.Min(), values.Max());
        var span = Math.Max(high - low, 0.01);
        const int width = 960, height = 480;
        var points = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            var x = i * (double)width / HistoryMinutes;
            var y = height - (values[i] - low) / span * (height - 40) - 20;
            points.Append(CultureInfo.InvariantCulture, $"{x:0.#},{y:0.#} ");
        }
        return $$"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Stock index</title>
            <style>body{font-family:sans-serif;margin:2em;background:#f6f7fa;color:#283040}svg{background:#fff;border:1px solid #ccd}</style></head>
            <body><h1>Stock index</h1><p>Now: <strong>{{Text(values[^1])}}</strong> &middot; the last hour, a point a minute (low {{Text(low)}}, high {{Text(high)}})</p>
            <svg width="{{width}}" height="{{height}}" viewBox="0 0 {{width}} {{height}}" role="img" aria-label="The stock index over the last hour">
            <polyline fill="none" stroke="#3a82f6" stroke-width="3" points="{{points.ToString().TrimEnd()}}"/></svg>
            </body></html>
            """;
    }
}
