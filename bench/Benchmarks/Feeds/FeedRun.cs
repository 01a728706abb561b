/*
 * Drives a dashboard feed end to end and turns what it saw into one set of figures. Run starts a
 * loopback server in the same process, connects a RealBattleDashBoardSocket to it and ticks the
 * host on a 60 Hz schedule, while CountingTile, the feed's owner, parses each message and keeps
 * running counts. The loop reads the tile's handled count to see how many messages a tick took in
 * and when to stop. Server and tile both stamp with this process's Stopwatch, which is what makes
 * the latencies comparable.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Platform;
using Game;
using Game.Battles;
using Game.Core;

namespace Benchmarks.Feeds;

/// <summary>The dashboard tile of the run: checks the order of the numbered frames and notes how late each is handled.</summary>
public sealed class CountingTile : Behaviour, IBattleTileFeedOwner
{
    public bool postsAgain;
    public long handled;
    public long outOfOrder;
    public long lastSeq;
    /// <summary>
    /// Room for more than the 100,000 messages of a default run, so the list does not regrow and
    /// copy itself during measured frames.
    /// </summary>
    public readonly List<double> latencyMs = new(110_000);

    public bool AlreadyInstantiated { get; set; }

    public void ResponseFromSocket(string text)
    {
        // Handle reads the clock only when it runs, so the extra wait in the queue counts as
        // latency.
        if (postsAgain) GameHost.Current.MainThread.Post(() => Handle(text));
        else Handle(text);
    }

    void Handle(string text)
    {
        var now = Stopwatch.GetTimestamp();
        var span = text.AsSpan();
        // Relies on the server's exact layout: in {"seq":12,"sent":345} the first colon and first
        // comma enclose 12, and the last colon and the closing brace enclose 345.
        var seqStart = span.IndexOf(':') + 1;
        var seqEnd = span.IndexOf(',');
        var seq = long.Parse(span[seqStart..seqEnd], CultureInfo.InvariantCulture);
        var sent = long.Parse(span[(span.LastIndexOf(':') + 1)..^1], CultureInfo.InvariantCulture);
        // Compares with the previous message only, so one gap counts once, while 1, 3, 2, 4 counts
        // three times.
        if (seq != lastSeq + 1) outOfOrder++;
        lastSeq = seq;
        handled++;
        latencyMs.Add((now - sent) * 1000.0 / Stopwatch.Frequency);
    }
}

/// <summary>What one run measured.</summary>
public sealed record FeedFigures(
    string mode, long sent, long handled, long outOfOrder, int frames,
    double meanFrameWorkMs, double p99FrameWorkMs, double maxFrameWorkMs, int framesOver1Ms,
    double maxMessagesInAFrame, double meanLatencyMs, double p99LatencyMs)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{mode}: sent {sent}, handled {handled}, out of order {outOfOrder}; {frames} frames, frame work mean {meanFrameWorkMs:0.000} ms, " +
        $"p99 {p99FrameWorkMs:0.000} ms, max {maxFrameWorkMs:0.000} ms, frames over 1 ms {framesOver1Ms}; " +
        $"most messages in one frame {maxMessagesInAFrame}; arrival to handling mean {meanLatencyMs:0.0} ms, p99 {p99LatencyMs:0.0} ms");
}

/// <summary>
/// A dashboard feed on a real loopback socket delivering small frames at a steady rate, while the frame loop runs
/// at 60 frames a second of real time. The frame work is the time inside <see cref="GameHost.Tick"/>.
/// </summary>
public static class FeedRun
{
    public static FeedFigures Run(bool ownerPostsAgain, int perSecond = 10_000, double seconds = 10, bool print = true)
    {
        var total = (int)(perSecond * seconds);
        var host = new GameHost();
        using var services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        var lines = 0L;
        void Count(string _) => lines++;
        Log.AddSink(Count);
        var server = new LoopbackFeedServer();
        try
        {
            // The address must be set before EstablishConnection; the server's constructor is
            // already listening by then.
            UrlsForWholeGame.Instance.socketUrl = server.Url;
            var serving = server.ServeAsync(perSecond, total);
            var tile = new GameObject("Tile").AddComponent<CountingTile>();
            tile.postsAgain = ownerPostsAgain;
            var feed = new GameObject("Feed").AddComponent<RealBattleDashBoardSocket>();
            feed.owner = tile;
            feed.EstablishConnection("dashboard", 42, "bench-token-0001");

            var work = new List<double>(1000);
            var perFrame = new List<long>(1000);
            var gcPause = new List<double>(1000);
            var frameTicks = Stopwatch.Frequency / 60;
            var next = Stopwatch.GetTimestamp();
            // A lost message would keep handled below total for ever, so the loop stops 15 s after
            // the feed's planned length: 25 s for a 10 s run.
            var giveUp = Stopwatch.GetTimestamp() + (long)((seconds + 15) * Stopwatch.Frequency);
            while (tile.handled < total && Stopwatch.GetTimestamp() < giveUp)
            {
                var before = tile.handled;
                var p0 = GC.GetTotalPauseDuration();
                var t0 = Stopwatch.GetTimestamp();
                host.Tick(1f / 60f);
                var t1 = Stopwatch.GetTimestamp();
                var paused = (GC.GetTotalPauseDuration() - p0).TotalMilliseconds;
                // Leaves out the frames spent connecting; the tick that handles the first message
                // is already counted. The three lists grow together, so one index means the same
                // frame in each.
                if (tile.handled > 0)
                {
                    work.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                    perFrame.Add(tile.handled - before);
                    gcPause.Add(paused);
                }
                // Advances from the planned time, not from now, so a late frame shortens the
                // following waits and the average rate holds.
                next += frameTicks;
                var wait = next - Stopwatch.GetTimestamp();
                // Multiplies before dividing, as whole-number division the other way round would
                // lose the fraction of a second.
                if (wait > 0) Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            }
            serving.Wait(TimeSpan.FromSeconds(10));

            var sorted = work.OrderBy(x => x).ToArray();
            var latency = tile.latencyMs.OrderBy(x => x).ToArray();
            var figures = new FeedFigures(
                ownerPostsAgain ? "owner posts again" : "owner handles in the wrapper's call",
                Interlocked.Read(ref server.Sent), tile.handled, tile.outOfOrder, work.Count,
                work.Count == 0 ? 0 : work.Average(), Percentile(sorted, 0.99), sorted.LastOrDefault(), work.Count(x => x > 1.0),
                perFrame.Count == 0 ? 0 : perFrame.Max(), latency.Length == 0 ? 0 : latency.Average(), Percentile(latency, 0.99));
            if (!print) return figures;
            Console.WriteLine("FEED " + figures);
            Console.WriteLine("FEED slowest frames (index: ms of work, messages, ms of collector pause within): " + string.Join("; ",
                work.Select((ms, i) => (ms, i)).OrderByDescending(x => x.ms).Take(6)
                .Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.i}: {x.ms:0.000}, {perFrame[x.i]}, {gcPause[x.i]:0.000}"))));
            return figures;
        }
        finally
        {
            Log.RemoveSink(Count);
            server.DisposeAsync().AsTask().Wait();
        }
    }

    /// <summary>
    /// Nearest-rank percentile of an ascending array, for p above 0: 250 values at 0.99 give
    /// ceil(247.5) - 1, index 247. An empty array gives 0.
    /// </summary>
    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
