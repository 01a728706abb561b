using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy.JobMarket;

/// <summary>
/// The job-market scenes in the headless host against a loopback world (the sandbox or a scripted server): the
/// game's scenes, empty stand-ins for the places these screens lead to that are not built yet, and a signed-in player.
/// </summary>
public sealed class JobMarketWorld : SceneWorld
{
    public const string Token = "tok-jobs-5ecret";
    public const int PlayerId = 1001;

    /// <summary>Places these screens lead to that no scene of the game builds yet: loading one shows an empty screen.</summary>
    public static readonly string[] Elsewhere = [];

    // The job market.
    public static JobMarketMAnager Market => EngineObject.FindObjectOfType<JobMarketMAnager>()!;
    public static Dropdown CountryChoice => Market.dropdowncountry!;
    public static Dropdown StateChoice => Market.dropdownstate!;
    public static Dropdown SkillChoice => Market.SkillDropDown!;
    public static GameObject SearchButton => Market.OnScreen("SearchButton");
    public static GameObject Rows => Market.Parent!;
    public static GameObject EmptyText => Market.emptyListText!;
    public static Button PrevButton => Market.prevPageButton!;
    public static Button NextButton => Market.nextPageButton!;
    public static GameObject YourOffersButton => Market.OnScreen("YourOffersButton");

    // The job just taken.
    public static CompanyJoined Joined => EngineObject.FindObjectOfType<CompanyJoined>()!;
    public static GameObject ContinueButton => Joined.OnScreen("ContinueButton");

    /// <param name="realScenes">Only the game's own scene list: where these screens lead is the real scene.</param>
    public JobMarketWorld(string baseUrl, int playerId = PlayerId, bool realScenes = false) : base(baseUrl)
    {
        if (!realScenes) StandIns(Elsewhere);
        SignIn(Token, playerId, "Sandbox");
        MakeBackStack();
    }

    public RecordingAnalytics Analytics => (RecordingAnalytics)services.Analytics;

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    /// <summary>Loads a scene and waits until its first requests have ended.</summary>
    public JobMarketWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public IReadOnlyList<GameObject> RowsOf(GameObject content) => HeadlessDriver.Rows(content);

    /// <summary>Clicks a part of one row, found inside the row itself.</summary>
    public JobMarketWorld ClickInRow(GameObject row, string part) =>
        this.Click(row.Find(part) ?? throw new InvalidOperationException($"\"{row.path}\" holds no {part}"));

    /// <summary>The text of a part of a row.</summary>
    public static string TextIn(GameObject row, string part) =>
        row.Find(part)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no text at {part}");

    public static bool ShownIn(GameObject row, string part) => row.Find(part)?.activeInHierarchy == true;

    /// <summary>The header bar's numbers, so a scripted world answers every scene's header without an error.</summary>
    public static void ScriptHeader(ScriptedServer server) =>
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
}
