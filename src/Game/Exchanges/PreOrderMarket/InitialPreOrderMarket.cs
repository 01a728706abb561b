using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The pre-order market: other players' demands a page at a time, filtered by product type, product and country;
/// a sale into a demand where the player stands, or the trip to the demand's country; and the way to his own demands.
/// </summary>
public sealed partial class InitialPreOrderMarket : DemandFilterScreen<InitialPreOrderMarket>
{
    public const string SceneName = "PreOrderMarket";
    public const string Background = "BackgroundPreorderBg";
    public const string TravelScene = "TravelFromProductMarket";
    public const string YourDemandsScene = "YourDemandInPre-orderMarket";
    public const string AllTypes = "All";
    public const string AnyProduct = "Any";
    public const string FinishedGoods = "Finished_goods";
    public const float MessageSeconds = 3f;

    // Set in the scene.
    public Button? nextPageButton;
    public Button? prevPageButton;

    // State.
    public string nextUrl = "";
    public string prevUrl = "";
    public PreOrderMarketTableRowPrefabScript? referenceObject;

    protected override void Start() => Guard(() =>
    {
        Enter();
        SetUsable(nextPageButton, false);
        SetUsable(prevPageButton, false);
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(PreOrderSteps.FirstListUrl(playerId), GetResponseFromPreOrderMarketInitial));
        SendScreenView();
    });

    /// <summary>The first page: the paging links, the filter lists (standing at the player's country and "All") and the rows.</summary>
    public void GetResponseFromPreOrderMarketInitial(ReturnedResponseObjectFromPreOrderMarket? reply)
    {
        if (reply is null) return;
        TakeLinks(reply.paginationObject);
        TakeCountries(reply.countryList ?? []);
        TakeProductTypes(reply);
        DestroyRows(rowParent);
        BuildRows(reply.paginationObject, bareFirstPrice: true);
    }

    /// <summary>The countries in order; the filter and the trip's destination stand at the one the player is in, or none.</summary>
    void TakeCountries(List<CountryForOverAllMarket> countries)
    {
        var listed = countries.Where(c => c is not null).Select(c => KeyValuePair.Create(c.name ?? "", c.id)).ToList();
        var current = countries.LastOrDefault(c => c is not null && c.current);
        var (initialName, initialId) = (current?.name ?? "", current?.id ?? 0);
        var holder = PreOrderMarketStaticUtility.Instance;
        if (current is not null) holder.currentlySelectedCountryName = initialName;
        FillCountries(listed, initialName, initialId);
        holder.countryObjectDictionaryForOverAll = new Dictionary<string, int>(countryDictionary);
        holder.currentSelectedCountryId = initialId;
    }

    void TakeProductTypes(ReturnedResponseObjectFromPreOrderMarket reply)
    {
        FillTypes(PreOrderSteps.TypeNames(reply));
        PreOrderMarketStaticUtility.Instance.DictionaryForProductTypeList = new Dictionary<string, int>(productTypeDictionary);
    }

    /// <summary>A search's or a page's reply: the links, then its rows in place of the old ones.</summary>
    public void GetResponseFromPreOrderMarketSearchButtonClicked(ReturnedResponseObjectFromPreOrderMarket? reply)
    {
        if (reply is null) return;
        TakeLinks(reply.paginationObject);
        DestroyRows(rowParent);
        BuildRows(reply.paginationObject, bareFirstPrice: false);
    }

    void TakeLinks(PaginationPreorderMarket? page) =>
        (nextUrl, prevUrl) = TakePaging(page?.nextURI, page?.prevURI, nextPageButton, prevPageButton);

    /// <summary>Every demand of the page but the player's own, each a sell row or, where he must travel first, a travel row.</summary>
    void BuildRows(PaginationPreorderMarket? page, bool bareFirstPrice)
    {
        AddRows(rowTemplate, rowParent, (page?.content ?? []).Where(d => d?.isYours != "true"), (row, demand) =>
        {
            row.SetActive(true);
            row.GetComponent<PreOrderMarketTableRowPrefabScript>()?.FillRowData(demand, bareFirstPrice);
        });
        ShowEmpty();
    }

    // Filters.

    public void OnClickFinishedProduct(int index) => ChooseType(index);

    public void OnClickSearchButtonInitialPage() => Guard(() =>
    {
        DestroyRows(rowParent);
        ShowEmpty();
        var url = WithFilters(UrlBuilder.Append(Urls.urlForPreOrderMarketInitial, playerId)) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, GetResponseFromPreOrderMarketSearchButtonClicked));
    });

    // Paging.

    public void NextPage() => Guard(() => FollowLink(nextUrl));

    public void PrevPage() => Guard(() => FollowLink(prevUrl));

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ReturnedResponseObjectFromPreOrderMarket>(link, GetResponseFromPreOrderMarketSearchButtonClicked));
    }

    public void onClickViewYourDemandInMarketTextField() => Guard(() => SceneManager.LoadScene(YourDemandsScene));
}
