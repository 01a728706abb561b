/*
 * Fetches the company auctions, lists them as rows and sends the player's bids. Start requests the
 * unfiltered list, and FirstList fills both dropdowns and the rows from that reply. Picking a
 * product stores its id and type in fields, which the Search button later puts into its request; a
 * search replaces the rows but leaves the dropdowns alone. A row's bid button calls back into this
 * class with the row itself, and the reply updates that same row.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The scene "InitialAuctionMarketView": other players' company auctions, each counting down to its end, narrowed
/// to one product, and a bid of whole gold on any of them; the world decides whether a bid stands. The products
/// of the first list are handed to the own-auctions screen.
/// </summary>
public sealed class InitialAuctionMarketScript : CompanyAuctionScreen
{
    public const string SceneName = "InitialAuctionMarketView";
    public const string YourOfferScene = "AuctionMarketYourOffer";
    public const string SelectItem = "Select Item";
    public const string AnyProduct = "Any";
    public const string AllTypes = "All";
    public const string Yours = "true";
    public const string BidTaken = "Your bid was successful";
    public const string BidNotTaken = "Your bid was not taken";
    public const string PickProduct = "Please select a item";
    public const string EnterQuantity = "Enter a Quantity";
    const float MessageSeconds = 3f;
    const float PickSeconds = 1.5f;

    // Set in the scene.
    public Dropdown? auctionTypeDropdown;
    public Dropdown? productDropdown;
    public GameObject? messagePanel;
    public Text? messageText;
    public GameObject? warningPanel;
    public Text? warningText;

    // State.
    public long playerId;
    public List<string> auctionTypes = new();
    public List<string> productNames = new();
    public Dictionary<string, ProductList> DictionaryForProductObject = new(StringComparer.Ordinal);
    public long productId;
    public string producType = "";
    public AuctionMarketRowPrefabScript? referenceRow;

    protected override void Start() => Guard(() =>
    {
        Enter();
        // The id must be set before ListUrl runs, since it is part of the address; the bids send
        // it too.
        playerId = PlayerSession.Instance.playerId;
        var url = ListUrl("All", 0);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AuctionMarketReturnedObject>(url, FirstList));
        SendScreenView();
    });

    /// <summary>
    /// Called in three ways: "All" with 0 on entry, an empty type with 0 for any product, and the
    /// stored type and id for one product. The first two are answered with the wrapper object, the
    /// last with a bare list.
    /// </summary>
    string ListUrl(string itemType, long itemId)
    {
        var url = UrlBuilder.Append(Urls.urlForInitialAuctionMarket, playerId);
        return UrlBuilder.Query(UrlBuilder.Query(url, "itemType", itemType), "itemId_", itemId);
    }

    /// <summary>
    /// A null reply stops here before anything on the screen changes, while a list missing from the
    /// reply counts as empty.
    /// </summary>
    public void FirstList(AuctionMarketReturnedObject? reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        FillTypes(reply.auctionTypeList ?? []);
        FillProducts(reply.productList ?? []);
        BuildRows(reply.myOfferList ?? [], goldUnit: true);
    });

    // No request reads the type's choice: the list only shows the world's types.
    void FillTypes(List<AuctionTypeList?> types)
    {
        auctionTypes = types.Where(t => t is not null).Select(t => t!.type ?? "").ToList();
        FillNames(auctionTypeDropdown, auctionTypes);
        var all = auctionTypes.IndexOf(AllTypes);
        // Selects "All" without raising the change event, so setting the default does not count as
        // a choice by the player. If the reply has no such type, the selection is left as it is.
        if (all >= 0 && auctionTypeDropdown.IsAlive()) auctionTypeDropdown.SetValueWithoutNotify(all);
    }

    void FillProducts(List<ProductList?> products)
    {
        // The prompt takes index 0 and gets no dictionary entry of its own, so the search can tell
        // that nothing was picked. Products named A, B, A give the choices "Select Item", A, B,
        // and A stands for the first of its two products.
        productNames = [SelectItem];
        DictionaryForProductObject = new(StringComparer.Ordinal);
        foreach (var product in products)
        {
            if (product is null) continue;
            var name = product.productName ?? "";
            // A name sent twice is one choice.
            if (!DictionaryForProductObject.TryAdd(name, product)) continue;
            productNames.Add(name);
        }
        // Hands over a separate dictionary holding the same product objects, so a later change to
        // this screen's dictionary does not alter the shared one.
        AuctionMarketStaticUtility.Instance.DictionaryForProductObject = new(DictionaryForProductObject, StringComparer.Ordinal);
        FillNames(productDropdown, productNames);
    }

    /// <summary>Every auction but the player's own, numbered by its place in the reply, so a skipped one leaves a gap.</summary>
    void BuildRows(List<AuctionMarketList?> auctions, bool goldUnit)
    {
        // ClearTable sets the empty line for a table without rows, so ShowEmpty has to run again
        // once the new rows are in. Only an isYours of exactly "true" hides an auction; null or
        // "True" leaves it listed.
        ClearTable();
        AddPlacedRows(rowTemplate, rowParent, auctions,
            (row, auction, number) => row.GetComponent<AuctionMarketRowPrefabScript>()?.FillRowData(auction, number, goldUnit, this),
            hidden: auction => string.Equals(auction.isYours, Yours, StringComparison.Ordinal));
        ShowEmpty();
    }

    /// <summary>
    /// The search sends these two fields instead of looking the product up again, so this has to
    /// run on a pick. A name without a product, such as the prompt, leaves the earlier values in
    /// place.
    /// </summary>
    public void onClickProductDropDown(int index) => Guard(() =>
    {
        if (ChosenName(index) is not { } name || !DictionaryForProductObject.TryGetValue(name, out var product)) return;
        productId = product.productId;
        producType = product.productType ?? "";
    });

    /// <summary>
    /// Null stands for a missing dropdown or an index outside its options, and the search treats it
    /// like the prompt.
    /// </summary>
    string? ChosenName(int index) =>
        productDropdown.IsAlive() && index >= 0 && index < productDropdown.options.Count ? productDropdown.options[index].text : null;

    public void OnClickSearchButton() => Guard(() =>
    {
        // The old rows go before the choice is checked, so they never stand under a new search,
        // and a search without a product ends with an empty list and the message.
        ClearTable();
        var chosen = productDropdown.IsAlive() ? ChosenName(productDropdown.value) : null;
        if (chosen is null or SelectItem)
        {
            ShowMessage(this, messagePanel, messageText, PickProduct, PickSeconds);
            return;
        }
        // This class does not add "Any" to the choices itself; it can be picked only when the
        // reply's products include that name.
        if (chosen == AnyProduct)
        {
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AuctionMarketReturnedObject>(ListUrl("", 0), reply => Guard(() =>
            {
                ArgumentNullException.ThrowIfNull(reply);
                BuildRows(reply.myOfferList ?? [], goldUnit: false);
            })));
            return;
        }
        // One product's reply is the list of auctions itself, without the wrapper, hence the
        // different type argument.
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<AuctionMarketList?>>(ListUrl(producType, productId), auctions => Guard(() =>
        {
            ArgumentNullException.ThrowIfNull(auctions);
            BuildRows(auctions, goldUnit: false);
        })));
    });

    /// <summary>A bid from one row: only a whole number of gold above 0 is sent; the world checks the rest.</summary>
    public void onClickBidButtonOnTable(AuctionMarketRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceRow = row;
        var typed = row.amountField.IsAlive() ? row.amountField.text : "";
        // Text that does not read as a whole number is refused, and so is a readable 0 or less;
        // nothing is sent then and the typed text stays in the field.
        if (!Numbers.TryReadTypedWhole(typed, out var amount) || amount <= 0)
        {
            ShowMessage(this, warningPanel, warningText, EnterQuantity, MessageSeconds);
            return;
        }
        var bid = new ObjectToSendForBidButtonClick { auctionId = row.auctionId, biddingPrice = amount, playerId = playerId };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<AuctionMarketReturnedObject, ObjectToSendForBidButtonClick>(
            Urls.urlForAuctionMarketBidButtonClick, bid, reply => BidReply(row, reply)));
    });

    // The reply belongs to the row that sent the bid, whichever row was tapped since.
    void BidReply(AuctionMarketRowPrefabScript row, AuctionMarketReturnedObject? reply) => Guard(() =>
    {
        if (reply is null)
        {
            ShowMessage(this, messagePanel, messageText, BidNotTaken, MessageSeconds);
            return;
        }
        ShowMessage(this, messagePanel, messageText, BidTaken, MessageSeconds);
        // The row may have been destroyed while the bid was under way, by a new search or by its
        // countdown ending, so it is checked before it is written to. The header is refreshed
        // either way.
        if (reply.auction is { } auction && row.IsAlive()) row.AfterBid(auction);
        RefreshHeader();
    });

    public void refreshAuctionMarket() => Guard(() => SceneManager.LoadScene(SceneName));

    public void onClickYourOffer() => Guard(() => SceneManager.LoadScene(YourOfferScene));

    /// <summary>
    /// The base class loads this scene when the app returns from the background, so Start runs anew
    /// and the full list replaces any search.
    /// </summary>
    protected override string OwnScene => SceneName;
}
