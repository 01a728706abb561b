/*
 * Runs the president dashboard from entry to exit. Start dresses the tool buttons, takes the
 * player id from the session and sends two independent requests, whose replies fill the profile
 * card and the event rows in whichever order they arrive. The events panel grows and shrinks in
 * place, with firstTime remembering which state it is in. Tool taps leave through Load, each
 * naming its scene. When the app pauses, the battle feed is closed, and on return it is opened
 * again with the same player id.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>
/// The president dashboard: the president's name, picture and flag, the country's president events, the live tile
/// of the battle that concerns the country, and one button per presidential tool, each a scene loaded by name.
/// </summary>
public sealed class PresidentDashboardMainScript : Behaviour
{
    public const string SceneName = "PresidentDashBoard";
    public const string FeedKey = "president_dashboard";

    /// <summary>How much the events panel grows each way when enlarged.</summary>
    public const float EnlargeBy = 800;

    // Set in the scene.
    public Button? CountryTresure_Btn;
    /// <summary>
    /// The six tool buttons kept in fields are the ones DressToolButtons gives pictures to; a field
    /// left unset is passed over without an error.
    /// </summary>
    public Button? Companies_Btn;
    public Button? AcceptCitizenship_Btn;
    public Button? PresidentSalary_Btn;
    public Button? Tax_Btn;
    public Button? HireMercenary_Btn;
    public Text? presidentName;
    public Image? bgForPresidentDashBoard;
    public Image? pp;
    public Image? flagToDisplay;
    public GameObject? Parent;
    public GameObject? eventsChildElementsGameObject;
    public GameObject? buttonForClose;
    public PresidentDashboardRealBattleObjectScript? battleTile;

    /// <summary>
    /// Copied from the session in Start before the requests are built, since both addresses end
    /// with it; the feed uses it again when the app resumes.
    /// </summary>
    public long playerId;

    /// <summary>The events panel is enlarged.</summary>
    public bool firstTime;

    protected override void Start() => Guard(() =>
    {
        if (bgForPresidentDashBoard.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForPresidentDashBoard);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        // Each picture is put on under its own Guard, so one that fails does not keep the requests
        // below from being sent.
        DressToolButtons();
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PresidentDetailPojo>(UrlBuilder.Append(Urls.urlForPresidentDashBoaadDetail, playerId), FillProfile));
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(
            UrlBuilder.Append(Urls.urlForPresidentDashBoardEventsNotifications, playerId), FillEvents));
    });

    void DressToolButtons()
    {
        AddImageInButton(CountryTresure_Btn, "Treasure_bg");
        AddImageInButton(Companies_Btn, "Company_bg");
        AddImageInButton(AcceptCitizenship_Btn, "acceptCitizen_bg");
        AddImageInButton(PresidentSalary_Btn, "PresidentSalary_bg");
        AddImageInButton(Tax_Btn, "Tax_bg");
        AddImageInButton(HireMercenary_Btn, "HireMercenary_bg");
    }

    /// <summary>The picture, whole, on the button's picture layer; a picture that fails goes no further than its button.</summary>
    public static void AddImageInButton(Button? button, string picture) => Guard(() =>
    {
        if (!button.IsAlive()) return;
        // Prefers the child layer named by ToolArt and falls back to the button's own image when
        // there is no such child or it carries no Image. The picture name gets its folder here, so
        // "Tax_bg" is asked for as "images/Tax_bg" and callers pass the bare name.
        var layer = button.gameObject.Find(ToolArt)?.GetComponent<Image>() ?? button.GetComponent<Image>();
        if (layer.IsAlive()) IconManager.instance.PutIcons(layer, "images/" + picture);
    });

    public void AddImageInGameObj(Image? image, string picture) => Guard(() =>
    {
        if (image.IsAlive()) IconManager.instance.PutIcons(image, "images/" + picture);
    });

    /// <summary>The name of a tool button's picture layer.</summary>
    public const string ToolArt = "Art";

    // Replies.

    void FillProfile(PresidentDetailPojo? reply)
    {
        // Without a reply the name, picture and flag stay as the scene set them.
        if (reply is null) return;
        Guard(() =>
        {
            SetText(presidentName, reply.fullName);
            if (!string.IsNullOrEmpty(reply.imageUrl) && pp.IsAlive()) StartRoutine(PictureDownload.Into(pp, reply.imageUrl));
            if (flagToDisplay.IsAlive()) IconManager.instance.DisplayFlagIcons(reply.citizenship?.name, flagToDisplay);
        });
    }

    /// <summary>
    /// A null reply counts as an empty list, so no rows are added.
    /// </summary>
    void FillEvents(List<PlayerDashBoardEventNotificationPojo>? events) => Guard(() =>
        AddPlacedRows(eventsChildElementsGameObject, Parent, events ?? [], (row, item, _) => row.GetComponent<EventForPresidentDashboardPrefabScript>()!.FillDataForEvent(item)));

    // The events panel.

    public void OpenEventsSceneForPresident() => Guard(() =>
    {
        // The panel is found as the parent of the button just tapped, so the open button must stay
        // a direct child of it. The flag stops a second tap from adding the growth twice: a width
        // of 200 becomes 1000 and stays there. With nothing selected, neither the size nor the
        // flag changes.
        if (!firstTime && Selected()?.parent is { } panel)
        {
            var rt = panel.rectTransform;
            rt.sizeDelta = new Vector2(rt.sizeDelta.x + EnlargeBy, rt.sizeDelta.y + EnlargeBy);
            firstTime = true;
        }
        if (buttonForClose.IsAlive()) buttonForClose.SetActive(true);
    });

    public void onClickCloseEvnets() => Guard(() =>
    {
        // Takes off exactly what opening added, bringing a width of 1000 back to 200, and only
        // while the flag says the panel is enlarged. The close button must share the open button's
        // parent, or another object would shrink.
        if (firstTime && Selected()?.parent is { } panel)
        {
            var rt = panel.rectTransform;
            rt.sizeDelta = new Vector2(rt.sizeDelta.x - EnlargeBy, rt.sizeDelta.y - EnlargeBy);
            firstTime = false;
        }
        if (buttonForClose.IsAlive()) buttonForClose.SetActive(false);
    });

    static GameObject? Selected() => EventSystem.current?.currentSelectedGameObject;

    // Tools.

    public void onclickDeclareWar() => Load("DeclareWarInitial");
    public void onclickAttackRegion() => Load("AttackARegionInitial");
    public void onclickProposeAllies() => Load("PeaceTreaty");
    public void onclickSetBattleOrders() => Load("OnGoingRealbattleMain");
    public void onclickExecuteWeapon() => Load("ExecuteWMD");
    public void onclickInitiateResistance() => Load("InitializeResistance");
    public void onclickHireMercenaries() => Load("HireMercenaryFromPresidentDashBoard");
    public void onclickCountryTreasure() => Load("CountryTreasureInitial");
    public void onclickTax() => Load("TaxFromPresidentDashBoardScene");
    public void onclickPresidentSalary() => Load("SaleryWithdrawal");
    public void onclickLoadInventoryFromPresidentdashBoard() => Load("InventoryForNormalPlayer");
    public void onclickAcceptCitizenship() => Load("ViewCitizenshipRequest");
    public void onclickCompanies() => Load("StateOwnedCompany");
    public void onclickLoadSwitchToNormalPlayer() => Load("PlayerDashBoard");

    public void OnClickOpenViewMorePlayer() => Guard(() =>
    {
        LoadingUI.instance?.Open();
        SceneManager.LoadScene("ViewMoreBattlePresident");
    });

    static void Load(string scene) => Guard(() => SceneManager.LoadScene(scene));

    // The live tile's feed follows the app's pauses.

    protected override void OnApplicationPause(bool paused) => Guard(() =>
    {
        var feed = PresidentDashboardRealBattleSocket.instance;
        if (paused)
        {
            // The tile's timer is stopped before the feed it belongs with is closed. Either may
            // already be gone, so each is checked on its own.
            if (battleTile.IsAlive()) battleTile.StopSocketTimer();
            if (feed.IsAlive()) feed.CloseConnection();
            return;
        }
        // A missing token is sent as empty text rather than null.
        if (feed.IsAlive()) feed.EstablishConnection(FeedKey, playerId, PlayerSession.Instance.token ?? "");
    });
}
