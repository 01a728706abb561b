using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Tests.Support;

namespace Game.Tests.Core.Header;

/// <summary>
/// A kit screen with the header bar, loaded in the headless host as a scene of the given name, talking to a
/// loopback server (scripted or the sandbox). The scenes the header leads to are registered as empty ones.
/// </summary>
public sealed class HeaderWorld : SceneWorld
{
    public const string Token = "tok-header-5ecret";

    public static readonly string[] Destinations =
    [
        "PlayerSearchedScene", "PlayerProfileAfterSearch", "PlayerRank", "PlayerProfile", "ChatScene",
        "TImedMissions", "Rewards",
    ];

    public KitScreen screen = null!;

    public HeaderPrefabScript header => screen.Header!;

    public const string Bar = "Canvas/Header";
    public const string SearchInput = Bar + "/Search/SearchInput";
    public const string SearchButton = Bar + "/Search/SearchButton";
    public const string Bell = Bar + "/Status/NotificationButton";
    public const string Badge = Bar + "/Status/NotificationButton/Badge/Count";
    public const string Suggestions = Bar + "/SuggestionPanel/Suggestions/Content";
    public const string NotificationRows = Bar + "/NotificationPanel/Notifications/Content";

    sealed class KitScene(HeaderWorld w, string title) : SceneBuilder
    {
        public override void Build() => w.screen = Kit.Screen(title, withHeader: true);
    }

    public HeaderWorld(string baseUrl, string sceneName = "Work", bool signedIn = true) : base(baseUrl)
    {
        StandIns(Destinations);
        host.Scenes.Register(sceneName, () => new KitScene(this, sceneName));
        SignIn(signedIn ? Token : null, 42);
        driver.LoadScene(sceneName);
    }

    public IReadOnlyList<string> RowTexts(string contentPath, int text = 0) =>
        driver.Rows(contentPath).Select(r => r.GetComponentsInChildren<Text>()[text].text).ToList();

    public bool Shown(string path) => driver.Find(path).activeInHierarchy;
}
