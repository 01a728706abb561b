using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "HireMercenaryFromPresidentDashBoard": the president picks one of his country's ongoing battles, names a
/// price per 100,000 damage and a total budget, and hires; his offers below show the budget that remains of each.
/// </summary>
public sealed class HireMercenarymain : Singleton<HireMercenarymain>
{
    public const string SceneName = "HireMercenaryFromPresidentDashBoard";
    public const string OngoingPath = "mmorpg/president-dashboard/hire-mercenary/get-ongoing-battle?playerId=";
    public const string OffersPath = "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-president?playerId=";
    public const string SavePath = "mmorpg/president-dashboard/hire-mercenary/save";

    public const string FillBoth = "Please enter the price per damage and the total budget";
    public const string NoBattle = "Your country has no ongoing battle to hire mercenaries for";
    public const string NotHired = "The mercenaries were not hired.";

    const string Background = "Background Home";
    const float MessageSeconds = 3f;

    public long playerId;
    public long BattleId;

    /// <summary>The currency name of the last ongoing-battle reply; the offer sentences wait for it.</summary>
    public string? currencyValue;

    // Set in the scene.
    public Dropdown? dropdownForBattle;
    public Text? currency;
    public Text? minPricePlayerCanEnter;
    public Text? budgetCurrency;
    public Image? currImg1;
    public Image? currImg2;
    public InputField? inputFieldForPricePerDamage;
    public InputField? inputFieldForTotalBudget;
    public Button? hireButton;
    public GameObject? ErrorPanelForThisClass;
    public Text? ErrorText;
    public GameObject? textActivemercenaryElementsGameObject;
    public GameObject? Parent;
    public Image? bgForHireMercenary;

    /// <summary>The last offer list, shown once the currency name is known too.</summary>
    List<GetHireMercenaryForPresidentPojo?>? offers;

    protected override void Start() => Guard(() =>
    {
        if (bgForHireMercenary.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForHireMercenary);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        LoadForm();
        LoadOffers();
    });

    void LoadForm() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<HireMercenaryGetOnGoingBattleMain>(UrlBuilder.Append(Urls.serverURL + OngoingPath, playerId), GetOngoingBattle));

    void LoadOffers() =>
        StartRoutine(Rest.GetWebRequestWithToken<List<GetHireMercenaryForPresidentPojo?>>(UrlBuilder.Append(Urls.serverURL + OffersPath, playerId), GetHireMercenaryForPresident));

    /// <summary>The form's reply on entry and after a save: the picker, the currency texts and flags, then the first battle picked.</summary>
    public void GetOngoingBattle(HireMercenaryGetOnGoingBattleMain reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        var battles = reply.battleList ?? [];
        if (battles.Count == 0) Say(NoBattle);
        else HireMercanariesDropdownPrefabScript.instance.FillDropDown(battles);
        ShowCurrency(reply);
        if (currImg1.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(reply.currencyName, currImg1);
        if (currImg2.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(reply.currencyName, currImg2);
        if (battles.Count > 0 && dropdownForBattle.IsAlive() && dropdownForBattle.options.Count > 0) OnclickedbattleDropDown(0);
    });

    /// <summary>Option i picks entry i of the picker's battles, empties both fields and asks for the form's texts again.</summary>
    public void OnclickedbattleDropDown(int index) => Guard(() =>
    {
        var battles = HireMercanariesDropdownPrefabScript.instance.listofBattle;
        if (index < 0 || index >= battles.Count) return;
        dropdownForBattle?.SetValueWithoutNotify(index);
        BattleId = battles[index].battleId;
        SetText(inputFieldForPricePerDamage, "");
        SetText(inputFieldForTotalBudget, "");
        StartRoutine(Rest.GetWebRequestWithToken<HireMercenaryGetOnGoingBattleMain>(UrlBuilder.Append(Urls.serverURL + OngoingPath, playerId), reply => Guard(() =>
        {
            ArgumentNullException.ThrowIfNull(reply);
            ShowCurrency(reply);
        })));
    });

    void ShowCurrency(HireMercenaryGetOnGoingBattleMain reply)
    {
        currencyValue = reply.currencyName;
        SetText(currency, reply.currencyName);
        SetText(minPricePlayerCanEnter, "Min Currency : " + reply.currencyName + " " + Numbers.General(reply.priceLimit));
        SetText(budgetCurrency, reply.currencyName);
        ShowOffers();
    }

    /// <summary>
    /// Hire: both fields filled with plain numbers and a battle picked, the offer goes out with the button greyed
    /// until the reply. A number with a comma is refused, never read as another number.
    /// </summary>
    public void onClickedHireMercenary() => Guard(() =>
    {
        if (Missing(inputFieldForPricePerDamage, FillBoth, Say) || Missing(inputFieldForTotalBudget, FillBoth, Say)) return;
        if (!ReadTyped(inputFieldForPricePerDamage, out var price, Say) || !ReadTyped(inputFieldForTotalBudget, out var budget, Say)) return;
        if (HireMercanariesDropdownPrefabScript.instance.listofBattle.Count == 0)
        {
            Say(NoBattle);
            return;
        }
        var body = new PostHireMercenary { battleId = BattleId, playerId = playerId, pricePerDamage = price, totalBudget = budget };
        StartRoutine(Locking(hireButton, Rest.PostWebRequestWithCallBackwithSelfToken<bool, PostHireMercenary>(Urls.serverURL + SavePath, body, Hired)));
    });

    /// <summary>True: the fields empty and the form and the offers are asked again. False: the form stays as typed and the president is told.</summary>
    public void Hired(bool saved) => Guard(() =>
    {
        if (!saved)
        {
            Say(NotHired);
            return;
        }
        SetText(inputFieldForPricePerDamage, "");
        SetText(inputFieldForTotalBudget, "");
        LoadForm();
        LoadOffers();
    });

    /// <summary>The president's offers; a missing list changes nothing.</summary>
    public void GetHireMercenaryForPresident(List<GetHireMercenaryForPresidentPojo?>? reply) => Guard(() =>
    {
        if (reply is null) return;
        offers = reply;
        ShowOffers();
    });

    /// <summary>Rebuilds the offer rows once both the offers and the currency's name have come, so no sentence lacks the name.</summary>
    void ShowOffers()
    {
        if (offers is null || string.IsNullOrEmpty(currencyValue)) return;
        DestroyRows(Parent);
        AddPlacedRows(textActivemercenaryElementsGameObject, Parent, offers, (row, offer, _) =>
        {
            if (row.GetComponent<ActiveMercenaryPrefabScript>() is not { } parts) return;
            SetText(parts.sentence, "You have hired mercenary for the battle " + offer.battle + " for " + currencyValue + " " + Numbers.General(offer.pricePerDamage)
                + " price per 100000 damage with the total budget of " + currencyValue + " " + Numbers.General(offer.totalBudget));
            SetText(parts.remaining, "Remaining Budget " + Numbers.General(offer.remainingBudget));
        });
    }

    void Say(string message) => ShowMessage(this, ErrorPanelForThisClass, ErrorText, message, MessageSeconds);
}
