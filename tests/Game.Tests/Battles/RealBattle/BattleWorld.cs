using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>
/// The client with the game's own scenes, signed in as a fresh player of the sandbox world (a USA citizen), its
/// battles started afresh and quiet: no simulated fighters, rounds that do not end unless a test moves them.
/// </summary>
public sealed class BattleWorld : FightWorld
{
    static RealBattleManager Screen => RealBattleManager.instance;

    public static Text AttackerName => Teams.teamAName!;
    public static Text DefenderName => Teams.teamBName!;
    public static RealBattleBreadConsumable Bread => Screen.attackSide!.bread!;
    public static RealBattleProteinShakeConsumable ProteinShake => Screen.attackSide!.proteinShake!;
    public static Text HitDamage => Hit.yourDamage!;
    public static Image BrokenWeapon => Hit.brokenWeaponImg!;
    public static Text Timer => Screen.info!.GetComponent<RealBattleTimer>()!.timer!;
    public static BattleHistoryUI Report => Screen.report!;
    public static Text Outcome => Report.winnerWinnerChickenDinner!;
    public static GameObject NextRoundButton => Report.nextRoundBtnObj!;
    public static GameObject BackToGameButton => Report.backToGameBtnObj!;
    public static Text Round => Screen.info!.GetComponent<PracticeBattleRoundInfo>()!.battleRoundInfo!;
    public static Text SelectedWeapon => Weapons.selectedWeapon!.selectedWeaponName!;
    public static Text SelectedAmmo => Weapons.selectedAmmo!.selectedAmmoQty!;
    public static Button LockerButton => Weapons.weaponLockerButton!;
    public static WeaponLocker Locker => Weapons.locker!;
    public static GameObject LockerRows => Locker.tableRowParent!;
    public static Text DefendShare => Teams.slider!.teamBWinPercent!;
    public static Text LatestAttacker => Screen.attackSide!.recentLine!;
    public static Text LatestDefender => Screen.defendSide!.recentLine!;
    public static GameObject TopAttackerRows => Screen.topAttackers!.tableRowParent!;
    public static GameObject TopDefenderRows => Screen.topDefenders!.tableRowParent!;

    /// <summary>The locker's row of one weapon; the screen names each row after its weapon.</summary>
    public static PracticeBattleWeaponItemPrefabScript LockerRow(string weapon) =>
        HeadlessDriver.Rows(LockerRows).Single(r => r.name == weapon).GetComponent<PracticeBattleWeaponItemPrefabScript>()!;

    // Ids no sample player has: each test fights as a newcomer with the template's figures, a USA citizen.
    static int nextPlayer = 70000;

    readonly List<string> _log = new();

    public BattleWorld(SandboxFixture fixture, BattleSettings? settings = null)
        : base(fixture, Interlocked.Increment(ref nextPlayer), "tok-battle-", world =>
            world.State.Set(BattlesState.Start(world.State.Clock.GetUtcNow(), settings ?? BattleSettings.Quiet())))
    {
        Log.AddSink(Note);
    }

    void Note(string line)
    {
        lock (_log) _log.Add(line);
    }

    public IReadOnlyList<string> log
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public bool Logged(string part) => log.Any(l => l.Contains(part, StringComparison.Ordinal));

    /// <summary>The player's fight feed, as the client opens it for <paramref name="battleId"/>.</summary>
    public string FightPath(long battleId = 7) => "mmorpg/real-battle/" + token + "/fight/" + playerId + "/" + battleId + "/0";

    public RealBattleManager Manager => Screen;

    /// <summary>Enters "RealBattle" handed over from <paramref name="from"/> and waits for the fight panel.</summary>
    public BattleWorld Enter(string? from = "PlayerDashBoard", long battleId = 7)
    {
        SceneSwitchData.Instance.sceneName = from;
        SceneSwitchData.Instance.battleId = battleId;
        driver.LoadScene("RealBattle");
        PumpUntil(() => FightOpen, "the fight panel opens");
        Settle();
        return this;
    }

    /// <summary>Pushes one text on the player's fight feed; the test then waits for what it should change.</summary>
    public void Push(string text, long battleId = 7) => Assert.Equal(1, Await(sandbox.Feeds.PushAsync(FightPath(battleId), text)));

    /// <summary>
    /// The world's running round of <paramref name="battleId"/> ends now: the test steps the client's clock, the world
    /// keeps its own, so the test brings the two together where the client's countdown has reached zero.
    /// </summary>
    public void EndRoundInWorld(long battleId = 7) =>
        sandbox.State.Update<BattlesState>(b => b.Find(battleId)!.RoundEnd = sandbox.State.Clock.GetUtcNow());

    /// <summary>The window goes away: the screen closes its feed, and the test waits until the world sees it closed.</summary>
    public void PauseUntilFeedClosed()
    {
        host.SetApplicationPaused(true);
        PumpUntil(() => sandbox.Feeds.Open(FightPath()).Count == 0, "the world sees the feed closed");
    }

    /// <summary>The queries of the battle reports the world was asked for, in order.</summary>
    public IReadOnlyList<string> ReportsAsked =>
        sandbox.Requests.All.Where(r => r.Path.EndsWith("/" + BattlesModule.ReportPath, StringComparison.Ordinal)).Select(r => r.Query).ToList();

    /// <summary>The world's battle is decided, its three rounds won by China, the USA and the USA, and the USA has won.</summary>
    public void DecideBattleInWorld(long battleId = 7) =>
        sandbox.State.Update<BattlesState>(b => b.Find(battleId)!.Winners.AddRange(["China", "USA", "USA"]));

    /// <summary>The fight messages the world received on this player's feed.</summary>
    public IReadOnlyList<string> Received(long battleId = 7) => sandbox.Feeds.Received(FightPath(battleId));

    public override void Dispose()
    {
        Log.RemoveSink(Note);
        base.Dispose();
    }
}
