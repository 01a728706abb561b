using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.BattleTests;

/// <summary>
/// What the practice and the real battle's test worlds share: the client with the game's own scenes signed in as a
/// fresh player of the sandbox world (a USA citizen), the fight screen's paths, and waiting on the world.
/// </summary>
public abstract class FightWorld : SceneWorld
{
    public const string Teams = "Canvas/Body/Teams";
    public const string StateName = Teams + "/onGoingBattleStateName";
    public const string AttackShare = Teams + "/Shares/teamAWinPercent";
    public const string Fight = "Canvas/Body/BattleDashboardUI";
    public const string AttackButton = Fight + "/Sides/AttackLHS/attackButton";
    public const string DefendButton = Fight + "/Sides/DefendRHS/defendButton";
    public const string AttackTotal = Fight + "/Sides/AttackLHS/firstTeamTotDamage";
    public const string DefendTotal = Fight + "/Sides/DefendRHS/secTeamTotDamage";
    public const string Hp = Fight + "/Sides/DefendRHS/HP/hpText";
    public const string MyTotal = Fight + "/RoundInfo/MyTotal/totalDamage";
    public const string Hit = "Canvas/Popups/HitManager";
    public const string HitType = Hit + "/yourDamageType";
    public const string HitTotal = Hit + "/Total/yourDamageTotal";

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
        ProcessWide<SceneSwitchData>.ResetForTests();
        ProcessWide<PlayerStaticUtilitty>.ResetForTests();
        this.playerId = playerId;
        token = tokenPrefix + playerId;
        fixture.SignIn(token, playerId);
        UrlsForWholeGame.Instance.socketUrl = sandbox.SocketUrl;
        SignIn(token, (int)playerId, "Sandbox");
        MakeBackStack();
    }

    public bool FightOpen => BattleDashboardUI.instance is { } p && p.IsAlive() && p.IsOpen;

    public bool Usable(string path) => driver.Find(path).GetComponent<Button>()!.interactable;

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
