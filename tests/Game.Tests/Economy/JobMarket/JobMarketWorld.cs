using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Economy.JobMarketTests;

/// <summary>
/// The job-market scenes in the headless host against a loopback world (the sandbox or a scripted server): the
/// game's scenes, empty stand-ins for the places these screens lead to that are not built yet, and a signed-in player.
/// </summary>
public sealed class JobMarketWorld : SceneWorld
{
    public const string Token = "tok-jobs-5ecret";
    public const int PlayerId = 1001;

    /// <summary>Places these screens lead to that no scene of the game builds yet: loading one shows an empty screen.</summary>
    public static readonly string[] Elsewhere =
    ["CompanyMemberJoinedTutorial"];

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

    /// <summary>The header bar's numbers, so a scripted world answers every scene's header without an error.</summary>
    public static void ScriptHeader(ScriptedServer server) =>
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
}
