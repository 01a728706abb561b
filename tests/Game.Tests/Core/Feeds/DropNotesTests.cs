/*
 * Feeds unreadable frames to FightScreen.Receive and counts the log lines that result, so that a
 * broken feed cannot flood the log.
 */
using Engine;
using Game.Battles;
using Game.Core;

namespace Game.Tests.Core.Feeds;

public sealed class DropNotesTests
{
    /// <summary>
    /// Receive needs a target, but only the log is checked, so the callbacks do nothing.
    /// </summary>
    sealed class NoScreen : IFightMessageTarget
    {
        public void HitAnswered() { }
        public void Broadcast(CommonDataBattleDTO data) { }
        public void Restored() { }
        public void Nuke(NukeDamageSocketDTO? strike) { }
        public void InitialState(PracticeBattleInit init) { }
        public void OwnHit(PracticeBattleInit hit) { }
    }

    [Fact]
    public void a_flood_of_unreadable_fight_frames_writes_one_line_not_one_per_frame()
    {
        var lines = new List<string>();
        // The lock keeps the list intact if another thread logs at the same time.
        void Sink(string line) { lock (lines) lines.Add(line); }
        Log.AddSink(Sink);
        try
        {
            // The text differs in each frame, so the single line cannot come from merging equal
            // messages.
            for (var i = 0; i < 1000; i++) FightScreen.Receive("not a message " + i, "FloodedBattle", new NoScreen());
        }
        finally { Log.RemoveSink(Sink); }
        // Filtered by the battle's name, because other log lines may reach the sink too.
        lock (lines) Assert.Single(lines, l => l.Contains("FloodedBattle: unreadable message dropped", StringComparison.Ordinal));
    }
}
