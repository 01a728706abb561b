using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Battles;

namespace Benchmarks.Feeds;

/// <summary>
/// A fight channel that repeats a battle's whole state 5,000 times a frame for 60 frames, posted to the main-thread
/// queue as the socket does: each frame's work must stay under about 100 ms, the screen is rebuilt at most once a
/// frame, and memory stays bounded. Prints one line starting "FLOOD".
/// </summary>
public static class FightFloodBench
{
    sealed class CountingScreen : Behaviour, IFightMessageTarget
    {
        public int rebuilds;
        public void HitAnswered() { }
        public void Broadcast(CommonDataBattleDTO data) { }
        public void Restored() { }
        public void Nuke(NukeDamageSocketDTO? strike) { }
        public void InitialState(PracticeBattleInit init) => rebuilds++;
        public void OwnHit(PracticeBattleInit hit) { }
        protected override void Update() => FightScreen.ApplyHeld(this);
    }

    public static int Run(int perFrame = 5000, int frames = 60)
    {
        var host = new GameHost();
        var screen = new GameObject("Screen").AddComponent<CountingScreen>();
        var state = "{\"mainData\":{\"battleId\":7,\"curRound\":2,\"noOfRound\":5,\"attackerName\":\"USA\",\"defenderName\":\"China\","
                    + "\"stateName\":\"Texas\",\"topAttackers\":[" + string.Join(",", Enumerable.Range(0, 10).Select(i => "{\"playerName\":\"A" + i + "\",\"damage\":" + i + "}")) + "]}}";
        // One frame first, so the reader's first use is not counted as a frame of the flood.
        host.MainThread.Post(() => FightScreen.Receive(state, "FloodBattle", screen));
        host.Tick(1f / 60f);
        screen.rebuilds = 0;
        var work = new List<double>(frames * 4);
        var rebuildsBefore = 0;
        var mostRebuilds = 0;
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var f = 0; f < frames || host.MainThread.Count > 0; f++)
        {
            if (f < frames)
                for (var i = 0; i < perFrame; i++) host.MainThread.Post(() => FightScreen.Receive(state, "FloodBattle", screen));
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
        return 0;
    }
}
