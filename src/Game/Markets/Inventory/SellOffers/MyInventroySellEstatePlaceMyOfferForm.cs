/*
 * Lets the player put one held estate up for sale. FillCurrencyDropdown takes the holdings, lists
 * their names and picks the first; each later pick goes through Choose, which keeps the estate's
 * id and type and calls the base form's AskChosen. Chosen passes that pair to the base, and the
 * other overrides give it the post address, the tax text and the table to reload.
 */
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The estate form: the estate chosen in its own dropdown, from the estates the inventory holds.</summary>
public sealed class MyInventroySellEstatePlaceMyOfferForm : InventoryOfferForm<MyInventroySellEstatePlaceMyOfferForm>
{
    public const string EmptyTaxText = "Price (Gross) = \nVAT = \nImport (10%) = \nPrice (Net) = ";

    // Set in the scene.
    public Dropdown? estateDropdown;

    // State.
    public List<PlayerInventoryItem> estateList = new();
    public long selectedProductId;
    public string? selectedProductType;

    /// <summary>Lists the estates and chooses the first; the bounds line keeps what it showed until its holding arrives.</summary>
    public void FillCurrencyDropdown(List<PlayerInventoryItem> estates)
    {
        ArgumentNullException.ThrowIfNull(estates);
        ClearFields();
        SetText(calculateRate, EmptyTaxText);
        // Nulls go before the names are listed, so a dropdown index and an estateList index mean
        // the same estate; Choose depends on that.
        estateList = estates.Where(e => e is not null).ToList();
        FillNames(estateDropdown, estateList.Select(e => e.name));
        Choose(0);
        GetPlayerCurrentLocation();
    }

    public void OnClickEstateDropdown(int index) => Guard(() => Choose(index));

    public void ReloadInventoryData() => Guard(AskChosen);

    void Choose(int index)
    {
        // An index outside the list, such as 0 on an empty one, leaves the kept id and type alone
        // and still asks.
        if (index < 0 || index >= estateList.Count)
        {
            AskChosen();
            return;
        }
        selectedProductId = estateList[index].id;
        selectedProductType = estateList[index].type;
        AskChosen();
    }

    /// <summary>
    /// Tests the list and not the id, so an id left from an earlier fill does not count once the
    /// list is empty.
    /// </summary>
    protected override (long id, string? type)? Chosen => estateList.Count > 0 ? (selectedProductId, selectedProductType) : null;

    protected override string PostUrl => Urls.urlForProductMarketPlaceMyEstateOffer;

    protected override void AskBelowMinimum() => MinRateWarUI.instance?.PlaceInventoryEstateOffer();

    protected override string TaxText(TaxAndVatCalculation tax) =>
        "Price (Gross) = " + Numbers.General(tax.grossAmt) + "\nVAT = " + Numbers.General(tax.vatAmt)
        + "\nImport Tax = " + Numbers.General(tax.importTax) + "\nIncome Tax = " + Numbers.General(tax.incomeTax)
        + "\nPrice (Net) = " + Numbers.General(tax.netAmt);

    protected override (long id, string? type)? AfterPost(ProductMarketEditMyProductOffer reply) => (reply.productId, reply.productType);

    protected override void ReloadTable()
    {
        var table = MyInventoryMyOfferEstateTable.instance;
        table.loadMyOfferTable(table.selectedCountryIndex);
    }
}
