/*
 * Runs the menu hub, where a button press either toggles a panel, loads a scene, or first waits
 * for a server reply that decides what happens. Start applies the strength already held in
 * PlayerSession and, if none has arrived from the server, requests it and applies the unlocking
 * again from the reply. Requests run as routines with callbacks, so their results come after the
 * method that started them has returned. PlayerSession is the state shared with other screens:
 * strength is written back to it here, and logout clears its token and player id.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The menu hub: panels of buttons that each load one scene, some unlocked by the player's strength (asked here
/// when no dashboard reply has brought it yet), the minister buttons for the player who holds that ministry, and the president-dashboard and donation buttons, which ask
/// the server first.
/// </summary>
public sealed class DashBoardV2Script : Behaviour
{
    /// <summary>
    /// Shared by BackToDashBoardScript, which loads this scene, and by the name test in Start, so
    /// both follow a change made here.
    /// </summary>
    public const string SceneName = "MenuPage";
    /// <summary>
    /// Both thresholds are inclusive: a strength of exactly 250 passes the first and exactly 500
    /// passes the second.
    /// </summary>
    public const float FirstUnlock = 250f;
    public const float SecondUnlock = 500f;
    public const float MessageSeconds = 3f;
    public const string NotPresidentMessage = "You can access Presidential Dashboard only if you are a President";
    public const string NoRaiseFundMessage = "No Raise Fund Campaign At The Moment";

    /// <summary>
    /// A copy of the session's id, taken in Start and again on each work press; the donation
    /// request uses this copy rather than reading the session.
    /// </summary>
    public long playerId;

    public GameObject? HomePanel;
    public GameObject? MarketPanel;
    public GameObject? CountryPanel;

    public Button? myCompany;
    public Button? myAuction;
    public Button? myCareer;
    public Button? monitoryMarket;
    public Button? auctionMarket;
    public Button? preorderMarket;
    public Button? stockMarket;
    public Button? myParty;
    public Button? partyElection;
    public Button? presidentElection;
    public Button? citizenship;
    public Button? presidentDashboard;

    /// <summary>
    /// This class only ever switches the two minister buttons on, so they must start inactive in
    /// the scene to stay hidden from a player without the ministry.
    /// </summary>
    public GameObject? defenceMinisterBtn;
    public GameObject? financeMinisterBtn;

    public GameObject? panelToDipslayMessage;
    public Text? errorMessageInPanel;

    protected override void Start()
    {
        // The minister requests go out only when the active scene is the menu page itself,
        // compared case-sensitively; in a scene with another name the minister buttons stay as
        // they were laid out.
        if (string.Equals(SceneManager.GetActiveScene().name, SceneName, StringComparison.Ordinal))
        {
            CheckMinister("Defence", defenceMinisterBtn);
            CheckMinister("Finance", financeMinisterBtn);
        }
        playerId = PlayerSession.Instance.playerId;
        // Runs before any request, so the buttons that need no strength open at once instead of
        // waiting for the reply.
        UnlockByStrength(PlayerSession.Instance.strength);
        if (!PlayerSession.Instance.strengthArrived) AskStrength();
    }

    /// <summary>A menu opened before any dashboard reply asks the dashboard's record and unlocks by its strength.</summary>
    void AskStrength() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerDashBoardPojo>(Urls.urlForPlayerDashBoardInit, reply => Guard(() =>
    {
        // An empty reply leaves strengthArrived false, so the next Start that reads this session
        // asks again.
        if (reply is null) return;
        var session = PlayerSession.Instance;
        session.strength = reply.strength;
        // With the flag set, a later Start uses the stored strength and sends no request.
        session.strengthArrived = true;
        UnlockByStrength(reply.strength);
    })));

    /// <summary>
    /// The ministry name becomes part of the request address, so it must match what the server
    /// expects. A negative answer changes nothing.
    /// </summary>
    void CheckMinister(string ministry, GameObject? button)
    {
        var url = UrlBuilder.Append(Urls.urlForCheckMinister, ministry);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, isMinister =>
        {
            // The reply can arrive after the button has been destroyed, for example by a scene
            // change, hence the check at this point and not before the request.
            if (isMinister && button.IsAlive()) button.SetActive(true);
        }));
    }

    /// <summary>
    /// The tiers add up: the first five buttons open at any strength, 250 adds four and 500 adds
    /// three. A strength of 300 therefore opens nine and leaves myParty, partyElection and
    /// citizenship alone. Start and the strength reply may both call this, and repeating it only
    /// sets the same values.
    /// </summary>
    void UnlockByStrength(float strength)
    {
        foreach (var button in new[] { presidentDashboard, presidentElection, stockMarket, monitoryMarket, preorderMarket }) Unlock(button);
        if (strength >= FirstUnlock)
            foreach (var button in new[] { myCompany, myAuction, myCareer, auctionMarket }) Unlock(button);
        if (strength >= SecondUnlock)
            foreach (var button in new[] { myParty, partyElection, citizenship }) Unlock(button);
    }

    /// <summary>Usable, untinted, and its lock mark (the third child) gone. Nothing locks a button again.</summary>
    static void Unlock(Button? button)
    {
        // A button the scene leaves unassigned is skipped, so one missing button does not stop the
        // rest of the list from unlocking.
        if (!button.IsAlive()) return;
        button.interactable = true;
        if (button.GetComponent<Image>() is { } image) image.color = Color.white;
        // Child index 2 is the lock mark, so the order of a button's children matters; with fewer
        // than three children there is nothing to hide.
        if (button.gameObject.childCount > 2) button.gameObject.GetChild(2).SetActive(false);
    }

    // The panels: each button shows or hides its own.

    public void OnclickHomeMain() => Flip(HomePanel);

    public void OnclickMarketMainPanelOpen() => Flip(MarketPanel);

    public void OnclickCountryMainPanelOpen() => Flip(CountryPanel);

    /// <summary>
    /// Reads the panel's own active flag and inverts it. The other panels are not touched, so
    /// several can be open together.
    /// </summary>
    static void Flip(GameObject? panel)
    {
        if (panel.IsAlive()) panel.SetActive(!panel.activeSelf);
    }

    // Buttons that ask the server first.

    public void OnclickWorkInsideDashBoard()
    {
        // Read afresh because the session's id may have changed since Start.
        playerId = PlayerSession.Instance.playerId;
        // Press opens the work tutorial while the "firstTimeWork" setting is absent or "false";
        // otherwise it runs the before-work check, whose reply picks the scene, and an empty reply
        // keeps the player here.
        HubWork.Press(this, playerId);
    }

    public void OnClickedOnPresidentDashBoardButtonInMenuPage()
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(
            Urls.urlForWeatherThePlayerISActivePresindentOrNot, isPresident =>
            {
                if (isPresident) SceneManager.LoadScene("PresidentDashBoard");
                else Notice(NotPresidentMessage);
            }));
    }

    public void OnClickDonation()
    {
        var url = UrlBuilder.Append(Urls.urlForRaiseFundInformation, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetAllEventForPlayerPOJO>(url, events =>
        {
            // An empty reply and a reply without a campaign both end in the same notice.
            if (events?.raiseFund is not null) SceneManager.LoadScene("Donation");
            else Notice(NoRaiseFundMessage);
        }));
    }

    void Notice(string message) => ShowMessage(this, panelToDipslayMessage, errorMessageInPanel, message, MessageSeconds);

    /// <summary>
    /// Leaves the account: the feeds closed, the session's token and player id cleared and the stored tokens deleted,
    /// so nothing of this player outlives the logout; then the login screen.
    /// </summary>
    public void onClickLogoutButton()
    {
        CloseFeeds();
        var session = PlayerSession.Instance;
        var secrets = GameSetup.Platform.ProtectedSettings;
        // The token can be stored under two keys: for a world named "World1" these are
        // "World1token" and "token". The name is read from the session, so it must still be there
        // when this runs.
        if (!string.IsNullOrEmpty(session.serverName)) secrets.DeleteKey(session.serverName + TokenKey);
        secrets.DeleteKey(TokenKey);
        session.token = null;
        session.playerId = 0;
        // The token is held in memory in two places, the session and this utility, so both are
        // emptied before the login scene loads.
        TokenStaticUtility.Instance.Token = null;
        SceneManager.LoadScene("LogIn");
    }

    /// <summary>The stored token's key; the world's name goes in front of it, and the registration screen stores it bare.</summary>
    const string TokenKey = "token";

    /// <summary>
    /// Each feed is checked on its own, so one that has no living instance is skipped and the
    /// others still close.
    /// </summary>
    static void CloseFeeds()
    {
        if (ActiveGameSocket.instance.IsAlive()) ActiveGameSocket.instance.CloseConnection();
        if (RealBattleDashBoardSocket.instance.IsAlive()) RealBattleDashBoardSocket.instance.CloseConnection();
        if (PractiseBattleDashBoardWebSocket.instance.IsAlive()) PractiseBattleDashBoardWebSocket.instance.CloseConnection();
        if (PresidentDashboardRealBattleSocket.instance.IsAlive()) PresidentDashboardRealBattleSocket.instance.CloseConnection();
    }

    // Buttons that load one scene each.

    public void OpenTrainInSideFirstPanel() => SceneManager.LoadScene("Train");
    public void OpenMyCareer() => SceneManager.LoadScene("ChooseCareer");
    /// <summary>
    /// Leads to the same scene as OpenMyCareer; a change of destination has to be made in both.
    /// </summary>
    public void OnClickMyCareerInsideFirstPanel() => SceneManager.LoadScene("ChooseCareer");
    public void OpenMyCompanyInSideFirstPanel() => SceneManager.LoadScene("MyCompany");
    public void OnClickTravelInsideFirstPanel() => SceneManager.LoadScene("Travel");
    public void OpenJobMarketInsideSecondPanel() => SceneManager.LoadScene("JobMarket");
    public void OnClickMyInventoryInsideFirstPanel() => SceneManager.LoadScene("Inventory");
    public void OpenProductMarketInsideSecondPanel() => SceneManager.LoadScene("ProductMarket");
    public void OpenBookAFlightInSidePanel() => SceneManager.LoadScene("BookAFlight");
    public void OpenMonitoryMarketInsideSecondPanel() => SceneManager.LoadScene("MonitoryMarket");
    public void OnClickFightInsideFirstPanel() => SceneManager.LoadScene("PractiseBattle");
    /// <summary>
    /// Shares its scene with OnClickFightInsideFirstPanel.
    /// </summary>
    public void OpenPracticeBattleInsideSecondPanel() => SceneManager.LoadScene("PractiseBattle");
    public void OpenRealBattleInsideSecondPanel() => SceneManager.LoadScene("RealBattle");
    public void OpenAllInRealBattleInsideSecondPanel() => SceneManager.LoadScene("RealBattleLobby");
    public void OpenUpcomingBattle() => SceneManager.LoadScene("UpcomingBattleLobby");
    public void OnClickMyAuctionInsideFirstPanel() => SceneManager.LoadScene("AuctionMarketYourOffer");
    public void OpenAuctionMarketInsideSecondPanel() => SceneManager.LoadScene("InitialAuctionMarketView");
    public void OpenPreOrderMarketInsideSecondPanel() => SceneManager.LoadScene("PreOrderMarket");
    public void OnClickOpenStockMarket() => SceneManager.LoadScene("Stock");
    public void OpenCitizenShipInsideThirdPanel() => SceneManager.LoadScene("PlayerCitizenshipProfile");
    public void OpenEconomyInsideThirdPanel() => SceneManager.LoadScene("Economy");
    public void OnClickOpenMyParty() => SceneManager.LoadScene("PoliticalParty");
    public void OnClickOpenMyPartyElection() => SceneManager.LoadScene("PartyElection");
    public void OnClickOpenMyPresidentElection() => SceneManager.LoadScene("PresidentElection");
    public void SwitchToPresidentDashBoard() => SceneManager.LoadScene("PresidentDashBoard");
    public void OpenDefenceDashboard() => SceneManager.LoadScene("DefenceMinisterDashBoard");
    public void OpenFinanceDashboard() => SceneManager.LoadScene("FinanceMinisterDashBoard");
    public void OpenMercenariesInRealBattleInsideSecondPanel() => SceneManager.LoadScene("HiremercenaryForPlayer");
    public void OpenBattleOrderInRealBattleInsideSecondPanel() => SceneManager.LoadScene("OngoingRealBattlePlayerJoinScene");
    public void OpenProfile() => SceneManager.LoadScene("PlayerProfile");
    public void OnClickOpenBlackMarket() => SceneManager.LoadScene("Rewards");
    public void OnClickOpenIAP() => SceneManager.LoadScene("IAP");
    public void OnClickOpenModelIAP() => SceneManager.LoadScene("ModelIAP");
    public void OnClickOpenProductStore() => SceneManager.LoadScene("ProductStore");
    public void OpenBgStore() => SceneManager.LoadScene("BackgroundStore");
    public void onclickFaq() => SceneManager.LoadScene("Faq");
    public void OpenTutorialScene() => SceneManager.LoadScene("TutorialMain");
    public void OpenWorkTutorialRE() => SceneManager.LoadScene("WorkNewTutorialRE");
    public void OpenTrainTutorialRE() => SceneManager.LoadScene("TrainNewTutorialRE");
    public void OpenBattleTutorialRE() => SceneManager.LoadScene("PractiseBattleTutorialRE");
    /// <summary>
    /// This scene's name only begins with SceneName, so the exact comparison in Start does not
    /// treat it as the menu page.
    /// </summary>
    public void OpenNavTutorialRE() => SceneManager.LoadScene("MenuPageNewTutorial");
    public void OnClickOpenSoundSetting() => SceneManager.LoadScene("AudioMixer");

    /// <summary>The allies button has nowhere to go yet.</summary>
    public void OpenAlliesInRealBattleInsideSecondPanel() { }
}
