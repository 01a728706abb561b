using Engine;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The scene "YourDemandInPre-orderMarket": the player's own demands, filtered by product type, product and country;
/// a demand's quantity and price changed within the product's limits, or the demand withdrawn, with the header
/// following the money each holds; and the ways to a new demand and to the market.
/// </summary>
public sealed class YourDemandInPreOrderMarket : DemandFilterScreen<YourDemandInPreOrderMarket>
{
    public const string SceneName = InitialPreOrderMarket.YourDemandsScene;
    public const string AddDemandScene = "AddDemandInMarket";

    // State.
    public Dictionary<string, int> countryDictionaryClass = new();
    public Dictionary<string, int> DictionaryForProductTypeListThisClass = new();
    public YourDemandTableRowPrefabScript? referenceObject;

    protected override void Awake()
    {
        base.Awake();
        var holder = PreOrderMarketStaticUtility.Instance;
        countryDictionaryClass = new Dictionary<string, int>(holder.countryObjectDictionaryForOverAll);
        DictionaryForProductTypeListThisClass = new Dictionary<string, int>(holder.DictionaryForProductTypeList);
    }

    protected override void Start() => Guard(() =>
    {
        Enter();
        FillTypes(DictionaryForProductTypeListThisClass.Keys);
        var url = UrlBuilder.Append(Urls.urlForOnlyYourDemandInPreOderMarket, playerId);
        url = UrlBuilder.Query(url, "productType", InitialPreOrderMarket.AllTypes);
        url = UrlBuilder.Query(url, "productId_", 0);
        url = UrlBuilder.Query(url, "itemType", 0);
        url = UrlBuilder.Query(url, "countryId", -1);
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, GetResponseFromYourDemands));
        TakeCountries();
        // Lists the market has not handed over in this run are asked for here.
        if (countryNames.Count == 0 || productTypeNames.Count == 0) PreOrderSteps.RequestLists(this, playerId, TakeLists);
        SendScreenView();
    });

    /// <summary>The countries standing at "All", or at the first when there is none; every country is asked for until the player picks one.</summary>
    void TakeCountries() => FillCountries(countryDictionaryClass, InitialPreOrderMarket.AllTypes, 0);

    void TakeLists(ReturnedResponseObjectFromPreOrderMarket reply)
    {
        if (productTypeNames.Count == 0)
        {
            DictionaryForProductTypeListThisClass = PreOrderSteps.TypeNames(reply).Distinct().ToDictionary(name => name, _ => 1);
            FillTypes(DictionaryForProductTypeListThisClass.Keys);
        }
        if (countryNames.Count > 0) return;
        countryDictionaryClass = new Dictionary<string, int>();
        foreach (var country in reply.countryList ?? []) if (country is not null) countryDictionaryClass[country.name ?? ""] = country.id;
        TakeCountries();
    }

    /// <summary>The own demands, every one of them, in the world's order; a search's reply alike.</summary>
    public void GetResponseFromYourDemands(ReturnedResponseObjectFromPreOrderMarket? reply)
    {
        if (reply is null) return;
        DestroyRows(rowParent);
        AddRows(rowTemplate, rowParent, reply.preOrderDTOList ?? [], (row, demand) =>
        {
            row.SetActive(true);
            row.GetComponent<YourDemandTableRowPrefabScript>()?.FillRowData(demand);
        });
        ShowEmpty();
    }

    // Filters.

    public void OnClickFinishedProductTypeDropDown(int index) => ChooseType(index);

    public void onClickSearchButton() => Guard(() =>
    {
        DestroyRows(rowParent);
        ShowEmpty();
        var url = WithFilters(UrlBuilder.Append(Urls.urlForPreOrderMarketSearchYourOffer, playerId));
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, GetResponseFromYourDemands));
    });

    // A demand's edit and withdrawal.

    public void onClickEditOnTable(YourDemandTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        (referenceObject, marketId) = (row, row.marketId);
        DemandEditPanel.instance?.Edit(row.marketId, row.productId, row.productType, row.quantityText?.text, row.priceText?.text, demand => GetCallBackFromUpdate(row, demand));
    });

    /// <summary>The money the demand holds changed with it, so the header is asked again.</summary>
    void GetCallBackFromUpdate(YourDemandTableRowPrefabScript row, PreOrderDTO demand)
    {
        RefreshHeader();
        if (row.IsAlive()) row.RefillAfterEdit(demand);
    }

    public void onClickDeleteOnTable(YourDemandTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        (referenceObject, marketId) = (row, row.marketId);
        DemandDeletePanel.instance?.Ask(row.marketId, () => GetCallBackWhenClickedDeleted(row));
    });

    /// <summary>The money the demand held is back, so the header is asked again.</summary>
    void GetCallBackWhenClickedDeleted(YourDemandTableRowPrefabScript row)
    {
        RefreshHeader();
        if (row.IsAlive()) EngineObject.Destroy(row.gameObject);
        ShowEmpty();
    }

    // Ways out.

    public void onClickAddYourDemandInMarket() => Guard(() => SceneManager.LoadScene(AddDemandScene));

    public void onClickPreOrderMarket() => Guard(() => SceneManager.LoadScene(InitialPreOrderMarket.SceneName));
}
