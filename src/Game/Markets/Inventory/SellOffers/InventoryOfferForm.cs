using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The form of a sell panel: how much of the chosen item the player holds and its price bounds, a tax preview of
/// a price, and the offer posted. Placing waits for the bounds of the item that would be posted, asked again after a
/// request that brought none; a price below their minimum asks first.
/// </summary>
public abstract class InventoryOfferForm<T> : Singleton<T> where T : InventoryOfferForm<T>, new()
{
    public const string EmptyBoundsText = "Min Price : \nMax Price : ";
    public const string EnterQuantity = "Please enter a quantity";

    // Set in the scene.
    public Text? totalQuantityInInventory;
    public InputField? playerInputQuantity;
    public InputField? playerInputPrice;
    public Button? placeOfferButton;
    public Text? productPriceInfo;
    public Text? calculateRate;
    public Text? currencyText;

    // State.
    public long playerId;
    public double minPrice;

    // The item whose bounds are in minPrice; none until they arrive for the item chosen now.
    (long id, string? type)? boundsOf;
    OfferBounds? bounds;

    OfferBounds Bounds => bounds ??= new OfferBounds(this, placeOfferButton);

    /// <summary>The item that would be posted now; none while nothing is chosen.</summary>
    protected abstract (long id, string? type)? Chosen { get; }

    protected abstract string PostUrl { get; }

    protected abstract void AskBelowMinimum();

    /// <summary>The tax preview's text from the world's figures.</summary>
    protected abstract string TaxText(TaxAndVatCalculation tax);

    /// <summary>The holding to ask after a post.</summary>
    protected abstract (long id, string? type)? AfterPost(ProductMarketEditMyProductOffer reply);

    protected abstract void ReloadTable();

    protected override void Start() => Guard(() =>
    {
        playerId = InventoryManager.instance.playerId;
        placeOfferButton?.onClick.AddListener(OnClickPlaceOffer);
        playerInputQuantity?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
        playerInputPrice?.onValueChanged.AddListener(_ => Guard(Bounds.Changed));
    });

    protected void ClearFields()
    {
        SetText(playerInputQuantity, "");
        SetText(playerInputPrice, "");
    }

    /// <summary>Asks the holding and bounds of an item; until they arrive nothing can be placed.</summary>
    public void OnClickViewTotalQuantityInInventory(long itemId, string? type)
    {
        NoBounds();
        var url = UrlBuilder.Query(Urls.urlForProductMarketPlayerInventory, "player-id", playerId);
        url = UrlBuilder.Query(url, "product-id", itemId);
        url = UrlBuilder.Query(url, "product-type", type);
        Bounds.Ask(() => Rest.GetWebRequestWithTokenWithErrorHandling<ProductMaxPrice>(url, held =>
        {
            if (held is null) return;
            // Bounds of an item no longer chosen are not the bounds of what would be posted.
            if (Chosen != (itemId, type)) return;
            minPrice = held.minPrice;
            SetText(totalQuantityInInventory, Numbers.General(held.avlQty));
            SetText(productPriceInfo, "Min Price : " + Numbers.General(held.minPrice) + "\nMax Price : " + Numbers.General(held.maxPrice));
            boundsOf = (itemId, type);
            Bounds.Take();
        }));
    }

    /// <summary>The holding of what is chosen now; with nothing chosen there is nothing to place.</summary>
    protected void AskChosen()
    {
        if (Chosen is { } item) OnClickViewTotalQuantityInInventory(item.id, item.type);
        else
        {
            NoBounds();
            SetText(totalQuantityInInventory, "");
        }
    }

    protected void NoBounds()
    {
        boundsOf = null;
        Bounds.None();
    }

    public void GetPlayerCurrentLocation()
    {
        var url = UrlBuilder.Append(Urls.urlForPlayerCurrentLocation, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerCurrentLocation>(url, place =>
        {
            if (place is not null) SetText(currencyText, place.currency);
        }));
    }

    public void OnClickPlaceOffer() => Guard(() =>
    {
        if (!playerInputQuantity.IsAlive() || !playerInputPrice.IsAlive()) return;
        if (Missing(playerInputQuantity, EnterQuantity) || Missing(playerInputPrice, MarketScreens.EnterPrice)) return;
        if (!ReadTyped(playerInputQuantity, out _) || !ReadTyped(playerInputPrice, out var price)) return;
        if (!Bounds.Ready() || boundsOf != Chosen) return;
        if (minPrice > price)
        {
            AskBelowMinimum();
            return;
        }
        PlaceMinOffer();
    });

    public void PlaceMinOffer() => Guard(() =>
    {
        if (Chosen is not { } item || !playerInputQuantity.IsAlive() || !playerInputPrice.IsAlive()) return;
        if (!ReadTyped(playerInputQuantity, out var quantity) || !ReadTyped(playerInputPrice, out var rate)) return;
        var offer = new ProductMarketEditMyProductOffer { postedBy = playerId, productId = item.id, productType = item.type, qty = quantity, rate = rate, sysBuy = false };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ProductMarketEditMyProductOffer, ProductMarketEditMyProductOffer>(PostUrl, offer, reply =>
        {
            RefreshHeader();
            // The item the reply names is the one chosen; where it is not, the chosen one's holding is what the form shows.
            if (reply is not null && AfterPost(reply) is { } again && again == Chosen) OnClickViewTotalQuantityInInventory(again.id, again.type);
            else AskChosen();
            ClearFields();
            ReloadTable();
        }));
    });

    /// <summary>The preview of the typed price, sent as the number it reads as.</summary>
    public void OnClickCalculate() => Guard(() =>
    {
        if (!playerInputPrice.IsAlive() || string.IsNullOrEmpty(playerInputPrice.text)) return;
        if (Chosen is not { } item || !ReadTyped(playerInputPrice, out var price)) return;
        var url = UrlBuilder.Query(Urls.urlForCalculateProductTax, "product-type", item.type);
        url = UrlBuilder.Query(url, "product-id", item.id);
        url = UrlBuilder.Query(url, "amt", price);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TaxAndVatCalculation>(url, tax =>
        {
            if (tax is not null) SetText(calculateRate, TaxText(tax));
        }));
    });
}
