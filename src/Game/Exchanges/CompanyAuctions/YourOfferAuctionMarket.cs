using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The scene "AuctionMarketYourOffer": the player's own company auctions with their top bids, each counting down to
/// its end, narrowed to one product, and withdrawn after a confirmation. The screen keeps itself current by loading
/// itself again 10 s after each list arrives.
/// </summary>
public sealed class YourOfferAuctionMarket : CompanyAuctionScreen
{
    public const string SceneName = InitialAuctionMarketScript.YourOfferScene;
    public const string SelectProduct = "Select product";
    public const string DeleteQuestion = "Do you want to delete your offer from market?";
    public const float ReloadSeconds = 10f;

    // Set in the scene.
    public Dropdown? productDropdown;
    public GameObject? deletePanel;
    public Text? deletePanelText;

    // State.
    public long playerId;
    public Dictionary<string, ProductList> DictionaryForProductsYourOffer = new(StringComparer.Ordinal);
    public List<string> ListOfProducts = new();
    public long productId;
    public string productType = "";
    public bool refreshpage;
    public YourOfferAuctionRowPrefabScript? referenceRow;

    protected override void Awake()
    {
        base.Awake();
        DictionaryForProductsYourOffer = new(AuctionMarketStaticUtility.Instance.DictionaryForProductObject, StringComparer.Ordinal);
    }

    protected override void Start() => Guard(() =>
    {
        Enter();
        playerId = PlayerSession.Instance.playerId;
        ListOfProducts = [SelectProduct, .. DictionaryForProductsYourOffer.Keys];
        FillNames(productDropdown, ListOfProducts);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<AuctionMarketList?>>(UrlBuilder.Append(Urls.urlForYourOfferInitialMarket, playerId), ListFill));
        SendScreenView();
    });

    public void ListFill(List<AuctionMarketList?>? auctions) => Guard(() =>
    {
        if (auctions is not null) refreshpage = true;
        ClearTable();
        AddRows(rowTemplate, rowParent, auctions ?? [], (row, auction) => row.GetComponent<YourOfferAuctionRowPrefabScript>()?.FillRowData(auction, this));
        ShowEmpty();
    });

    protected override void Update()
    {
        if (!refreshpage) return;
        refreshpage = false;
        StartRoutine(ReloadLater());
    }

    // A reload would close the confirmation the player is answering, so it waits for the answer.
    IEnumerator ReloadLater()
    {
        yield return Wait.Seconds(ReloadSeconds);
        yield return Wait.While(() => deletePanel.IsAlive() && deletePanel.activeSelf);
        Guard(() => SceneManager.LoadScene(SceneName));
    }

    public void onClickProductDropDown(int index) => Guard(() =>
    {
        if (!productDropdown.IsAlive() || index < 0 || index >= productDropdown.options.Count) return;
        if (!DictionaryForProductsYourOffer.TryGetValue(productDropdown.options[index].text, out var product)) return;
        productId = product.productId;
        productType = product.productType ?? "";
    });

    /// <summary>The own list for the chosen product; with none chosen it carries an empty type and the id 0, which is the whole list.</summary>
    public void OnClickSearchButton() => Guard(() =>
    {
        ClearTable();
        var url = UrlBuilder.Append(Urls.urlForYourOfferInitialMarket, playerId);
        url = UrlBuilder.Query(UrlBuilder.Query(url, "itemType", productType), "itemId_", productId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<AuctionMarketList?>>(url, ListFill));
    });

    public void onClickDeleteButtonOnTable(YourOfferAuctionRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceRow = row;
        SetText(deletePanelText, DeleteQuestion);
        if (deletePanel.IsAlive()) deletePanel.SetActive(true);
    });

    /// <summary>Withdraws the auction of the row last tapped; a refusal keeps the row and the question open.</summary>
    public void onClickDeleteInsidePanel() => Guard(() =>
    {
        if (referenceRow is not { } row || !row.IsAlive()) return;
        StartRoutine(Rest.GetWebRequestForBoolCheck(UrlBuilder.Append(Urls.urlForDeleteYourOffer, row.auctionId), withdrawn => Guard(() =>
        {
            if (!withdrawn) return;
            if (deletePanel.IsAlive()) deletePanel.SetActive(false);
            if (row.IsAlive()) EngineObject.Destroy(row.gameObject);
            ShowEmpty();
            RefreshHeader();
        })));
    });

    public void onClickCancelButton()
    {
        if (deletePanel.IsAlive()) deletePanel.SetActive(false);
    }

    public void onClickBackToAuctionMarket() => Guard(() => SceneManager.LoadScene(InitialAuctionMarketScript.SceneName));

    protected override string OwnScene => SceneName;
}
