using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Battles;

namespace Game.Tests.BattleTests;

/// <summary>
/// The client with the game's own scenes, signed in as a fresh player of the sandbox world (a USA citizen), its
/// battles started afresh and quiet: no simulated fighters, rounds that do not end unless a test moves them.
/// </summary>
public sealed class BattleWorld : FightWorld
{
    public const string AttackerName = Teams + "/Countries/TeamA/teamAName";
    public const string DefenderName = Teams + "/Countries/TeamB/teamBName";
    public const string Bread = Fight + "/Sides/AttackLHS/Bread";
    public const string ProteinShake = Fight + "/Sides/AttackLHS/ProteinShake";
    public const string HitDamage = Hit + "/yourDamage";
    public const string BrokenWeapon = Hit + "/brokenWeaponImg";
    public const string Timer = Fight + "/RoundInfo/timer";
    public const string Report = "Canvas/Popups/BattleHistoryUI";
    public const string Outcome = Report + "/winnerWinnerChickenDinner";
    public const string NextRoundButton = Report + "/Buttons/nextRoundBtnObj";
    public const string BackToGameButton = Report + "/Buttons/backToGameBtnObj";
    public const string Round = Fight + "/RoundInfo/Round/battleRoundInfo";
    public const string SelectedWeapon = Fight + "/RoundInfo/Weapon/selectedWeapon";
    public const string SelectedAmmo = Fight + "/RoundInfo/Weapon/selectedAmmo";
    public const string LockerButton = Fight + "/RoundInfo/Weapon/weaponLockerButton";
    public const string LockerRows = "Canvas/Popups/WeaponLocker/Card/Content/tableRowParent";
    public const string DefendShare = Teams + "/Shares/teamBWinPercent";
    public const string FeedMessage = "Canvas/SocketErrorPanelUI";
    public const string LatestAttacker = Fight + "/Sides/AttackLHS/recentLHSAttacker";
    public const string LatestDefender = Fight + "/Sides/DefendRHS/recentRHSDefender";
    public const string TopAttackerRows = "Canvas/Popups/TopFightersUI/Card/Content/Lists/Attackers/tableRowParent";
    public const string TopDefenderRows = "Canvas/Popups/TopFightersUI/Card/Content/Lists/Defenders/tableRowParent";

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

    public RealBattleManager Manager => RealBattleManager.instance;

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

    /// <summary>The fight messages the world received on this player's feed.</summary>
    public IReadOnlyList<string> Received(long battleId = 7) => sandbox.Feeds.Received(FightPath(battleId));

    public override void Dispose()
    {
        Log.RemoveSink(Note);
        base.Dispose();
    }
}
