using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Battles.RealBattle;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;

namespace Game.Tests.Battles.PracticeBattle;

/// <summary>
/// The client with the game's own scenes, signed in as a fresh player of the sandbox world (a USA citizen standing
/// in Texas), its practice sessions started afresh and quiet: no simulated fighters, sessions that do not end
/// unless a test moves them. The player has had the battle tutorial unless a test says otherwise.
/// </summary>
public sealed class PracticeWorld : FightWorld
{
    public static Text Timer => PracticeBattleManager.instance.info!.timer!.timer!;
    public static PracticeBattleReportUI Report => PracticeBattleReportUI.instance!;
    public static GameObject Sessions => Report.historyButtonParent!;
    public static GameObject NextSession => Report.nextRoundBtnObj!;
    public static GameObject BackToGame => Report.backToGameBtnObj!;
    public static GameObject ReportDashboard => Report.Part("DashboardButton");
    public static BattleEndUI EndPanel => PracticeBattleManager.instance.endPanel!;

    // Ids no sample player has: each test fights as a newcomer with the template's figures, a USA citizen.
    static int nextPlayer = 76000;

    public PracticeWorld(SandboxFixture fixture, PracticeSettings? settings = null, bool tutorialDone = true)
        : base(fixture, Interlocked.Increment(ref nextPlayer), "tok-practice-", world =>
        {
            world.State.Set(new PracticeState { Settings = settings ?? PracticeSettings.Quiet() });
            world.State.Set(BattlesState.Start(world.State.Clock.GetUtcNow(), BattleSettings.Quiet()));
        })
    {
        // The device login of the entry needs an address, or its refusal would cover the screen's buttons.
        PlayerStaticUtilitty.Instance.email = "practice@sandbox.local";
        if (tutorialDone) services.Settings.SetString("firstTimeBattle", "true");
    }

    /// <summary>The player's practice channel, as the client opens it.</summary>
    public string FeedPath => "mmorpg/practice-battle/practiceBattle/" + playerId + "/" + token;

    public PracticeBattleManager Manager => PracticeBattleManager.instance;

    /// <summary>Enters "PractiseBattle" and waits for the fight panel.</summary>
    public PracticeWorld Enter()
    {
        driver.LoadScene(PracticeBattleManager.SceneName);
        PumpUntil(() => FightOpen, "the fight panel opens");
        Settle();
        return this;
    }

    public bool ReportOpen => driver.PanelOpen(Report);

    public PracticeBattleReportUI ReportUI => Report;

    public string Outcome => ReportUI.winnerWinnerChickenDinner!.text;

    public IReadOnlyList<TopFightersPrefabScript> AttackerRows => ReportUI.tableRowAttackParent!.children.Select(r => r.GetComponent<TopFightersPrefabScript>()!).ToList();

    public IReadOnlyList<TopFightersPrefabScript> DefenderRows => ReportUI.tableRowDefendParent!.children.Select(r => r.GetComponent<TopFightersPrefabScript>()!).ToList();

    /// <summary>The connection the world holds for the player's practice channel now.</summary>
    public FeedSocket Connection() => Await(sandbox.Feeds.WaitForConnectionAsync(FeedPath));

    /// <summary>Pushes one text on the player's practice channel; the test then waits for what it should change.</summary>
    public void Push(string text) => Assert.Equal(1, Await(sandbox.Feeds.PushAsync(FeedPath, text)));

    /// <summary>The player's newest session in the world.</summary>
    public Battle Session => sandbox.State.Read<PracticeState, Battle>(p => p.Newest(playerId)!);

    /// <summary>Ends the player's running session on the world's clock.</summary>
    public void EndSessionInTheWorld() =>
        sandbox.State.Update<PracticeState>(p => p.Newest(playerId)!.RoundEnd = sandbox.State.Clock.GetUtcNow().AddSeconds(-1));

    public RecordingAnalytics Analytics => (RecordingAnalytics)services.Analytics;

    /// <summary>The labels of the report's session buttons, in order.</summary>
    public IReadOnlyList<string> SessionLabels => HeadlessDriver.Rows(Sessions).Select(r => r.GetComponentInChildren<Text>()!.text).ToList();

    public IReadOnlyList<long> SessionIds => HeadlessDriver.Rows(Sessions).Select(r => r.GetComponent<PraticeBattleHistoryPrefabScript>()!.selectedPraticeBattleId).ToList();
}
