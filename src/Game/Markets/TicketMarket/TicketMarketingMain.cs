/*
 * Runs the buying side of the ticket market. Start asks for the first page, whose reply fills both
 * the type filter and the rows; searches and page links then replace only the rows. Each list
 * reply also renews nextUrl and prevUrl, which the paging buttons follow. A row's buy button
 * passes the row to BuyBtnOnclick, which keeps it in referenceObject so that the reply can update
 * or remove it.
 */
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MarketScreens;

namespace Game.Markets;

/// <summary>
/// The scene "BookAFlight": other players' ticket offers thirty at a time, a ticket-type filter, paging by the
/// world's links, and buying from a row for gold. The ticket types it receives are handed to the seller's scenes.
/// </summary>
public sealed class TicketMarketingMain : Behaviour
{
    public const string SceneName = SceneLoader.BookAFlight;
    public const string Background = "BackgroundTicketMarket";
    /// <summary>
    /// Marks a link whose reply has the first page's shape; FollowLink chooses the reply type by
    /// it.
    /// </summary>
    public const string InitPath = "ticket-market-init";
    public const string FirstPage = "?page=0&page_size=30";
    public const string NoOffers = "There is no Offer available";
    public const string EnterQuantity = "Enter a Quantity";
    public const string Bought = "You have successfully bought the ticket.";
    const float MessageSeconds = 3f;

    // Set in the scene.
    public Image? bgForTicketmarket;
    public GameObject? tableColumnElementsGameObject;
    public GameObject? tableLine;
    public GameObject? Parent;
    public Dropdown? dropdownForTicketMarketProductTpye;
    public GameObject? WarningPanel;
    public Text? WarningText;
    public GameObject? emptyText;
    public Button? nextPageButton;
    public Button? prevPageButton;

    // State.
    public List<string> dropDrownProductType = new();
    public Dictionary<string, ProductList> returnedValueProductTypeDictionaryTicketMarket = new(StringComparer.Ordinal);
    public string? valueOnclickedTicketType;
    /// <summary>
    /// Null until a type is chosen; choosing only stores it, and the next search uses it.
    /// </summary>
    public string? onclickedDropdownValue;
    public int productIdOFDropDown;
    public long playerId;
    /// <summary>
    /// Empty until a reply brings a link, and FollowLink ignores an empty one.
    /// </summary>
    public string nextUrl = "";
    public string prevUrl = "";
    public TicketMarketRowPrefabScript? referenceObject;
    /// <summary>
    /// Overwritten with each row placed, so it ends as the product name of the last offer listed.
    /// </summary>
    public string? productTicketTypeName;

    protected override void Awake()
    {
        base.Awake();
        playerId = PlayerSession.Instance.playerId;
    }

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (bgForTicketmarket.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForTicketmarket);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TicketProductType>(Urls.urlForTicketMarketing + FirstPage, GetObjectFromTicketMarket));
        SendScreenView();
    });

    public void GetObjectFromTicketMarket(TicketProductType? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        // Only this first reply fills the filter. Later first pages go through
        // ReloadGetObjectFromTicketMarket, which leaves this step out.
        TicketMarketDropdown(reply);
        TicketmarketItemList(reply);
    });

    void TicketMarketDropdown(TicketProductType reply)
    {
        // Collects the names new in this reply, since AddOptions appends. If A, B and A arrive,
        // the dropdown gains A and B once each.
        var added = new List<string>();
        foreach (var type in reply.productionTypes ?? [])
        {
            if (type is null) continue;
            // A type without a name is kept under the empty string, because a dictionary key can't
            // be null.
            var name = type.productName ?? "";
            // A name sent twice is one choice.
            if (!returnedValueProductTypeDictionaryTicketMarket.TryAdd(name, type)) continue;
            dropDrownProductType.Add(name);
            added.Add(name);
        }
        // Puts a new copy in the shared place, so later additions here don't reach it until the
        // next assignment.
        TicketMarketStaticUtility.Instance.staticUtilityproductTypeDictionary =
            new Dictionary<string, ProductList>(returnedValueProductTypeDictionaryTicketMarket, StringComparer.Ordinal);
        if (dropdownForTicketMarketProductTpye.IsAlive()) dropdownForTicketMarketProductTpye.AddOptions(added);
    }

    void TicketmarketItemList(TicketProductType reply)
    {
        TakeLinks(reply.paginationObject);
        // A reply without a page, or a page without content, is treated as a list of no offers.
        var offers = reply.paginationObject?.content ?? [];
        FillRows(offers, withLines: true);
        // Only first pages give this message; a search that finds nothing just leaves the empty
        // text showing.
        if (offers.Count == 0) ShowWarning(NoOffers);
    }

    public void DowpDownOnclickIndex(int index) => Guard(() =>
    {
        if (!dropdownForTicketMarketProductTpye.IsAlive() || index < 0 || index >= dropdownForTicketMarketProductTpye.options.Count) return;
        valueOnclickedTicketType = dropdownForTicketMarketProductTpye.options[index].text;
        // A name without a known type leaves the earlier type and id for the next search.
        if (!returnedValueProductTypeDictionaryTicketMarket.TryGetValue(valueOnclickedTicketType ?? "", out var type)) return;
        onclickedDropdownValue = type.productType;
        productIdOFDropDown = type.productId;
    });

    public void OnClickSearchTicketButton()
    {
        // The old offers go at once, so none can be bought from while the search is under way.
        EmptyList();
        var url = UrlBuilder.Append(Urls.urlForSearchInIntialViewTicketMarket, onclickedDropdownValue) + PageQuery;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationTicketMarket>(url, GetTicketMarketListAfterFilterCallBack));
    }

    public void GetTicketMarketListAfterFilterCallBack(PaginationTicketMarket? page) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(page);
        TakeLinks(page);
        FillRows(page.content ?? [], withLines: false);
    });

    public void NextPage() => FollowLink(nextUrl);

    public void PrevPage() => FollowLink(prevUrl);

    void FollowLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return;
        // The two kinds of page differ in shape: a first page wraps its offers in paginationObject
        // beside the types, the others are the page itself. Reading a link as the wrong kind would
        // find no offers in it.
        if (link.Contains(InitPath, StringComparison.Ordinal))
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TicketProductType>(link, ReloadGetObjectFromTicketMarket));
        else
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PaginationTicketMarket>(link, GetTicketMarketListAfterFilterCallBack));
    }

    /// <summary>Another first page: the list is refilled, the types stay as they are.</summary>
    public void ReloadGetObjectFromTicketMarket(TicketProductType? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        TicketmarketItemList(reply);
    });

    /// <summary>
    /// A missing page gives TakePaging two nulls, so the links of the previous list aren't carried
    /// over.
    /// </summary>
    void TakeLinks(PaginationTicketMarket? page)
    {
        (nextUrl, prevUrl) = TakePaging(page?.nextURI, page?.prevURI, nextPageButton, prevPageButton);
    }

    void FillRows(List<TicketMarket> offers, bool withLines)
    {
        // Repeated here because paging doesn't empty the list beforehand, and because two replies
        // may follow each other.
        EmptyList();
        AddPlacedRows(tableColumnElementsGameObject, Parent, offers, (row, offer, _) =>
        {
            // The line goes under the same parent as the rows, so it belongs to the list that
            // EmptyList clears. It is switched on explicitly, so a hidden template still gives a
            // visible line.
            if (withLines && tableLine.IsAlive()) EngineObject.Instantiate(tableLine, Parent).SetActive(true);
            productTicketTypeName = offer.productName;
            row.GetComponent<TicketMarketRowPrefabScript>()?.FillRowData(offer, this);
        });
        // The empty text was set for a list without rows a moment ago and has to follow the rows
        // now placed.
        ShowEmpty();
    }

    void EmptyList()
    {
        DestroyRows(Parent);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(Parent));
    }

    /// <summary>A buy from one row: an empty quantity or one that is not a number is refused here with the row's warning.</summary>
    public void BuyBtnOnclick(TicketMarketRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceObject = row;
        // A row whose field is gone is treated like one with nothing typed.
        var typed = row.quantityField.IsAlive() ? row.quantityField.text : "";
        if (string.IsNullOrEmpty(typed))
        {
            ShowWarning(EnterQuantity);
            return;
        }
        // ReadTyped gets ShowWarning, so it can tell the player itself why the text was refused.
        if (!ReadTyped(typed, out var quantity, ShowWarning)) return;
        // The offer is named by marketId alone; id and taskId go out as 0 and the task list as
        // null.
        var buy = new ProductMarketBuy { buyerId = playerId, marketId = row.marketId, qty = quantity, taskId = 0, id = 0, taskList = null };
        StartRoutine(Rest.PostWebRequestWithCallBackwithToken<ProductMarketBuy, ProductMarketBuy>(
            Urls.urlForTicketMarketingBuyTicketType, buy, PlayerSession.Instance.token ?? "", GetTicketMarketListBuyCallBack));
    });

    /// <summary>
    /// The reply's qty is what is left on the offer, not what was bought. Buying 4 of 10 returns 6,
    /// and the row shows 6 with its field cleared; buying all 10 returns 0, and the row is removed.
    /// </summary>
    public void GetTicketMarketListBuyCallBack(ProductMarketBuy? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        ShowWarning(Bought);
        // Gold and tickets change with every purchase, whether or not the offer is used up.
        RefreshHeader();
        // The list may have been refilled while the purchase was under way. The row is then gone,
        // and only the message and the header are brought up to date.
        var row = referenceObject.IsAlive() ? referenceObject : null;
        if (reply.qty == 0)
        {
            if (row is not null) EngineObject.Destroy(row.gameObject);
            // The row just removed may have been the last one.
            ShowEmpty();
            return;
        }
        row?.Remaining(reply.qty);
    });

    /// <summary>
    /// Despite its name it shows every message of this scene, the successful purchase included, for
    /// MessageSeconds.
    /// </summary>
    void ShowWarning(string message) => ShowMessage(this, WarningPanel, WarningText, message, MessageSeconds);
}
