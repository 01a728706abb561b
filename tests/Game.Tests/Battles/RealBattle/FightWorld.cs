using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.Battles.RealBattle;

/// <summary>
/// What the practice and the real battle's test worlds share: the client with the game's own scenes signed in as a
/// fresh player of the sandbox world (a USA citizen), the fight screen's controls, and waiting on the world.
/// </summary>
public abstract class FightWorld : SceneWorld
{
    // The fight screen's controls, on whichever of the two screens is loaded; both managers hold the same parts.
    static RealBattleManager? Real => RealBattleManager.registered;
    static PracticeBattleManager? Practice => PracticeBattleManager.registered;

    public static PracticeBattleTeamsManager Teams => (Real?.teams ?? Practice?.teams)!;
    public static Text StateName => Teams.onGoingBattleStateName!;
    public static Text AttackShare => Teams.slider!.teamAWinPercent!;
    public static BattleDashboardUI Fight => (Real?.fightPanel ?? Practice?.fightPanel)!;
    public static Button AttackButton => (Real?.attackButton ?? Practice?.attackButton)!;
    public static Button DefendButton => (Real?.defendButton ?? Practice?.defendButton)!;
    public static Text AttackTotal => (Real?.attackSide?.totalDamage ?? Practice?.attackSide?.totalDamage)!.totalDamage!;
    public static Text DefendTotal => (Real?.defendSide?.totalDamage ?? Practice?.defendSide?.totalDamage)!.totalDamage!;
    public static Text Hp => (Real?.defendSide?.hpInfo ?? Practice?.defendSide?.hpInfo)!.currentHpInfo!;
    public static Text Strength => (Real?.defendSide?.strengthInfo ?? Practice?.defendSide?.strengthInfo)!.currentStrengthInfo!;
    public static Text MyTotal => (Real?.totalDamage ?? Practice?.totalDamage)!;
    public static PracticeBattleWeaponManager Weapons => (Real?.weapons ?? Practice?.weapons)!;
    public static HitManager Hit => (Real?.hits ?? Practice?.hits)!;
    public static Text HitType => Hit.yourDamageType!;
    public static Text HitTotal => Hit.yourDamageTotal!;
    public static SocketErrorPanelUI FeedMessage => SocketErrorPanelUI.instance!;

    public readonly SandboxWorld sandbox;
    public readonly long playerId;
    public readonly string token;

    /// <param name="worldBattles">Sets the world's battles afresh once earlier feeds are let go.</param>
    protected FightWorld(SandboxFixture fixture, long playerId, string tokenPrefix, Action<SandboxWorld> worldBattles) : base(fixture.World.BaseUrl)
    {
        sandbox = fixture.World;
        sandbox.Reset();
        driver.Until(() => sandbox.Feeds.All.Count == 0, "the sandbox has let go of earlier feeds");
        worldBattles(sandbox);
        this.playerId = playerId;
        token = tokenPrefix + playerId;
        fixture.SignIn(token, playerId);
        UrlsForWholeGame.Instance.socketUrl = sandbox.SocketUrl;
        SignIn(token, (int)playerId, "Sandbox");
        MakeBackStack();
    }

    public bool FightOpen => BattleDashboardUI.instance is { } p && p.IsAlive() && p.IsOpen;

    public bool Usable(Button button) => button.interactable;

    public T Await<T>(Task<T> task)
    {
        PumpUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        PumpUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }
}
