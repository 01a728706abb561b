/*
 * Gives tests a single shape for two parallel sets of controllers, so a test can be written once
 * and run against gold or currency. The flag given at construction picks the controller in each
 * property, and nothing else is stored. The scene must be loaded first, because the controllers
 * are reached through their static instances.
 */
using Engine;
using Engine.UI;
using Game.Markets;

namespace Game.Tests.Markets.Inventory;

/// <summary>One side of the inventory's sell-money panel, gold or currency: its controls, read from the scene's controllers when asked.</summary>
public sealed class MoneySide(bool gold)
{
    public static readonly MoneySide Gold = new(gold: true);
    public static readonly MoneySide Currency = new(gold: false);

    /// <summary>
    /// Looked up at each use, so the shared Gold and Currency objects hold no control from a scene
    /// loaded earlier.
    /// </summary>
    static MyInventorySellGoldParentUI GoldUi => MyInventorySellGoldParentUI.instance!;
    static MyInventorySellCurrencyParentUI CurrencyUi => MyInventorySellCurrencyParentUI.instance!;
    static MyInventorySellGoldPlaceMyOfferForm GoldForm => MyInventorySellGoldPlaceMyOfferForm.instance;
    static MyInventorySellCurrencyPlaceMyOfferForm CurrencyForm => MyInventorySellCurrencyPlaceMyOfferForm.instance;

    public Component Ui => gold ? GoldUi : CurrencyUi;
    /// <summary>The side's toggle above the two sides.</summary>
    public Toggle Choice => (gold ? GoldUi.goldToggle : CurrencyUi.cashToggle)!;
    public InputField Quantity => (gold ? GoldForm.playerInputQuantity : CurrencyForm.playerInputQuantity)!;
    public InputField Rate => (gold ? GoldForm.playerInputRate : CurrencyForm.playerInputRate)!;
    public Button Place => (gold ? GoldForm.placeOfferButton : CurrencyForm.placeOfferButton)!;
    public GameObject Rows => (gold ? MyInventorySellGoldTable.instance.tableRowParent : MyInventorySellCurrencyTable.instance.tableRowParent)!;

    /// <summary>
    /// A fresh list of the rows at the time of the call; ask again after the table changes.
    /// </summary>
    public IReadOnlyList<MoneyOfferRow> OfferRows() => Engine.Testing.HeadlessDriver.Rows(Rows).Select(r => r.GetComponent<MoneyOfferRow>()!).ToList();
}
