using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The scene "TaxFromPresidentDashBoardScene": the VAT and import tax of a product picked by type, the salary tax,
/// and the save-all, each rate with its change button and its edit panel (shown under it while it is open).
/// </summary>
public sealed class TaxFromPresidentDashBoardScene : SceneBuilder
{
    const float ChangeButtonWidth = 200;

    public override void Build()
    {
        var screen = Kit.Screen("Taxes", withHeader: true);
        var main = screen.AddController<TaxFromPresidentDashBoardMain>();
        screen.AddController<TaxSceneDropDownManager>();
        main.bgForTaxPresidentDashBoard = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        ProductCard(content, main);
        SalaryTaxCard(content, main);
        SaveAllCard(content, main);
    }

    static void ProductCard(GameObject content, TaxFromPresidentDashBoardMain main)
    {
        var card = Kit.Card(content, "Products");
        Kit.CardHeading(card, "VAT AND IMPORT TAX");
        var types = Kit.DropdownField(card, "Product type", name: "ProductType");
        types.gameObject.AddComponent<ProductTypeDropdown>().productTypeDropdown = types;
        var products = Kit.DropdownField(card, "Product", name: "Product");
        var picker = products.gameObject.AddComponent<ProductDropdown>();
        picker.productDropdown = products;
        picker.tax = true;
        picker.taxScreen = main;
        // Picking a product shows its rates, as each new list of products does.
        products.onValueChanged.AddPersistentListener(_ => main.OnClickOnProductDropDownValue());

        main.currentVat_txt = RateLine(card, "Vat", "VAT", main.OpenEditPanelToSaveAVat);
        (main.editpanelForVat, main.IF_enterNewTaxValue) = EditPanel(card, "VatPanel", "New VAT in %", "Change", main.OnClickChangeButtonInsideEditPanelOfVat, main);
        main.currentImportTax_txt = RateLine(card, "ImportTax", "IMPORT TAX", main.OpenEditPanelToSaveAImportTax);
        (main.editpanelForImportTax, main.IF_enterNewImportTax) = EditPanel(card, "ImportTaxPanel", "New import tax in %", "Change",
            main.OnClickChangeButtonInsideEditPanelOfImportTax, main);
    }

    static void SalaryTaxCard(GameObject content, TaxFromPresidentDashBoardMain main)
    {
        var card = Kit.Card(content, "SalaryTax");
        Kit.CardHeading(card, "SALARY TAX");
        main.currentSalaryTax_txt = RateLine(card, "Salary", "INCOME", main.OpenEditPanelToSaveASalaryTax);
        (main.editPanelForSalaryTax, main.IF_enterNewSalaryTax) = EditPanel(card, "SalaryTaxPanel", "New salary tax in %", "Change",
            main.OnClickChangeButtonInsideEditPanelOfSalaryTax, main);
    }

    static void SaveAllCard(GameObject content, TaxFromPresidentDashBoardMain main)
    {
        var card = Kit.Card(content, "SaveAll");
        Kit.CardHeading(card, "ALL TAXES AT ONCE");
        Kit.Label(card, "Sets the VAT and import tax of every product and the salary tax to one rate.", Theme.Small, Theme.TextSecondary, "Explanation");
        Dressed(Kit.PrimaryButton(card, "Set all taxes", main.OpenEditPanelToSaveAlltax, "SaveAllButton"));
        (main.saveAllPanel, main.IF_saveAll) = EditPanel(card, "SaveAllPanel", "One rate for all taxes in %", "Save all",
            main.OnClickChangeButtonInsideEditPanelOfSaveAll, main);
    }

    /// <summary>A rate's line: its caption, the rate, and the button that opens its edit panel; returns the rate's text.</summary>
    static Text RateLine(GameObject card, string name, string caption, Action open)
    {
        var line = Kit.Line(card, name);
        var rate = Kit.Figure(line, caption, "Rate", size: Theme.Heading, bold: true, column: true);
        Dressed(Kit.RowButton(line, "Change", "ChangeButton", ChangeButtonWidth, onClick: open));
        return rate;
    }

    /// <summary>
    /// An edit panel, switched off until its button opens it: the field, then the close and save buttons in a row
    /// of the panel (closing hides the panel two levels above the close button).
    /// </summary>
    static (GameObject panel, InputField field) EditPanel(GameObject card, string name, string label, string save, Action onSave, TaxFromPresidentDashBoardMain main)
    {
        var panel = Kit.Card(card, name);
        Kit.Fill(panel, Theme.SurfaceRaised, raycast: false);
        var field = Kit.FormField(panel, label, "7.5", name: "Field");
        var buttons = Kit.ButtonRow(panel);
        Dressed(Kit.SecondaryButton(buttons, "Close", main.ClosePanel, "CloseButton"));
        var saveButton = Kit.PrimaryButton(buttons, save, onSave, "SaveButton");
        Dressed(saveButton);
        Kit.SubmitsWith(field, saveButton);
        // Opened, it shows whole and takes the keyboard, so the rate can be typed at once.
        panel.AddComponent<KitRevealInScroll>();
        panel.AddComponent<KitFocusSoleField>();
        panel.SetActive(false);
        return (panel, field);
    }

    static void Dressed(Button button) => button.gameObject.AddComponent<TaxButtonPrefabScript>().image = Kit.Art(button.gameObject);
}
