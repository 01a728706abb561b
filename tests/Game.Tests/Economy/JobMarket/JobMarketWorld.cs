using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy.JobMarketTests;

/// <summary>
/// The job-market scenes in the headless host against a loopback world (the sandbox or a scripted server): the
/// game's scenes, empty stand-ins for the scenes these screens lead to, and a signed-in player.
/// </summary>
public sealed class JobMarketWorld : IDisposable
{
    public const string Token = "tok-jobs-5ecret";
    public const int PlayerId = 1001;

    /// <summary>Scenes these screens lead away to: loading one shows an empty screen.</summary>
    public static readonly string[] Elsewhere =
    [
        "Work", "TravelFormJobMarketScene", "CompanyMemberJoinedTutorial", "MyCompany", "TrainInitial", "PoliticalParty",
        "ProductMarket", "MonitoryMarket", "PreOrderInitial", "MenuPage", "PlayerDashBoard",
    ];

    // The job market.
    public const string CountryChoice = "Canvas/Body/Filters/CountryDropdownGroup/CountryDropdown";
    public const string StateChoice = "Canvas/Body/Filters/StateDropdownGroup/StateDropdown";
    public const string SkillChoice = "Canvas/Body/SkillFilter/SkillDropdownGroup/SkillDropdown";
    public const string SearchButton = "Canvas/Body/SkillFilter/SearchButton";
    public const string Rows = "Canvas/Body/Offers/Content";
    public const string EmptyText = "Canvas/Body/Offers/EmptyText";
    public const string PrevButton = "Canvas/Body/Paging/PrevButton";
    public const string NextButton = "Canvas/Body/Paging/NextButton";
    public const string YourOffersButton = "Canvas/Body/Paging/YourOffersButton";
    public const string ErrorPanel = "Canvas/ErrorMessagePanel";

    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly List<string> loaded = new();

    sealed class Empty : SceneBuilder
    {
        public override void Build() => new GameObject("Elsewhere");
    }

    public JobMarketWorld(string baseUrl, int playerId = PlayerId)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        ProcessWide<SceneSwitchData>.ResetForTests();
        ProcessWide<JobMarketStaticUtility>.ResetForTests();
        ProcessWide<TravelJobMarketStaticUtility>.ResetForTests();
        ProcessWide<PlayerWorkDataStaticUtility>.ResetForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        foreach (var name in Elsewhere) host.Scenes.Register(name, () => new Empty());
        host.Scenes.SceneLoaded += s => loaded.Add(s.name);
        UrlsForWholeGame.Instance.serverURL = baseUrl;
        var session = PlayerSession.Instance;
        session.token = Token;
        session.playerId = playerId;
        session.serverName = "Sandbox";
        // The back stack outlives scenes; the start-up makes it before any of these screens.
        new GameObject("ListForBackButton").AddComponent<ListForBackButton>();
    }

    public string Active => host.Scenes.Active.name;

    public RecordingAnalytics Analytics => (RecordingAnalytics)services.Analytics;

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    /// <summary>Loads a scene and waits until its first requests have ended.</summary>
    public JobMarketWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public string Text(string path) => driver.Text(path);

    /// <summary>Active and not faded out.</summary>
    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    public Dropdown Dropdown(string path) => driver.Find(path).GetComponent<Dropdown>()!;

    public IReadOnlyList<string> Options(string path) => Dropdown(path).options.Select(o => o.text).ToList();

    public IReadOnlyList<GameObject> RowsOf(string contentPath) => driver.Rows(contentPath);

    public JobMarketWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    public JobMarketWorld Choose(string dropdown, string option)
    {
        driver.Choose(dropdown, option);
        Settle();
        return this;
    }

    public JobMarketWorld Type(string path, string text)
    {
        driver.Type(path, text);
        return this;
    }

    /// <summary>Clicks a part of one row among rows of the same name.</summary>
    public JobMarketWorld ClickInRow(GameObject row, string part)
    {
        var name = row.name;
        row.name = "RowUnderTest";
        try
        {
            driver.Click(row.parent!.path + "/RowUnderTest/" + part);
        }
        finally
        {
            row.name = name;
        }
        Settle();
        return this;
    }

    /// <summary>The text of a part of a row.</summary>
    public static string TextIn(GameObject row, string part) =>
        row.Find(part)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no text at {part}");

    public static bool ShownIn(GameObject row, string part) => row.Find(part)?.activeInHierarchy == true;

    public bool OverlayOpen => LoadingUI.instance.IsAlive() && LoadingUI.instance!.c!.alpha > 0;

    /// <summary>Runs frames, the clock held, until every request out has ended and a moment has brought nothing new.</summary>
    public void Settle(int quietMilliseconds = 80)
    {
        PumpUntil(() => !OverlayOpen);
        var until = DateTime.UtcNow.AddMilliseconds(quietMilliseconds);
        while (DateTime.UtcNow < until)
        {
            host.Tick(0);
            Thread.Sleep(2);
            if (OverlayOpen) PumpUntil(() => !OverlayOpen);
        }
    }

    /// <summary>Runs frames without moving the clock until the condition holds (the network is real).</summary>
    public void PumpUntil(Func<bool> done, double realSeconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            host.Tick(0);
            Thread.Sleep(1);
        }
    }

    public void Step(double seconds) => driver.Step(seconds);

    /// <summary>The header bar's numbers, so a scripted world answers every scene's header without an error.</summary>
    public static void ScriptHeader(ScriptedServer server) =>
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));

    public void Dispose() => services.Dispose();
}
