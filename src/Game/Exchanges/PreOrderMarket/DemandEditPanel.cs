using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The panel that changes a demand's quantity and price: the product's price limits are asked first and open it;
/// the new figures are checked against them and the player's money before the change goes to the world, and the
/// opener is handed the demand as the world kept it.
/// </summary>
public sealed class DemandEditPanel : SingletonUi<DemandEditPanel>
{
    public const string MinimumPrefix = "Minimum price: ";
    public const string MaximumPrefix = "Maximum price: ";
    public const string AboveMaximum = "You must enter max value below ";
    public const string FinishedGoodsAboveMaximum = "You must enter price below ";
    public const string BelowMinimum = "Warning You cannot enter lower than minprice or your money will be deducted ";
    public const string ShortOfFinishedGoodsMoney = "Not enough resources.Your current resourceis ";
    public const string ShortOfMoney = "Not enough resources.Your current resource is ";
    public const string NotANumber = "Enter a valid number";

    // Set in the scene.
    public InputField? currentQuantityField;
    public InputField? currentPriceField;
    public InputField? newQuantityField;
    public InputField? newPriceField;
    public Text? minimumText;
    public Text? maximumText;
    public Button? confirmButton;
    public Button? cancelButton;
    public GameObject? messagePanel;
    public Text? messageText;

    /// <summary>The player's own demands' panel: an empty field reads as 0, a quantity of 0 is refused, and a finished good's maximum is worded its own way.</summary>
    public bool ownDemands;

    // State.
    public double minPrice;
    public double maxPrice;
    public double resource;
    public string? productTypeFromEdit;
    public long marketId;

    // The opener's step for the demand as changed; a later opening replaces it.
    Action<PreOrderDTO>? edited;

    protected override void Start()
    {
        confirmButton?.onClick.AddListener(OnClickEditButtonInsideEditPanel);
        cancelButton?.onClick.AddListener(OnClickCancelButton);
    }

    /// <summary>Asks the limits of the demand's product and shows its figures now; the limits' reply opens the panel.</summary>
    public void Edit(long demandId, long productId, string? productType, string? quantityNow, string? priceNow, Action<PreOrderDTO> onEdited)
    {
        ArgumentNullException.ThrowIfNull(onEdited);
        (marketId, productTypeFromEdit, edited) = (demandId, productType, onEdited);
        PreOrderSteps.RequestLimits(this, PlayerSession.Instance.playerId, productType, productId, limits => TakeLimits(demandId, limits));
        SetText(newQuantityField, "");
        SetText(newPriceField, "");
        SetText(currentQuantityField, quantityNow);
        SetText(currentPriceField, priceNow);
    }

    // Limits asked for another demand before this one are not this demand's.
    void TakeLimits(long askedFor, ProductAndPlayerDetails limits)
    {
        if (askedFor != marketId) return;
        SetText(minimumText, MinimumPrefix + Numbers.General(limits.minPrice));
        SetText(maximumText, MaximumPrefix + Numbers.General(limits.maxPrice));
        (minPrice, maxPrice, resource) = (limits.minPrice, limits.maxPrice, limits.resource);
        Open();
    }

    public void OnClickEditButtonInsideEditPanel() => Guard(() =>
    {
        if (!Read(newQuantityField, out var quantity) || !Read(newPriceField, out var price))
        {
            Show(NotANumber);
            return;
        }
        if (EditRefusal(productTypeFromEdit, quantity, price, minPrice, maxPrice, resource, ownDemands) is { } refusal)
        {
            Show(refusal);
            return;
        }
        var change = new ObjectToSendForEditPreOrderMarket { orderId = marketId, playerId = PlayerSession.Instance.playerId, price = price, quantity = quantity, taskId = 0 };
        var onEdited = edited;
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ReturnedResponseObjectFromPreOrderMarket, ObjectToSendForEditPreOrderMarket>(
            Urls.urlForEditPreOrderInitianAndYourOffer, change, reply => GetCallBackFromUpdate(reply, onEdited)));
    });

    /// <summary>A typed figure; on the own demands' panel an empty field reads as 0.</summary>
    bool Read(InputField? field, out double value)
    {
        var typed = field.IsAlive() ? field.text : "";
        value = 0;
        return (ownDemands && string.IsNullOrEmpty(typed)) || Numbers.TryReadTyped(typed, out value);
    }

    /// <summary>
    /// Why a change is refused, in the order the player is told; none when it may go. Finished goods go in whole
    /// numbers; a limit itself and money exactly enough pass. The own demands also refuse a quantity of 0, which
    /// for finished goods is asked after its wholeness.
    /// </summary>
    public static string? EditRefusal(string? productType, double quantity, double price, double minPrice, double maxPrice, double resource, bool ownDemands = false)
    {
        var finished = productType == InitialPreOrderMarket.FinishedGoods;
        if (finished && quantity != Math.Floor(quantity)) return InitialPreOrderMarket.NotDecimal;
        if (ownDemands && quantity == 0) return NotANumber;
        if (price > maxPrice) return (finished && ownDemands ? FinishedGoodsAboveMaximum : AboveMaximum) + Numbers.General(maxPrice);
        if (price < minPrice) return BelowMinimum;
        if (resource < price * quantity) return (finished ? ShortOfFinishedGoodsMoney : ShortOfMoney) + Numbers.General(resource);
        return null;
    }

    void GetCallBackFromUpdate(ReturnedResponseObjectFromPreOrderMarket? reply, Action<PreOrderDTO>? onEdited)
    {
        if (reply?.preOrderDTO is { } demand) onEdited?.Invoke(demand);
        Close();
    }

    public void OnClickCancelButton() => Close();

    void Show(string message) => ShowMessage(this, messagePanel, messageText, message, InitialPreOrderMarket.MessageSeconds);
}
