using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The product market's scene controller: loads the first page with the filter lists, keeps it for the place-offer
/// form, switches between the offers panel and the form, and leads back to the battle that sent the player.
/// </summary>
public sealed class ProductManager : Singleton<ProductManager>
{
    public const string SceneName = "ProductMarket";
    public const string Background = "Background Work";
    public const string PractiseBattle = "PractiseBattle";
    public const string RealBattle = "RealBattle";

    // Set in the scene.
    public Image? backGroundImage;
    public GameObject? backToBattleButton;

    // State.
    public long playerId;
    public ProductMarketInit? productMarketInitialData;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        playerId = PlayerSession.Instance.playerId;
    }

    protected override void Start() => Guard(() =>
    {
        if (backGroundImage.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backGroundImage);
        LoadInitialData();
        var from = SceneSwitchData.Instance.sceneName;
        if (backToBattleButton.IsAlive()) backToBattleButton.SetActive(from is PractiseBattle or RealBattle);
        SendScreenView();
    });

    public void LoadInitialData()
    {
        var url = UrlBuilder.Append(Urls.urlForProductMarketInit, playerId) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ProductMarketInit>(url, GetOjectFromProductMarketInit));
    }

    void GetOjectFromProductMarketInit(ProductMarketInit? init)
    {
        if (init is null) return;
        productMarketInitialData = init;
        ProductMarketOfferManager.instance?.LoadDropdownsAndMarket(init);
        ProductMarketMyOfferManager.instance?.LoadDropdowns(init);
    }

    public void OpenOfferPanel() => Guard(() =>
    {
        ProductMarketPlaceYourOfferForm.instance?.Close();
        LoadInitialData();
    });

    /// <summary>The form works from the last first page received; before one has come there is nothing to offer from.</summary>
    public void OpenPlaceYourOfferPanel() => Guard(() =>
    {
        if (productMarketInitialData is null || ProductMarketPlaceYourOfferForm.instance is not { } form) return;
        ProductMarketOfferManager.instance?.Close();
        form.LoadDropdownsForPlaceYourOfferForm(productMarketInitialData);
    });

    public void OpenYourOfferPanel() => Guard(() => ProductMarketMyOfferManager.instance?.LoadMyOfferTable());

    /// <summary>Closes the form; the player's own offers show.</summary>
    public void OnClickBackForPlaceOffer() => Guard(() =>
    {
        ProductMarketPlaceYourOfferForm.instance?.Close();
        ProductMarketMyOfferManager.instance?.LoadMyOfferTable();
    });

    public void OnClickReturnToBattle() => Guard(() =>
    {
        var practise = SceneSwitchData.Instance.sceneName == PractiseBattle;
        SceneSwitchData.Instance.sceneName = SceneName;
        SceneManager.LoadScene(practise ? PractiseBattle : RealBattle);
    });
}
