using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The below-minimum confirmation: every product, estate and ticket offer form opens it, and a yes runs only the
/// step of the form that opened it last.
/// </summary>
public sealed class MinRateWarUI : SingletonUi<MinRateWarUI>
{
    // Set in the scene.
    public Button? yesButton;

    /// <summary>Opens the popup with <paramref name="step"/> as the one thing yes does, before it closes the popup.</summary>
    public void Confirm(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        Open();
        SetClick(yesButton, () =>
        {
            step();
            Close();
        });
    }

    public void PlaceProductMarketOffer() => Confirm(() => ProductMarketPlaceYourOfferForm.instance?.PlaceMinOffer());

    public void UpdateProductMarketOffer(double quantity, double rate) => Confirm(() => ProductMarketMyOfferManager.instance?.EditMinProductOffer(quantity, rate));

    public void PlaceInventoryProductOffer() => Confirm(() => MyInventroySellProductPlaceMyOfferForm.instance.PlaceMinOffer());

    public void UpdateInventoryProductOffer(double quantity, double rate) => Confirm(() => MyInventoryMyOfferProductEstateTable.instance.EditProductMarketMinData(quantity, rate));

    public void PlaceInventoryEstateOffer() => Confirm(() => MyInventroySellEstatePlaceMyOfferForm.instance.PlaceMinOffer());

    public void UpdateInventoryEstateOffer(double quantity, double rate) => Confirm(() => MyInventoryMyOfferEstateTable.instance.EditProductMarketMinData(quantity, rate));
}
