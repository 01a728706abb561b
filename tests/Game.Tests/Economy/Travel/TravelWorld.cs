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
        "Rewards", "PlayerRank", "PlayerProfile", "ChatScene",
        "TImedMissions", "PlayerSearchedScene",
    ];

    // The free trip: both places are chosen.
    static TravelScriptMain Free => EngineObject.FindObjectOfType<TravelScriptMain>()!;
    public static Dropdown CountryDropdown => Free.dropdownForCoutry!;
    public static Dropdown StateDropdown => Free.dropdownForState!;
    public static GameObject NotSelectedPanel => Free.errorPanelForUnselectedDropdownOrToggle!;
    public static GameObject NoTicketPanel => Free.errorPanel!;

    // A trip to a place a screen handed over; the product market's offer leaves the state to choose.
    public static Text CountryName => Screen.Country!;
    public static Text StateName => Screen.State!;
    public static GameObject MessagePanel => Screen.Message!;
    public static Text MessageText => Screen.MessageText!;
    public static Dropdown ProductMarketState => EngineObject.FindObjectOfType<TravelFromProductMarketScene>()!.dropDownStateType!;

    // What every travel screen has.
    public static Toggle EconomyToggle => Screen.Economy;
    public static Toggle BusinessToggle => Screen.Business;
    public static Text Count => Screen.Count;
    public static Button TravelButton => Screen.Travel;
    public static GameObject BuyButton => Screen.Travel.OnScreen("BuyTicketButton");

    /// <summary>A travel screen's parts: the ticket choice, the count and the travel button; a fixed one's place and message.</summary>
    sealed record Parts(Toggle Economy, Toggle Business, Text Count, Button Travel, Text? Country = null, Text? State = null, GameObject? Message = null, Text? MessageText = null);

    /// <summary>The fixed travel screens share their fields through one generic base, not one type.</summary>
    static Parts Of<T>(TravelTicketScreen<T> s) where T : TravelTicketScreen<T>, new() =>
        new(s.economyToggle!, s.businessToggle!, s.numberOfTicketInPlayerInventory!, s.travelButton!, s.currentCountryNameTxt, s.currentStateNameTxt, s.ErrorPanelForThisClass, s.ErrorMessageForErrorPanelThisClass);

    /// <summary>The parts of the travel screen the scene has.</summary>
    static Parts Screen =>
        EngineObject.FindObjectOfType<TravelScriptMain>() is { } free
            ? new(free.economyToggle!, free.businessToggle!, free.numberOfTicketInPlayerInventory!, free.travelButton!)
            : EngineObject.FindObjectOfType<TravelFromJobMarketSceneScript>() is { } job ? Of(job)
            : EngineObject.FindObjectOfType<TravelFromProductMarketScene>() is { } product ? Of(product)
            : Of(EngineObject.FindObjectOfType<TravelFromHireMercenerySceneMain>()!);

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

    public bool FlightShown => LoadingUITravel.instance.IsAlive() && LoadingUITravel.instance!.c!.alpha > 0;


    /// <summary>Hands a fixed destination over as a screen of the game would.</summary>
    public static void HandOver(string origin, long countryId = 2, long stateId = 7, string country = "Japan", string state = "Osaka") =>
        TravelJobMarketStaticUtility.SetDestination(origin, countryId, stateId, country, state);
}
