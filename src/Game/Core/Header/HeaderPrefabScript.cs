using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The header bar on top of every main scene: money with its currency flag, gold, keys and the count of new
/// notifications from one request, the player search with its suggestions, the notifications list and the
/// buttons into the main screens. Screens that change what the player holds call <see cref="RefreshHeadersFromMarket"/>.
/// </summary>
public sealed class HeaderPrefabScript : Singleton<HeaderPrefabScript>
{
    // Set in the scene.
    public Text? moneyText;
    public Text? goldText;
    public Text? keysText;
    public Image? currencyFlag;
    public Button? rewardsButton;
    public Button? inventoryButton;
    public Button? notificationButton;
    public Text? notificationCountText;
    public GameObject? notificationBadge;
    public GameObject? notificationPanel;
    public InputField? searchInput;
    public GameObject? searchSuggestionPanel;
    public GameObject? searchRowTemplate;
    public GameObject? searchRowContainer;
    public Button? viewMoreButton;
    public GameObject? notificationRowTemplate;
    public GameObject? notificationRowContainer;
    public Animator? homeAnimator;

    // State.
    public List<SearchPlayerFrommHeaderBarPojo>? playerSearch;
    public long playerId;
    public long playerIdSearched;
    public string? NameOfPlayerSearched;
    public string? currSceneName;

    /// <summary>Whether the notifications list is shown; false in every new scene, so the first tap fetches.</summary>
    public bool openNotification;

    const string RewardsPicture = "images/Key_Gold";

    protected override void Start()
    {
        Guard(() =>
        {
            currSceneName = SceneManager.GetActiveScene().name;
            // Exact names: the dashboard and the menu are home.
            if (homeAnimator.IsAlive()) homeAnimator.SetBool("home", currSceneName is "PlayerDashBoard" or "MenuPage");
            inventoryButton?.onClick.AddListener(() => SceneManager.LoadScene("InventoryMonie"));
            rewardsButton?.onClick.AddListener(() => SceneManager.LoadScene("Rewards"));
            playerId = PlayerSession.Instance.playerId;
            FetchNumbers();
        });
    }

    /// <summary>Fetches and shows the numbers again, after anything that changed money, gold or keys.</summary>
    public void RefreshHeadersFromMarket()
    {
        Guard(FetchNumbers);
    }

    void FetchNumbers()
    {
        var url = Urls.urlForPlayerGoldAndCashDisplayInAllScene;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GoldAndCashPlayerPojo>(url, ShowNumbers));
    }

    void ShowNumbers(GoldAndCashPlayerPojo reply)
    {
        var flag = Required(currencyFlag);
        IconManager.instance.DisplayFlagIconsForCurrency(reply.moneyName, flag);
        flag.enabled = true;
        if (rewardsButton?.targetGraphic is Image rewardsImage) IconManager.instance.PutIcons(rewardsImage, RewardsPicture);
        // Invariant: "1234.50" on every machine, never "1234,50".
        Required(moneyText).text = reply.moneyName + "\n" + Numbers.Format(reply.money, "#0.00");
        Required(goldText).text = Numbers.Format(reply.gold, "0.00");
        Required(keysText).text = Numbers.Format(reply.key, "0");
        Required(notificationCountText).text = Numbers.General(reply.notificationCount);
        // A red "0" would call the player to nothing.
        if (notificationBadge.IsAlive()) notificationBadge!.SetActive(reply.notificationCount > 0);
    }

    // Player search.

    public void OnclickedSearchButtonOnHeader()
    {
        Guard(() =>
        {
            NameOfPlayerSearched = Required(searchInput).text;
            SearchStaticutility.Instance.fName = NameOfPlayerSearched;
            // The typed name is one query value: spaces and "&" travel encoded.
            var url = UrlBuilder.Append(Urls.urlForPlayerSearchFromAllScene, NameOfPlayerSearched);
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<SearchPlayerFrommHeaderBarPojo>>(url, ShowSuggestions));
        });
    }

    void ShowSuggestions(List<SearchPlayerFrommHeaderBarPojo> reply)
    {
        playerSearch = reply;
        var container = Required(searchRowContainer);
        var template = Required(searchRowTemplate);
        DestroyRows(container);
        foreach (var player in reply)
        {
            var row = Instantiate(template, container);
            var texts = row.GetComponentsInChildren<Text>(includeInactive: true);
            texts[0].text = player.fullName ?? "";
            texts[1].text = Numbers.General(player.id);
            var tapped = row;
            row.GetComponent<Button>()?.onClick.AddListener(() => OnClickedSearchedList(tapped));
        }
        Required(searchSuggestionPanel).SetActive(true);
        var viewMore = Required(viewMoreButton);
        // Attached once however often the player searches.
        viewMore.onClick.RemoveListener(OnClickOnViewMoreBtn);
        viewMore.onClick.AddListener(OnClickOnViewMoreBtn);
    }

    public void OnClickOnViewMoreBtn()
    {
        Guard(() => SceneManager.LoadScene("PlayerSearchedScene"));
    }

    /// <summary>Opens the profile of the tapped suggestion, whose second text is the player's id.</summary>
    public void OnClickedSearchedList(GameObject row)
    {
        Guard(() =>
        {
            var idText = row.GetComponentsInChildren<Text>(includeInactive: true)[1].text;
            var id = Numbers.ReadWhole(idText);
            playerIdSearched = id;
            SearchStaticutility.Instance.PlayerIdSearched = id;
            SceneManager.LoadScene("PlayerProfileAfterSearch");
        });
    }

    // Notifications.

    /// <summary>Shows the notifications list (fetched fresh), or hides it when it is shown.</summary>
    public void OnClickNotification()
    {
        Guard(() =>
        {
            if (openNotification)
            {
                openNotification = false;
                Required(notificationPanel).SetActive(false);
                return;
            }
            var url = UrlBuilder.Append(Urls.urlForGetEventNotification, PlayerSession.Instance.playerId);
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<NotificationMainData>(url, ShowNotifications));
        });
    }

    void ShowNotifications(NotificationMainData reply)
    {
        var container = Required(notificationRowContainer);
        var template = Required(notificationRowTemplate);
        DestroyRows(container);
        foreach (var notification in reply.notificationList ?? [])
        {
            var row = Instantiate(template, container);
            var script = row.GetComponent<EventNotificationListPrefabScript>();
            var text = script?.msg ?? row.GetComponentInChildren<Text>(includeInactive: true);
            Required(text).text = notification.description ?? "";
        }
        RefreshHeadersFromMarket();
        Required(notificationPanel).SetActive(true);
        // Only a list that is really shown counts as open: a failed fetch leaves the next tap fetching again.
        openNotification = true;
    }

    // Navigation.

    public void onClickPlayerRankIcon() => Load("PlayerRank");
    public void onClickChooseCareerIcon() => Load("ChooseCareer");
    public void onclickPlayerProfileIcon() => Load("PlayerProfile");
    public void onclickNavBar() => Load("MenuPage");
    public void onclickChatScene() => Load("ChatScene");
    public void OpenAudioMixer() => Load("AudioMixer");
    public void OpenTasks() => Load("TImedMissions");

    public void onclickPlayerDashBoard()
    {
        Guard(() =>
        {
            RestManager.OpenOverlay();
            SceneManager.LoadScene("PlayerDashBoard");
        });
    }

    // Others.

    public void GetNotification(string text) => Log.Info("new notification " + text);

    /// <summary>Puts a picture from the client's resources on the object's image.</summary>
    public void PutIcons(GameObject target, string picturePath)
    {
        Guard(() => IconManager.instance.PutIconsForGameObjectForBattleHistory(target, picturePath));
    }

    static void Load(string scene)
    {
        Guard(() => SceneManager.LoadScene(scene));
    }

    static T Required<T>(T? reference) where T : EngineObject =>
        reference.IsAlive() ? reference : throw new InvalidOperationException("the header is missing a part");
}
