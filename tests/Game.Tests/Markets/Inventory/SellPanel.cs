using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Markets;
using Game.Tests.Support;
using static Game.Tests.Markets.Inventory.InventoryScreen;
using static Game.Tests.Markets.Inventory.SellPanelScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>One of the inventory's two sell panels, twins: its controls, read from the scene's controllers when asked.</summary>
public sealed class SellPanel(bool estates)
{
    public Component Ui => estates ? MyInventorySellEstateParentUI.instance! : MyInventorySellProductParentUI.instance!;
    public InputField Quantity => (estates ? EstateForm.playerInputQuantity : ProductForm.playerInputQuantity)!;
    public InputField Price => (estates ? EstateForm.playerInputPrice : ProductForm.playerInputPrice)!;
    public Button Place => (estates ? EstateForm.placeOfferButton : ProductForm.placeOfferButton)!;
    public GameObject Calculate => Ui.Part("CalculateButton");
    public GameObject Back => Ui.Part("BackButton");
    public Dropdown Country =>
        (estates ? MyInventorySellEstateParentUI.instance!.countryDropdown : MyInventorySellProductParentUI.instance!.countryDropdown)!.GetComponent<Dropdown>()!;
    public GameObject Rows => (estates ? MyInventoryMyOfferEstateTable.instance.tableRowParent : MyInventoryMyOfferProductEstateTable.instance.tableRowParent)!;

    /// <summary>The question before one of this panel's offers is cancelled, and its yes.</summary>
    public Component CancelPopup => estates ? DeleteMyEstateOfferDialogBox.instance! : DeleteMyProductOfferDialogBox.instance!;
    public Button CancelYes => (estates ? DeleteMyEstateOfferDialogBox.instance!.submitButton : DeleteMyProductOfferDialogBox.instance!.submitButton)!;

    /// <summary>Opens this panel from the inventory, on the tab that leads to it.</summary>
    public RealWorld OpenFrom(RealWorld w)
    {
        if (!estates) return w.Click(SellProducts);
        return w.Click(Tab(MyInventoryParentUI.EstateTab)).Click(SellEstates);
    }
}
