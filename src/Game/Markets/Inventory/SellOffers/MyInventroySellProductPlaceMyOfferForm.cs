/*
 * Lets the player offer a held product for sale, chosen through a type picker and a product
 * picker. LoadUI resets the texts and bounds and then loads both pickers; the product picker calls
 * back into OnClickSelectProductIdAndType, which has the base form ask about the product in
 * Chosen. Unlike the estate form it keeps no selection of its own but reads the picker each time.
 */
using Engine;
using Game.Core;

namespace Game.Markets;

/// <summary>The product form: the product chosen in the shared type and product pickers.</summary>
public sealed class MyInventroySellProductPlaceMyOfferForm : InventoryOfferForm<MyInventroySellProductPlaceMyOfferForm>
{
    public const string EmptyTaxText = "Price (Gross) = \nVAT = \nImport Tax = \nPrice (Net) = ";

    // Set in the scene.
    public ProductTypeDropdown? productTypeDropdown;
    public ProductDropdown? productDropdown;

    protected override void Start()
    {
        base.Start();
        // Each new list and each pick: the bounds follow the product shown.
        if (productDropdown.IsAlive()) productDropdown.chosen = OnClickSelectProductIdAndType;
    }

    public void LoadUI()
    {
        ClearFields();
        SetText(totalQuantityInInventory, "");
        SetText(productPriceInfo, EmptyBoundsText);
        SetText(calculateRate, EmptyTaxText);
        // Bounds of the product shown before are dropped ahead of loading the pickers, whose
        // callback asks for new ones.
        NoBounds();
        GetPlayerCurrentLocation();
        if (productTypeDropdown.IsAlive()) productTypeDropdown.loadProductTypeDropdown();
        if (productDropdown.IsAlive()) productDropdown.loadProductDropdown();
    }

    public void OnClickSelectProductIdAndType() => Guard(AskChosen);

    /// <summary>
    /// Null until the picker is there with a type and a product id other than 0, so 0 counts as
    /// nothing chosen.
    /// </summary>
    protected override (long id, string? type)? Chosen =>
        productDropdown.IsAlive() && productDropdown.productType is { } type && productDropdown.productId != 0 ? (productDropdown.productId, type) : null;

    protected override string PostUrl => Urls.urlForProductMarketPlaceMyOffer;

    protected override void AskBelowMinimum() => MinRateWarUI.instance?.PlaceInventoryProductOffer();

    protected override string TaxText(TaxAndVatCalculation tax) =>
        "Price (Gross) = " + Numbers.General(tax.grossAmt) + "\nVAT = " + Numbers.General(tax.vatAmt)
        + "\nImport Tax = " + Numbers.General(tax.importTax) + "\nPrice (Net) = " + Numbers.General(tax.netAmt);

    /// <summary>
    /// The reply is not used: the product still shown in the picker stays the chosen one.
    /// </summary>
    protected override (long id, string? type)? AfterPost(ProductMarketEditMyProductOffer reply) => Chosen;

    protected override void ReloadTable()
    {
        var table = MyInventoryMyOfferProductEstateTable.instance;
        table.loadMyOfferTable(table.selectedCountryIndex);
    }
}
