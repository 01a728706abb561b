using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Battles.Lobby;

/// <summary>
/// The real battle lobby, the upcoming list and the report scene in the headless host against a loopback world
/// (the sandbox, or a scripted server for exact replies), the sandbox's default player signed in.
/// </summary>
public sealed class LobbyWorld : SceneWorld
{
    public const string Token = "tok";
    public const int PlayerId = 1001;

    public const string OngoingPath = "/mmorpg/battle/real-battle/on-going-real-battle";
    public const string UpcomingPath = "/mmorpg/battle/real-battle/up-comming-real-battle";
    public const string HistoryPath = "/mmorpg/battle/real-battle/battle-history-list";
    public const string ReportPath = "/mmorpg/battle/real-battle/report";

    public LobbyWorld(string baseUrl, string? socketUrl = null) : base(baseUrl)
    {
        SignIn(Token, PlayerId, "Sandbox");
        if (socketUrl is not null) UrlsForWholeGame.Instance.socketUrl = socketUrl;
        MakeBackStack();
    }

    public LobbyWorld Open(string scene = RealBattleLobbyManager.SceneName)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public LobbyWorld Tab(int index)
    {
        driver.Click(TabButton(index));
        Settle();
        return this;
    }

    public OngoingBattleUI Ongoing => OngoingBattleUI.instance!;
    public ViewBattlleHistoryUI History => ViewBattlleHistoryUI.instance!;
    public UpcomingBattleLobby Upcoming => UpcomingBattleLobby.registered!;
    public RealBattleLobbyManager Manager => RealBattleLobbyManager.registered!;

    /// <summary>The lobby's tab at this place on its strip: 0 the battles, 1 the history.</summary>
    public GameObject TabButton(int index) => HeadlessDriver.Rows(Manager.battlesTab!.gameObject.parent!)[index];

    /// <summary>A round's button of the report scene, 1 to 3.</summary>
    public static GameObject RoundButton(int round) => EngineObject.FindObjectOfType<RealBattleReportManager>()!.OnScreen("Round" + round + "Button");

    public static bool IsOpen(SingletonUi<OngoingBattleUI> panel) => panel.c!.alpha > 0;
    public static bool IsOpen(SingletonUi<ViewBattlleHistoryUI> panel) => panel.c!.alpha > 0;

    public static IReadOnlyList<T> Rows<T>(GameObject? container) where T : Component =>
        container!.children.Where(c => c.IsAlive() && c.activeSelf).Select(r => r.GetComponent<T>()!).ToList();

    public IReadOnlyList<RealOngoingBattleListPrefabScript> OngoingRows => Rows<RealOngoingBattleListPrefabScript>(Ongoing.tableRowParent);
    public IReadOnlyList<BattleHistoryPrefabScript> HistoryRows => Rows<BattleHistoryPrefabScript>(History.tableRowParent);
    public IReadOnlyList<UpcomingBattleListPrefabScript> UpcomingRows => Rows<UpcomingBattleListPrefabScript>(Upcoming.tableRowParent);


    /// <summary>Clicks a row's button through the input path, as the player taps it.</summary>
    public void Press(Button? button) => this.Click(button!);

    /// <summary>A server time and an end <paramref name="seconds"/> later, in the world's pattern.</summary>
    public static (string now, string end) Times(double seconds)
    {
        var now = new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);
        return (Format(now), Format(now.AddSeconds(seconds)));
    }

    static string Format(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One battle of the lists as the server sends it.</summary>
    public static string Battle(long id, string attacker, string defender, string state, double secondsLeft, bool travel = false, long stateId = 3, long defenderId = 1) =>
        $$"""{"battleId":{{id}},"battleName":"Battle {{id}}","attackerId":9,"defenderId":{{defenderId}},"attackerCountryName":"{{attacker}}","defenderCountryName":"{{defender}}","stateName":"{{state}}","stateId":{{stateId}},"currentBattleOccuringCountryId":{{defenderId}},"battleEndTime":"{{Times(secondsLeft).end}}","systemTime":"{{Times(secondsLeft).now}}","travel":{{(travel ? "true" : "false")}},"initiateResistance":false}""";
}
