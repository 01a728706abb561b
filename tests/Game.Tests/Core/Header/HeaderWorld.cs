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

    static HeaderPrefabScript Header => HeaderPrefabScript.instance;
    public static GameObject Bar => Header.gameObject;
    public static InputField SearchInput => Header.searchInput!;
    public static GameObject SearchButton => Header.Part("SearchButton");
    public static Button Bell => Header.notificationButton!;
    public static Text Badge => Header.notificationCountText!;
    public static GameObject SuggestionPanel => Header.searchSuggestionPanel!;
    public static GameObject SuggestionsClose => SuggestionPanel.Part("CloseButton");
    public static Button ViewMore => Header.viewMoreButton!;
    public static GameObject Suggestions => Header.searchRowContainer!;
    public static GameObject NotificationPanel => Header.notificationPanel!;
    public static GameObject NotificationRows => Header.notificationRowContainer!;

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

    public static IReadOnlyList<string> RowTexts(GameObject content, int text = 0) =>
        HeadlessDriver.Rows(content).Select(r => r.GetComponentsInChildren<Text>()[text].text).ToList();

    /// <summary>Active where it sits; a fade does not count here.</summary>
    public static bool Shown(GameObject target) => target.activeInHierarchy;
}
