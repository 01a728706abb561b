/*
 * Sends an attack from the practice screen after the world's session has run out and expects an
 * error message and a button that works again, then loads the scene a second time and expects a
 * new session, which the report lists alone while the world keeps both, newest first.
 */
using Engine.Testing;
using Game.Battles;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.PracticeBattle;

/// <summary>The local world's practice sessions as the screen meets them, and the local run's first-time setting.</summary>
public sealed class PracticeSessionTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    [Fact]
    public void a_hit_after_the_session_has_ended_is_refused_and_the_next_visit_starts_a_new_session_listed_first()
    {
        using var w = new PracticeWorld(fixture).Enter();
        var first = w.Session.Id;
        w.EndSessionInTheWorld();

        w.driver.Click(PracticeWorld.AttackButton);
        w.PumpUntil(() => w.driver.PanelOpen(PracticeWorld.FeedMessage), "the channel's message");
        Assert.Equal(PracticeModule.Over, w.Text(PracticeWorld.FeedMessage.errorMsg!));
        w.Step(2.1);
        Assert.True(w.Usable(PracticeWorld.AttackButton));

        w.driver.LoadScene(PracticeBattleManager.SceneName);
        // An open panel alone would not prove a new session, so the id must differ from the first
        // one too.
        w.PumpUntil(() => w.FightOpen && w.Manager.practiceBattleId != first, "the new session");
        w.Settle();
        w.driver.Click(PracticeWorld.Fight.OnScreen("Look").Part("ReportButton"));
        w.PumpUntil(() => w.ReportOpen, "the report opens");
        Assert.Equal([w.Manager.practiceBattleId], w.SessionIds);
        Assert.Equal([w.Manager.practiceBattleId, first], w.sandbox.State.Read<PracticeState, List<long>>(p => p.Recent(w.playerId)));
    }
}
