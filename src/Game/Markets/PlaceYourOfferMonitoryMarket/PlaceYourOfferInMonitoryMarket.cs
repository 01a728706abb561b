/*
 * Runs the form for one monetary offer. Start takes the country list and the remembered country
 * from CountryStaticUtility and opens on the cash side. Choosing a side or a country requests the
 * view for selectedCountryId and that side, and the reply's callback writes the holding, the
 * labels and that side's pair of bounds. OnClickPlaceButton checks the typed numbers against the
 * pair of the side named by GoldOrCurrency and posts the offer. GetReturnedData then passes the
 * side on and leads to the offers scene.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The scene "PlaceYourOfferMonitoryMarket": a monetary offer for the chosen country, either gold sold for its
/// currency (the cash side) or its currency sold for gold (the gold side). Shows the player's holding and the ratio
/// bounds the world sends for the side; each side keeps and checks its own bounds.
/// </summary>
public sealed class PlaceYourOfferInMonitoryMarket : Behaviour
{
    public const string SceneName = "PlaceYourOfferMonitoryMarket";
    public const string Cash = "CASH";
    public const string Gold = "GOLD";
    public const string Any = "Any";
    public const string GoldAmountLabel = "The total number of gold you want to sell for currency";
    public const string CashAmountLabel = "The total amount of cash  you want to sell for gold";
    public const string RatioLabel = "Exchange Ratio";
    public const string SelectCountry = "Please select a country for exchange";
    public const string ValidNumber = "Please enter a valid number";
    public const string AboveMaximum = "Ratio should be below current maximum ratio";
    public const string BelowMinimum = "Ratio should be more than minimum  ratio";
    const float ShortSeconds = 2f;
    const float LongSeconds = 3f;

    // Set in the scene.
    public Dropdown? countryDropdown;
    public Toggle? currenciesToggle;
    public Toggle? goldToggle;
    public InputField? amountField;
    public InputField? ratioField;
    public Text? amountLabel;
    public Text? ratioLabel;
    public GameObject? boundsPanel;
    public Text? holdingText;
    public Text? minimumText;
    public Text? maximumText;
    public Image? currencyImage;
    public GameObject? messagePanel;
    public Text? messageText;
    public Image? backGroundImage;

    // State.
    public long playerId;
    /// <summary>
    /// Goes into each view request and is sent as the offer's currencyId, so it has to be set
    /// before either is built.
    /// </summary>
    public int selectedCountryId;
    public List<string> countryNames = new();
    public Dictionary<string, CountryFromMonitoryMarketList> countryMap = new(StringComparer.Ordinal);
    /// <summary>
    /// The side in force, Cash or Gold. It is empty before Start and again once a placed offer
    /// leads to the offers scene; while it is empty, a country change sends no view request.
    /// </summary>
    public string GoldOrCurrency = "";
    public string? nameLastChosen;

    // Each side's bounds as its last view sent them; 0 until then.
    public double cashMaximum;
    /// <summary>
    /// While a side's pair is still 0, a ratio above 0 is refused as above the maximum, so nothing
    /// with a positive ratio is posted before the side's view has come.
    /// </summary>
    public double cashMinimum;
    public double goldMaximum;
    public double goldMinimum;

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(MonitoryMarket.Background, backGroundImage);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        var handOver = CountryStaticUtility.Instance;
        selectedCountryId = handOver.countryId;
        playerId = PlayerSession.Instance.playerId;
        // A separate dictionary, so names added to or removed from the hand-over later do not
        // shift this form's list; the country records themselves are still shared.
        countryMap = new Dictionary<string, CountryFromMonitoryMarketList>(handOver.countryObjectDictionaryForYourOfferScene, StringComparer.Ordinal);
        countryNames = new List<string>();
        string? remembered = null;
        foreach (var (name, country) in countryMap)
        {
            countryNames.Add(name);
            // A null country is passed over, and if two entries carry the selected id the later
            // one is kept.
            if (country?.id == selectedCountryId) remembered = name;
        }
        // countryNames and the dropdown's options share one order, which lets an index stand for
        // the same country in both. The options must be in place before the remembered position is
        // set.
        FillNames(countryDropdown, countryNames);
        if (countryDropdown.IsAlive() && remembered is not null) countryDropdown.value = countryNames.IndexOf(remembered);
        // Set silently so the toggle's listener does not call CashSide as well; the direct call
        // below makes the request.
        if (currenciesToggle.IsAlive()) currenciesToggle.SetIsOnWithoutNotify(true);
        CashSide();
        SendScreenView();
    });

    public void onSelectToggleExchangeCurrencies(bool on) => Guard(() =>
    {
        // The toggle that is switched off reports here too. Acting only on true keeps a change to
        // gold from also requesting the cash view.
        if (on) CashSide();
    });

    public void onSelectToggleExchangeGold(bool on) => Guard(() =>
    {
        if (!on) return;
        changeCurrImg(nameLastChosen);
        // The side changes before the reply arrives, so a country picked in the meantime already
        // asks for the gold view.
        GoldOrCurrency = Gold;
        StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Gold), GetCallBackDataGold));
    });

    void CashSide()
    {
        changeGoldImg("Gold");
        GoldOrCurrency = Cash;
        StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Cash), GetCallBackDataCurrency));
    }

    public void OnClickCountryDropDown(int index) => Guard(() =>
    {
        // An index that yields no country leaves the selection, the hand-over and the picture as
        // they were.
        if (CountryAt(countryNames, countryMap, index) is not { } country) return;
        nameLastChosen = countryNames[index];
        selectedCountryId = country.id;
        var handOver = CountryStaticUtility.Instance;
        handOver.countryIdForFilter = country.id;
        // Start reads this id back, so opening the scene again preselects the country chosen here.
        handOver.countryId = country.id;
        handOver.countryNameForFilter = nameLastChosen;
        switch (GoldOrCurrency)
        {
            case Cash:
                // The callbacks used for a country change refresh texts and bounds but leave the
                // panel's visibility alone; those used for a change of side also show it.
                StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Cash), GetCallBackDataCurrencyDirectlyFromDropdown));
                break;
            case Gold:
                changeCurrImg(nameLastChosen);
                StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Gold), GetCallBackDataGoldDirectlyFromDropDown));
                break;
        }
    });

    /// <summary>
    /// Reads selectedCountryId at the moment of the call. Country 7 on the gold side ends the
    /// address with "&amp;countryId=7&amp;exchangeWith=GOLD".
    /// </summary>
    string View(string side) =>
        UrlBuilder.Append(Urls.urlForMonitoryMarketPlaceYourOfferForCurrencyOrGold, playerId) + "&countryId=" + UrlBuilder.Number(selectedCountryId) + "&exchangeWith=" + side;

    public void GetCallBackDataCurrency(ObjectGotFromCallBack? view) => Guard(() => CashView(view, "Minimum Ratio : ", " Maximum Ratio : ", showPanel: true));

    public void GetCallBackDataCurrencyDirectlyFromDropdown(ObjectGotFromCallBack? view) => Guard(() => CashView(view, "Minimum Ratio :", "Maximum Ratio :", showPanel: false));

    public void GetCallBackDataGold(ObjectGotFromCallBack? view) => Guard(() => GoldView(view, showPanel: true));

    public void GetCallBackDataGoldDirectlyFromDropDown(ObjectGotFromCallBack? view) => Guard(() => GoldView(view, showPanel: false));

    void CashView(ObjectGotFromCallBack? view, string minimum, string maximum, bool showPanel)
    {
        // A missing view throws here, before a text or bound is touched, so the earlier bounds
        // remain in force.
        ArgumentNullException.ThrowIfNull(view);
        // The cash side sells gold, so the gold holding is shown. The test looks at the side
        // chosen now: if the player has moved on before the reply, the currency holding is written
        // instead.
        SetText(holdingText, GoldOrCurrency == Cash ? Numbers.General(view.gold) : Holding(view));
        Bounds(view, GoldAmountLabel, minimum, maximum, showPanel);
        // Each side's reply writes only its own pair, so a late cash reply cannot change the
        // limits a gold offer is checked against.
        cashMaximum = view.upperCeiling;
        cashMinimum = view.lowerCeiling;
    }

    void GoldView(ObjectGotFromCallBack? view, bool showPanel)
    {
        ArgumentNullException.ThrowIfNull(view);
        SetText(holdingText, Holding(view));
        // The label names what is given away: this side sells currency and takes the cash label,
        // while CashView takes the gold one.
        Bounds(view, CashAmountLabel, "Minimum Ratio :", "Maximum Ratio :", showPanel);
        goldMaximum = view.upperCeiling;
        goldMinimum = view.lowerCeiling;
    }

    static string Holding(ObjectGotFromCallBack view) => view.currency + " " + Numbers.General(view.resourceQuantity);

    void Bounds(ObjectGotFromCallBack view, string amount, string minimum, string maximum, bool showPanel)
    {
        SetText(amountLabel, amount);
        SetText(ratioLabel, RatioLabel);
        SetText(minimumText, minimum + Numbers.General(view.lowerCeiling));
        SetText(maximumText, maximum + Numbers.General(view.upperCeiling));
        // The panel is only ever switched on here; false leaves it as it is rather than hiding it.
        if (showPanel && boundsPanel.IsAlive()) boundsPanel.SetActive(true);
    }

    public void OnClickPlaceButton() => Guard(() =>
    {
        // The check goes by the caption on show, not by the selected id, which may still hold an
        // earlier country.
        if (countryDropdown.IsAlive() && countryDropdown.captionText?.text == Any)
        {
            Show(SelectCountry, ShortSeconds);
            return;
        }
        // A missing field counts as empty text and so ends in the ValidNumber message.
        var amountTyped = amountField.IsAlive() ? amountField.text ?? "" : "";
        var ratioTyped = ratioField.IsAlive() ? ratioField.text ?? "" : "";
        if (amountTyped.Length == 0 || ratioTyped.Length == 0
            || !Numbers.TryReadTyped(amountTyped, out var amount) || !Numbers.TryReadTyped(ratioTyped, out var ratio))
        {
            Show(ValidNumber, ShortSeconds);
            return;
        }
        var gold = GoldOrCurrency == Gold;
        // Both bounds are themselves allowed. With a minimum of 0.5 and a maximum of 2, the ratios
        // 0.5 and 2 pass, 2.1 stops here and 0.4 stops at the next check, which also refuses a
        // negative ratio whatever the minimum is.
        if (ratio > (gold ? goldMaximum : cashMaximum))
        {
            Show(AboveMaximum, LongSeconds);
            return;
        }
        if (ratio < (gold ? goldMinimum : cashMinimum) || ratio < 0)
        {
            Show(BelowMinimum, LongSeconds);
            return;
        }
        var offer = new ObjectToSendForPlaceYourOffer
        {
            amount = amount, currencyId = selectedCountryId, exchangeWithType = GoldOrCurrency, id = 0, playerId = playerId, ratio = ratio, sellerPlayerName = null,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<CallBackObject, ObjectToSendForPlaceYourOffer>(Urls.urlForMonitoryMarketSavePlaceYourOffer, offer, GetReturnedData));
    });

    public void GetReturnedData(CallBackObject? reply) => Guard(() =>
    {
        // Has to come before GoldOrCurrency is emptied below, or the side would be lost to the
        // hand-over.
        CountryStaticUtility.Instance.MonitoryMarketYourOfferStartUrlWithExchangeGoldOrCash = GoldOrCurrency;
        if (!SceneManager.HasScene(MonitoryMarket.YourOffersScene))
        {
            // No offers screen to land on: the form stays usable on its side, emptied, with the holding as it is now.
            SetText(amountField, "");
            SetText(ratioField, "");
            RefreshHeader();
            // Asks again for the side in force, since the holding on screen dates from before the
            // offer; the bounds are renewed with it.
            if (GoldOrCurrency == Gold) StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Gold), GetCallBackDataGoldDirectlyFromDropDown));
            else StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(Cash), GetCallBackDataCurrencyDirectlyFromDropdown));
        }
        else
        {
            GoldOrCurrency = "";
        }
        SceneManager.LoadScene(MonitoryMarket.YourOffersScene);
    });

    public void changeGoldImg(string? name)
    {
        if (currencyImage.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(name, currencyImage);
    }

    public void changeCurrImg(string? name)
    {
        if (currencyImage.IsAlive()) IconManager.instance.DisplayFlagIcons(name, currencyImage);
    }

    public void OnClickBack() => Guard(() => BackButtonScript.instance.onclickBackButton());

    void Show(string message, float seconds) => ShowMessage(this, messagePanel, messageText, message, seconds);
}
