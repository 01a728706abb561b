using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Social;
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
    static PlayerDashBoardScript Dash => PlayerDashBoardScript.registered!;
    public static Text Name => Dash.playerName_txt!;
    public static Text Hp => Dash.hp_txt!;
    public static Text Skill => Dash.skill_txt!;
    public static Text Strength => Dash.strength_txt!;
    public static Image HpFill => Dash.hp_slider!;
    public static Image SkillFill => Dash.skill_slider!;
    public static Image StrengthFill => Dash.strength_slider!;
    public static Food Bread => new(Dash.breadConsumed_txt!, Dash.bread_IconButton!, Dash.breadNamePopup!, Dash.breadNamePopupText!);
    public static Food Shake => new(Dash.protineShakeConsumed!, Dash.protienShake_IconButton!, Dash.protienShakeNamePopup!, Dash.protienShakeNamePopupText!);
    public static GameObject Countdown => Dash.timerTextForDisplayeingRestoringTime!;
    public static GameObject Models => Dash.modelParent!;
    public static GameObject EventsButton => Dash.OnScreen("EventsButton");
    public static PlayerDashboardEventsUI EventsPanel => PlayerDashboardEventsUI.instance;
    public static GameObject EventRows => EventsPanel.Parent!;
    public static PlayerDashBoardEventSceneChangeUI Dialog => PlayerDashBoardEventSceneChangeUI.instance!;
    public static Button Join => Dialog.join_btn!;
    public static Button Travel => Dialog.travel_btn!;
    public static Button Donate => Dialog.donate_btn!;
    public static PlayerDashboardElectionStartUI ElectionPopup => PlayerDashboardElectionStartUI.instance!;
    public static SeasonEventBannerUI SeasonPopup => SeasonEventBannerUI.instance!;

    /// <summary>A food row: its counter, its picture, the name bubble its picture opens, and its eat button.</summary>
    public sealed record Food(Text Counter, Image Picture, GameObject NamePopup, Text PopupName)
    {
        public GameObject Row => Counter.gameObject.parent!;
        public GameObject Icon => Row.Part("Icon");
        public GameObject Eat => Row.Part("EatButton");
    }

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

    /// <summary>Active where it sits; a fade does not count here.</summary>
    public bool Shown(GameObject? target) => target.IsAlive() && target.activeInHierarchy;

    public bool Shown(Component? control) => control.IsAlive() && Shown(control.gameObject);

    public IReadOnlyList<GameObject> Figures => Models.children;

    public IReadOnlyList<string> RowDescriptions =>
        HeadlessDriver.Rows(EventRows).Select(r => r.GetComponent<PlayerDashboardEventPrefabScript>()!.descriptionText!.text).ToList();

    /// <summary>The event row at this place in the list.</summary>
    public GameObject Row(int index) => HeadlessDriver.Rows(EventRows)[index];

    /// <summary>The dialog's buttons the player sees, by name.</summary>
    public IReadOnlyList<string> DialogButtons =>
        new[] { Join, Travel, Donate }.Where(Shown).Select(b => b.gameObject.name).ToList();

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
        server.Script("mmorpg/common/test/dooms-day-timer", ScriptedReply.Json(200, """{"caption":"Doomsday in","doomsDayStartIn":"2099-01-01 00:00:00"}"""));
        // The invite's message names the player's country from his profile.
        server.Script("mmorpg/report/profile-report/player-profile", ScriptedReply.Json(200, """{"playerDetail":{"citizenship":"USA"},"medalList":[]}"""));
    }

    public static string HotDeals(bool seasonEvent) =>
        "{\"hotDealList\":[{\"imageUrl\":null,\"battleOfStrength\":false},{\"imageUrl\":null,\"battleOfStrength\":false},{\"imageUrl\":null,\"battleOfStrength\":false}],"
        + "\"backgroundImageUrl\":null,\"battleOfStrengthExist\":" + (seasonEvent ? "true" : "false") + "}";

    public static string Events(params (string header, bool clickable, long modelId, string viewClass)[] events) =>
        JsonSerializer.Serialize(events.Select(e => new { e.header, description = "About " + e.header, e.modelId, e.viewClass, e.clickable }));
}
