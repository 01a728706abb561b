using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Exchanges;
using Game.Tests.Support;

namespace Game.Tests.Economy.Travel;

/// <summary>
/// The travel screens in the headless host against a loopback world (the sandbox or a scripted server): the game's
/// scenes, empty stand-ins for the places a trip leads to that are not built yet, and a signed-in player. Video is the headless stand-in.
/// </summary>
public sealed class TravelWorld : SceneWorld
{
    public const string Token = "tok-travel-5ecret";
    public const int PlayerId = 1001;

    /// <summary>Where trips lead that no scene of the game builds yet; loading one shows an empty screen.</summary>
    public static readonly string[] Destinations =
    [
        "PreOrderMarket", "Rewards", "PlayerRank", "PlayerProfile", "ChatScene",
        "TImedMissions", "PlayerSearchedScene",
    ];

    public const string Body = "Canvas/Body/";
    public const string CountryDropdown = Body + "Destination/CountryDropdownGroup/CountryDropdown";
    public const string StateDropdown = Body + "Destination/StateDropdownGroup/StateDropdown";
    public const string EconomyToggle = Body + "Tickets/EconomyToggle";
    public const string BusinessToggle = Body + "Tickets/BusinessToggle";
    public const string Count = Body + "TicketCount/Line/numberOfTicketInPlayerInventory";
    public const string TravelButton = Body + "Actions/TravelButton";
    public const string BuyButton = Body + "Actions/BuyTicketButton";
    public const string CountryName = Body + "Destination/Place/Names/CountryName";
    public const string StateName = Body + "Destination/Place/Names/StateName";
    public const string NotSelectedPanel = "Canvas/NotSelectedPanel";
    public const string NoTicketPanel = "Canvas/NoTicketPanel";
    public const string MessagePanel = "Canvas/ErrorPanelForThisClass";
    public const string Flight = "Canvas/LoadingUITravel";
    public const string RestPanel = "Canvas/ErrorMessagePanel";

    public TravelWorld(string baseUrl) : base(baseUrl)
    {
        StandIns(Destinations);
        SignIn(Token, PlayerId, "Sandbox");
        MakeBackStack();
    }

    public IReadOnlyList<string> BackStack => ListForBackButton.Instance!.SceneListForBackButton;

    public HeadlessVideoPlayer Video => (HeadlessVideoPlayer)services.VideoPlayer;

    /// <summary>Opens a scene and lets its entry requests answer.</summary>
    public TravelWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    public Dropdown Dropdown(string path) => driver.Find(path).GetComponent<Dropdown>()!;

    public IReadOnlyList<string> Options(string path) => Dropdown(path).options.Select(o => o.text).ToList();

    public bool FlightShown => LoadingUITravel.instance.IsAlive() && LoadingUITravel.instance!.c!.alpha > 0;

    /// <summary>Clicks, then lets whatever the click asked for answer.</summary>
    public TravelWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    public TravelWorld Choose(string dropdown, string option)
    {
        driver.Choose(dropdown, option);
        Settle();
        return this;
    }

    /// <summary>Hands a fixed destination over as a screen of the game would.</summary>
    public static void HandOver(string origin, long countryId = 2, long stateId = 7, string country = "Japan", string state = "Osaka") =>
        TravelJobMarketStaticUtility.SetDestination(origin, countryId, stateId, country, state);
}
