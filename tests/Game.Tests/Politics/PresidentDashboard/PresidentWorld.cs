using System.Text.Json;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics.PresidentDashboard;

/// <summary>
/// The president dashboard in the headless host, signed in, against a loopback world, with the game's real scenes
/// only: a load of a scene this build lacks is refused, and the world notes every scene the dashboard asked for.
/// </summary>
public sealed class PresidentWorld : SceneWorld
{
    public const string Token = "tok-president-5ecret";
    public const int PlayerId = 1001;
    public const string Scene = "PresidentDashBoard";

    public const string ProfilePath = "/mmorpg/reg/players/";
    public const string EventsPath = "/mmorpg/common/event-notification/get-president-event";
    public const string TravelPath = "/mmorpg/battle/real-battle/do-has-to-travel";
    public const string OrdersPath = "/mmorpg/president-dashboard/battle-order/get-battle-order-for-player";
    public const string JoinPath = "/mmorpg/president-dashboard/battle-order/join-battle-order";

    // Where the player reads things.
    static PresidentDashboardMainScript Dashboard => EngineObject.FindObjectOfType<PresidentDashboardMainScript>()!;
    public static GameObject EventsPanel => Dashboard.OnScreen("EventsPanel");
    public static GameObject EventRows => Dashboard.Parent!;
    public static GameObject OpenEvents => EventsPanel.Part("OpenEventsButton");
    public static GameObject CloseEvents => Dashboard.buttonForClose!;
    public static PresidentDashBoardEventSceneChange Dialog => PresidentDashBoardEventSceneChange.instance!;
    public static Button Join => Dialog.join_btn!;
    public static Button Travel => Dialog.travel_btn!;
    public static Button Donate => Dialog.donate_btn!;
    public static GameObject Cancel => Dialog.Part("CancelButton");
    public static Text Message => Dialog.descriptionText!;

    /// <summary>A tool's tile on the dashboard, by its grid and its name.</summary>
    public static GameObject Tool(string grid, string button) => Dashboard.OnScreen(grid).Part(button);

    /// <summary>Every scene the screens asked for, loaded or refused, in order.</summary>
    public readonly List<string> asked = new();

    public PresidentWorld(string baseUrl, string? socketUrl = null) : base(baseUrl)
    {
        host.Scenes.LoadRefused += asked.Add;
        host.Scenes.SceneLoaded += s => asked.Add(s.name);
        // Without a socket address the tile's feed goes nowhere; its failure is only logged.
        UrlsForWholeGame.Instance.socketUrl = socketUrl ?? "ws://127.0.0.1:9/";
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public PresidentDashboardMainScript Controller => Dashboard;

    public PresidentDashBoardEventSceneChange EventDialog => Dialog;

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    /// <summary>The last scene asked for after the dashboard itself.</summary>
    public string? Went => asked.LastOrDefault(n => n != Scene);

    public void Load()
    {
        host.Scenes.Load(Scene);
        host.Tick(0);
        host.Tick(0);
    }

    public bool DialogOpen => driver.PanelOpen(Dialog);

    /// <summary>The dialog's buttons on show, by their names.</summary>
    public IReadOnlyList<string> DialogButtons =>
        new[] { Join, Travel, Donate }.Where(b => this.Shown(b)).Select(b => b.gameObject.name).ToList();

    public IReadOnlyList<EventForPresidentDashboardPrefabScript> Rows =>
        HeadlessDriver.Rows(EventRows).Select(r => r.GetComponent<EventForPresidentDashboardPrefabScript>()!).ToList();

    /// <summary>Enlarges the events panel so its rows can be tapped.</summary>
    public void ShowEventRows()
    {
        if (!Controller.firstTime) driver.Click(OpenEvents);
        driver.Frames(1);
    }

    public void Tap(int row)
    {
        driver.Click(Rows[row]);
        Settle();
        driver.Frames(1);
    }

    // Records as a scripted world sends them.

    public static string Profile(string fullName = "Grace Holloway", string citizenship = "USA", string? imageUrl = null) => JsonSerializer.Serialize(new
    {
        id = PlayerId,
        fName = "Grace",
        lName = "Holloway",
        fullName,
        phone = "+1-555-0100",
        email = "grace@example.test",
        token = "pres-record-t0ken-8842",
        verified = true,
        countryList = new { id = 1, name = "USA" },
        state = new { id = 3, name = "Texas" },
        gender = "Female",
        citizenship = new { requestId = 0, name = citizenship },
        imageUrl,
    });

    public static string Events(params (string header, bool clickable, long modelId)[] events) =>
        JsonSerializer.Serialize(events.Select(e => new { e.header, description = "About " + e.header + " " + e.modelId, e.modelId, viewClass = "RealBattle", e.clickable }));

    public static string TravelCheck(bool travel, int countryId = 4, int stateId = 15, string country = "United Europe", string state = "Germany") =>
        JsonSerializer.Serialize(new { countryId, stateId, countryName = country, stateName = state, travel });

    public static string Orders(bool needTravel, long battleId = 31, long orderId = 501) => JsonSerializer.Serialize(new[]
    {
        new { battleId, battleOrderId = orderId, orderSetCountryName = "USA", battleName = "Texas", fightingWithCountryName = "China", needTravel, countryName = "USA", stateName = "California", countryId = 1, stateId = 2 },
        new { battleId = 99L, battleOrderId = 999L, orderSetCountryName = "USA", battleName = "Other", fightingWithCountryName = "Japan", needTravel, countryName = "Japan", stateName = "Tokyo", countryId = 2, stateId = 7 },
    });
}
