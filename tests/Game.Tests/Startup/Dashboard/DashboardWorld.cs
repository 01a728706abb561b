using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup.Dashboard;

/// <summary>
/// The player dashboard in the headless host, signed in, against a loopback world (the sandbox, or a scripted
/// server). The scenes the dashboard leads to are the real ones, and empty stand-ins where none is built yet; "DashboardCopy" is the dashboard under another name.
/// </summary>
public sealed class DashboardWorld : SceneWorld
{
    public const string Token = "tok-dash-5ecret";
    public const int PlayerId = 1001;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static readonly string[] Destinations =
    [
        "PlayerProfile", "HiremercenaryForPlayer", "ClaimReward", "SeasonEvent",
        "TimedMissions", "IAP", "ModelIAP", "ProductStore",
    ];

    public const string Copy = "DashboardCopy";

    // Where the player reads things.
    public const string Name = "Canvas/Body/PlayerCard/Who/PlayerName";
    public const string Hp = "Canvas/Body/Bars/HPBar/Value";
    public const string Skill = "Canvas/Body/Bars/SkillBar/Value";
    public const string Strength = "Canvas/Body/Bars/StrengthBar/Value";
    public const string Bread = "Canvas/Body/Middle/Food/Bread";
    public const string Shake = "Canvas/Body/Middle/Food/ProteinShake";
    public const string Countdown = "Canvas/Body/Middle/Food/Restore/timerTextForDisplayeingRestoringTime";
    public const string Models = "Canvas/Body/Middle/Stage/modelParent";
    public const string EventsButton = "Canvas/Body/PlayerCard/EventsButton";
    public const string EventsPanel = "Canvas/SlidingPanels/PlayerDashboardEventsUI";
    public const string EventRows = EventsPanel + "/Events/Content";
    public const string Dialog = "Canvas/Popups/PlayerDashBoardEventSceneChangeUI";
    public const string Join = Dialog + "/Card/Buttons/join_btn";
    public const string Travel = Dialog + "/Card/Buttons/travel_btn";
    public const string Donate = Dialog + "/Card/Buttons/donate_btn";
    public const string ElectionPopup = "Canvas/Popups/PlayerDashboardElectionStartUI";
    public const string SeasonPopup = "Canvas/Popups/SeasonEventBannerUI";
    public const string RestMessage = "Canvas/ErrorMessagePanel";

    public DashboardWorld(string baseUrl, string? socketUrl = null) : base(baseUrl)
    {
        StandIns(Destinations);
        host.Scenes.Register(Copy, () => new PlayerDashBoardScene());
        // Without a socket address the feeds go nowhere; their failures are only logged.
        UrlsForWholeGame.Instance.socketUrl = socketUrl ?? "ws://127.0.0.1:9/";
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    public PlayerDashBoardScript Controller => PlayerDashBoardScript.registered!;

    /// <summary>Loads a scene and runs its first frames without moving the clock.</summary>
    public void Load(string scene = "PlayerDashboard")
    {
        host.Scenes.Load(scene);
        host.Tick(0);
        host.Tick(0);
    }

    public bool PanelOpen(string path) => driver.PanelOpen(path);
    public bool Shown(string path) => driver.Exists(path) && driver.Find(path).activeInHierarchy;

    public float Fill(string bar) => driver.Find(bar + "/Track/Fill").GetComponent<Image>()!.fillAmount;

    public IReadOnlyList<GameObject> Figures => driver.Find(Models).children;

    public IReadOnlyList<string> RowDescriptions =>
        driver.Rows(EventRows).Select(r => r.GetComponent<PlayerDashboardEventPrefabScript>()!.descriptionText!.text).ToList();

    /// <summary>The path of a row; rows are copies of one template, so each gets a name of its own first.</summary>
    public string Row(int index)
    {
        var rows = driver.Rows(EventRows);
        for (var i = 0; i < rows.Count; i++) rows[i].name = "EventRow" + i;
        return EventRows + "/EventRow" + index;
    }

    /// <summary>The dialog's buttons the player sees, by name.</summary>
    public IReadOnlyList<string> DialogButtons =>
        new[] { Join, Travel, Donate }.Where(Shown).Select(p => p[(p.LastIndexOf('/') + 1)..]).ToList();

    /// <summary>Taps the list button and lets the slide run to its end.</summary>
    public void ToggleEvents()
    {
        driver.Click(EventsButton);
        driver.Step(1.1);
    }

    // Records as a scripted world sends them.

    public static string Time(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static readonly DateTime Now = new(2024, 5, 12, 9, 0, 0, DateTimeKind.Utc);

    public static string Player(Action<Dictionary<string, object?>>? change = null)
    {
        var player = new Dictionary<string, object?>
        {
            ["playerName"] = "Ana Keller",
            ["hp"] = 64.5,
            ["skill"] = 12.6,
            ["strength"] = 1480.4,
            ["conspLimit"] = 10,
            ["proteinShakeConsp"] = 3,
            ["breadConsp"] = 6,
            ["citizenShip"] = "USA",
            ["location"] = "Texas",
            ["foodRestoring"] = Time(Now.AddMinutes(20)),
            ["sysDate"] = Time(Now),
            ["gender"] = "Female",
            ["imageUri"] = null,
            ["activeElection"] = false,
            ["voted"] = false,
        };
        change?.Invoke(player);
        return JsonSerializer.Serialize(player);
    }

    /// <summary>A scripted world that answers every request of the dashboard and the widgets on it.</summary>
    public static void ScriptDefaults(ScriptedServer server, string? player = null, string pendingEvents = "{}", string skins = "[]")
    {
        server.Script("mmorpg/common/dashboard/", ScriptedReply.Json(200, player ?? Player()));
        server.Script("mmorpg/president-dashboard/country-treasury/get-all-event-for-player", ScriptedReply.Json(200, pendingEvents));
        server.Script("mmorpg/inventory/player-skin/get-skin", ScriptedReply.Json(200, skins));
        server.Script("mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD","notificationCount":0}"""));
        server.Script("mmorpg/event/featured-image/hot-deal-image", ScriptedReply.Json(200, HotDeals(seasonEvent: false)));
    }

    public static string HotDeals(bool seasonEvent) =>
        "{\"hotDealList\":[{\"imageUrl\":null,\"battleOfStrength\":false},{\"imageUrl\":null,\"battleOfStrength\":false},{\"imageUrl\":null,\"battleOfStrength\":false}],"
        + "\"backgroundImageUrl\":null,\"battleOfStrengthExist\":" + (seasonEvent ? "true" : "false") + "}";

    public static string Events(params (string header, bool clickable, long modelId, string viewClass)[] events) =>
        JsonSerializer.Serialize(events.Select(e => new { e.header, description = "About " + e.header, e.modelId, e.viewClass, e.clickable }));
}
