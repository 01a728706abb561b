/*
 * Feeds fight messages as JSON text through FightScreen.Receive and checks which calls reach the
 * screen, and in what order. Frame stands for one frame: it receives each text in turn, then calls
 * ApplyHeld once to pass on what is still held. The recording Screen turns each call into a short
 * text, so one list comparison covers number, order and content.
 */
using Game.Battles;

namespace Game.Tests.Battles.BattleHud;

/// <summary>Copies of a fight's state received in one frame: the screen is rebuilt once, from the newest.</summary>
public sealed class HeldStateTests
{
    /// <summary>
    /// Each entry names the call and the figures that tell one copy from another, such as the
    /// round, so a test can see which copy was used.
    /// </summary>
    sealed class Screen : IFightMessageTarget
    {
        public readonly List<string> seen = new();
        public void HitAnswered() => seen.Add("answered");
        public void Broadcast(CommonDataBattleDTO data) => seen.Add("totals " + data.battleId + " " + data.firstTeamTotDamage);
        public void Restored() => seen.Add("restored");
        public void Nuke(NukeDamageSocketDTO? strike) => seen.Add("nuke");
        public void InitialState(PracticeBattleInit init) => seen.Add("state " + init.battleId + " " + init.curRound);
        public void OwnHit(PracticeBattleInit hit) => seen.Add("hit " + hit.battleId);
    }

    /// <summary>
    /// The shape of the message decides the call it ends in: mainData alone becomes a state,
    /// commonData becomes totals, and mainData with a shotType, as in Hit, becomes the player's own
    /// hit.
    /// </summary>
    static string State(long battle, int round) => "{\"mainData\":{\"battleId\":" + battle + ",\"curRound\":" + round + "}}";
    static string Totals(long battle, double damage) => "{\"commonData\":{\"battleId\":" + battle + ",\"firstTeamTotDamage\":" + damage + "}}";
    const string Hit = "{\"mainData\":{\"battleId\":7,\"shotType\":\"ATTACK\"}}";

    static List<string> Frame(params string[] texts)
    {
        var screen = new Screen();
        foreach (var text in texts) FightScreen.Receive(text, "HeldBattle", screen);
        // Without this call the newest copy would be missing from the list, as nothing arrives
        // after it to push it out.
        FightScreen.ApplyHeld(screen);
        return screen.seen;
    }

    [Fact]
    public void a_thousand_copies_of_a_battles_state_in_one_frame_build_the_screen_once_from_the_last()
    {
        var copies = Enumerable.Range(1, 1000).Select(r => State(7, r)).ToArray();
        Assert.Equal(["state 7 1000"], Frame(copies));
    }

    [Fact]
    public void copies_of_the_totals_keep_the_last_and_another_battle_or_a_hit_between_keeps_the_order()
    {
        Assert.Equal(["totals 7 3"], Frame(Totals(7, 1), Totals(7, 2), Totals(7, 3)));
        // A copy replaces only one of the same kind and battle. Battle 8's state therefore leaves
        // battle 7's in place, and the first totals give way to the second.
        Assert.Equal(["state 7 1", "state 8 1", "totals 7 5"], Frame(State(7, 1), State(8, 1), Totals(7, 4), Totals(7, 5)));
        // The hit ends the run of copies: round 2 has to be shown before it, and round 3 may not
        // be merged across it.
        Assert.Equal(["state 7 2", "hit 7", "state 7 3"], Frame(State(7, 1), State(7, 2), Hit, State(7, 3)));
    }
}
