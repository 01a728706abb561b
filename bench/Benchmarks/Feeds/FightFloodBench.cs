/*
 * Floods a fight screen with copies of one battle state and prints how the frames, the queue and
 * the memory bear it. Run goes first through ThroughTheQueue, which posts the copies itself
 * between ticks, then through ThroughASocket, where a loopback server sends them to a
 * RealBattleSocket while the host ticks in real time. Both end in a CountingScreen, which passes
 * texts to FightScreen and counts the rebuilds and hit answers that come back.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Platform;
using Game;
using Game.Battles;
using Game.Core;

namespace Benchmarks.Feeds;

/// <summary>
/// A fight channel that repeats a battle's whole state 5,000 times a frame for 60 frames, posted to the main-thread
/// queue as the socket does: each frame's work must stay under about 100 ms, the screen is rebuilt at most once a
/// frame, and memory stays bounded. Prints one line starting "FLOOD"; then the same flood through a real loopback socket
/// into the real-battle feed at 60 frames a second, with a hit's answer in every thousand copies, which must all
/// arrive while the waiting copies are bounded: one line starting "FLOOD socket".
/// </summary>
public static class FightFloodBench
{
    /// <summary>
    /// Separates taking a text in (RefreshData) from applying what is held (Update, once a frame),
    /// which lets many copies in a frame end in one rebuild. Only the rebuild and answer callbacks
    /// count; the others are empty because no figure needs them.
    /// </summary>
    sealed class CountingScreen : Behaviour, IFightMessageTarget, IRealBattleFeedOwner
    {
        public int rebuilds;
        public int answers;
        public void RefreshData(string text) => FightScreen.Receive(text, "FloodBattle", this);
        public void HitAnswered() => answers++;
        public void Broadcast(CommonDataBattleDTO data) { }
        public void Restored() { }
        public void Nuke(NukeDamageSocketDTO? strike) { }
        public void InitialState(PracticeBattleInit init) => rebuilds++;
        public void OwnHit(PracticeBattleInit hit) { }
        protected override void Update() => FightScreen.ApplyHeld(this);
    }

    /// <summary>
    /// Built once and shared, so the queue flood posts the same string each time and its memory
    /// figure is not swollen by the texts.
    /// </summary>
    static readonly string State = "{\"mainData\":{\"battleId\":7,\"curRound\":2,\"noOfRound\":5,\"attackerName\":\"USA\",\"defenderName\":\"China\","
        + "\"stateName\":\"Texas\",\"topAttackers\":[" + string.Join(",", Enumerable.Range(0, 10).Select(i => "{\"playerName\":\"A" + i + "\",\"damage\":" + i + "}")) + "]}}";

    const string HitAnswer = "{\"status\":\"BAD_REQUEST\",\"message\":\"Not enough food\"}";

    /// <summary>
    /// Returns 0, which the program uses as its exit code, whatever the figures are; the limits are
    /// judged from the printed lines.
    /// </summary>
    public static int Run(int perFrame = 5000, int frames = 60)
    {
        ThroughTheQueue(perFrame, frames);
        ThroughASocket(perFrame, frames);
        return 0;
    }

    static void ThroughTheQueue(int perFrame, int frames)
    {
        var host = new GameHost();
        var screen = new GameObject("Screen").AddComponent<CountingScreen>();
        var state = State;
        // One frame first, so the reader's first use is not counted as a frame of the flood.
        host.MainThread.Post(() => FightScreen.Receive(state, "FloodBattle", screen));
        host.Tick(1f / 60f);
        // Drops the warm-up's rebuild, so that the total and the first frame's difference start
        // from zero.
        screen.rebuilds = 0;
        var work = new List<double>(frames * 4);
        var rebuildsBefore = 0;
        var mostRebuilds = 0;
        // Taken after a full collection, as is the later reading, so the difference shows what is
        // still held and not garbage; it can be negative.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        // Goes on ticking after the last flooded frame until the queue is empty, so more than the
        // asked number of frames may be reported.
        for (var f = 0; f < frames || host.MainThread.Count > 0; f++)
        {
            if (f < frames)
                for (var i = 0; i < perFrame; i++) host.MainThread.Post(() => FightScreen.Receive(state, "FloodBattle", screen));
            // The clock starts after the posting, so a frame's figure is the tick alone.
            var t0 = Stopwatch.GetTimestamp();
            host.Tick(1f / 60f);
            work.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            mostRebuilds = Math.Max(mostRebuilds, screen.rebuilds - rebuildsBefore);
            rebuildsBefore = screen.rebuilds;
        }
        var after = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"FLOOD {perFrame} copies a frame for {frames} frames: {work.Count} frames to drain, frame work max {work.Max():0.0} ms, " +
            $"mean {work.Average():0.0} ms; rebuilds {screen.rebuilds}, at most {mostRebuilds} a frame; memory after {(after - before) / 1e6:+0.0;-0.0} MB"));
    }

    static void ThroughASocket(int perFrame, int frames)
    {
        var host = new GameHost();
        using var services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        var server = new LoopbackFeedServer();
        try
        {
            UrlsForWholeGame.Instance.socketUrl = server.Url;
            var total = perFrame * frames;
            // With the defaults this is 300,000 texts at 300,000 a second, about one second of
            // feed. Numbers start at 1 and each thousandth is a hit answer, so 300 answers are
            // expected.
            var serving = server.ServeAsync(perFrame * 60, total, n => n % 1000 == 0 ? HitAnswer : State);
            var screen = new GameObject("Screen").AddComponent<CountingScreen>();
            var feed = new GameObject("Feed").AddComponent<RealBattleSocket>();
            feed.owner = screen;
            feed.EstablishConnection(42, 7, "bench-token-0001");

            var work = new List<double>(frames * 4);
            var (mostWaiting, mostManaged) = (0, 0L);
            var frameTicks = Stopwatch.Frequency / 60;
            var next = Stopwatch.GetTimestamp();
            var giveUp = Stopwatch.GetTimestamp() + 60 * Stopwatch.Frequency;
            // All three must hold before the loop ends: the server is done, no action waits and
            // the client's socket is closed. A null ws counts as not closed, so the loop does not
            // end before there is a connection; 60 s is the limit in any case.
            while ((!serving.IsCompleted || host.MainThread.Count > 0 || feed.ws?.ReadyState != WebSocketReadyState.Closed) && Stopwatch.GetTimestamp() < giveUp)
            {
                var t0 = Stopwatch.GetTimestamp();
                host.Tick(1f / 60f);
                work.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                // Sampled after the tick, so it shows what a frame left waiting or what came in
                // since, not the peak within it.
                mostWaiting = Math.Max(mostWaiting, host.MainThread.Count);
                // No collection is forced here, so the figure includes garbage not yet collected;
                // forcing one would disturb the frame times.
                mostManaged = Math.Max(mostManaged, GC.GetTotalMemory(false));
                next += frameTicks;
                var wait = next - Stopwatch.GetTimestamp();
                if (wait > 0) Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"FLOOD socket {perFrame} copies a frame's time for {frames} frames ({Interlocked.Read(ref server.Sent)} sent): {work.Count} frames, " +
                $"frame work max {work.Max():0.0} ms, mean {work.Average():0.0} ms; at most {mostWaiting} actions waiting; " +
                $"hit answers {screen.answers} of {total / 1000}; rebuilds {screen.rebuilds}; managed heap at most {mostManaged / 1e6:0.0} MB"));
        }
        finally
        {
            server.DisposeAsync().AsTask().Wait();
        }
    }
}
