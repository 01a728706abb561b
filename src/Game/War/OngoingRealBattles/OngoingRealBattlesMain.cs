using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "OnGoingRealbattleMain": the president picks one of his country's live battles and the side his
/// citizens fight for, sees the friend countries and his current order, and sets the order, after which the screen
/// starts afresh with the new one. Set stays greyed until a battle is picked, and while its request is out.
/// </summary>
public sealed class OngoingRealBattlesMain : Singleton<OngoingRealBattlesMain>
{
    public const string SceneName = "OnGoingRealbattleMain";
    public const string NoBattle = "Your country fights no battle right now.";
    public const string OrderSet = "Battle order set.";
    public const string OrderNotSet = "The battle order was not set.";

    const string Background = "Background Home";
    const float EmptySeconds = 3f;
    const float SetSeconds = 1.5f;

    public long playerId;
    public long battleId;
    public long firstCountryId;
    public long secondCountryId;
    public string? firstCountryOfDropDown;
    public string? secondCountryOfDropDown;

    // Set in the scene.
    public Dropdown? battleDropDown;
    public Toggle? firstCountryToggle;
    public Toggle? secondCountryToggle;
    public Text? firstCountryOfDropDownInToggle;
    public Text? secondCountryOfDropDownInToggle;
    public Image? firstCountry;
    public Image? secondCountry;
    public GameObject? panelForEmptyDropDown;
    public Image? bgForOngoingRealBattleMain;
    public GameObject? friendListInpanelOngoingRealBattle;
    public GameObject? Parent;
    public GameObject? BattleListToDisplayInpanelOngoingRealBattle;
    public GameObject? ParentForSetBattleInfo;
    public GameObject? sidePanel;
    public Text? noOrderText;
    public Text? noBattleText;
    public Button? setBattleOrderButton;
    public GameObject? messagePanel;
    public Text? messageText;

    protected override void Start() => Guard(() =>
    {
        if (bgForOngoingRealBattleMain.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForOngoingRealBattleMain);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        ReloadScene();
    });

    public void ReloadScene() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForGetLiveBattleForFromPresidentDashBoard, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<OngoingRealBattleMain>(url, Fill));
    });

    /// <summary>The picker, the friend rows and the current order, each on its own: a failure in one leaves the others filled.</summary>
    public void Fill(OngoingRealBattleMain reply)
    {
        Guard(() => FillPicker(reply.onGoingBattleList));
        Guard(() => FillFriends(reply.friendCountryList));
        Guard(() => FillOrder(reply.ownBattleOrder));
    }

    /// <summary>An empty list says so for a while and leaves the picker and the pick as they were.</summary>
    void FillPicker(List<BattleList>? battles)
    {
        if (battles is not { Count: > 0 })
        {
            ShowForSeconds(this, panelForEmptyDropDown, EmptySeconds);
            // A picker that never had a battle says so while it stays empty.
            if (OnGoingRealBattlePrefabScript.instance.listofBattle.Count == 0) SetText(noBattleText, NoBattle);
            return;
        }
        SetText(noBattleText, "");
        OnGoingRealBattlePrefabScript.instance.FillDropDown(battles);
        Pick(0);
    }

    void FillFriends(List<FriendCountryList>? friends)
    {
        DestroyRows(Parent);
        AddPlacedRows(friendListInpanelOngoingRealBattle, Parent, friends ?? [], (row, entry, _) => row.GetComponent<FriendCountryPrefabScript>()!.FillRowData(entry));
    }

    void FillOrder(string? ownBattleOrder)
    {
        DestroyRows(ParentForSetBattleInfo);
        SetText(noOrderText, ownBattleOrder is null ? "You have not set a battle order." : "");
        if (ownBattleOrder is null) return;
        AddPlacedRows(BattleListToDisplayInpanelOngoingRealBattle, ParentForSetBattleInfo, [ownBattleOrder], (row, text, _) => SetText(row.GetComponent<Text>(), text));
    }

    public void OnclickedBattleTypeDropdown(int index) => Guard(() => Pick(index));

    /// <summary>The battle of the option: its two countries on the toggles with their flags, and its first country as the side.</summary>
    void Pick(int index)
    {
        var battle = OnGoingRealBattlePrefabScript.instance.listofBattle[index];
        var countries = battle.participateCountries ?? throw new InvalidOperationException("a battle without its countries");
        firstCountryOfDropDown = countries[0].name;
        firstCountryId = countries[0].id;
        secondCountryOfDropDown = countries[1].name;
        secondCountryId = countries[1].id;
        SetText(firstCountryOfDropDownInToggle, firstCountryOfDropDown);
        SetText(secondCountryOfDropDownInToggle, secondCountryOfDropDown);
        if (firstCountry.IsAlive()) IconManager.instance.DisplayFlagIcons(firstCountryOfDropDown, firstCountry);
        if (secondCountry.IsAlive()) IconManager.instance.DisplayFlagIcons(secondCountryOfDropDown, secondCountry);
        battleId = battle.battleId;
        if (firstCountryToggle.IsAlive()) firstCountryToggle.isOn = true;
        if (sidePanel.IsAlive()) sidePanel.SetActive(true);
        SetUsable(setBattleOrderButton, true);
    }

    public void OnClickedSetBattleOrder() => Guard(() =>
    {
        // Never an order for battle 0: Set is usable only once a battle is picked.
        if (battleId == 0) return;
        var friendCountryId = firstCountryToggle.IsAlive() && firstCountryToggle.isOn ? firstCountryId : secondCountryId;
        var order = new SetBattleOrderPost { battleId = battleId, friendCountryId = friendCountryId, playerId = PlayerSession.Instance.playerId };
        StartRoutine(Locking(setBattleOrderButton,
            Rest.PostWebRequestWithCallBackwithSelfToken<bool, SetBattleOrderPost>(Urls.urlForSetbattleOrderPostFromPresidentDashBoard, order, Answered)));
    });

    /// <summary>True: the message, then the screen afresh with the new order. False: the screen stays and says so.</summary>
    void Answered(bool set) => Guard(() =>
    {
        if (!set)
        {
            ShowMessage(this, messagePanel, messageText, OrderNotSet, EmptySeconds);
            return;
        }
        SetText(messageText, OrderSet);
        if (messagePanel.IsAlive()) StartRoutine(Rest.HidePanelForCertainTimeWithsceneName(messagePanel, SetSeconds, SceneName));
    });
}
