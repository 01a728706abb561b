/*
 * Builds the founding panel and the dialogs of the company scene out of kit parts. Each method
 * creates its container under the parent it is given, adds the controller component to it, then
 * stores the new labels, fields and buttons in that controller and passes the controller's methods
 * as click handlers. Build in the other half of the class runs these methods; text left empty here
 * is filled later by the controllers. OfferRow differs: it is handed to the scroll list as a row
 * builder, and the list gives back the template.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

public sealed partial class MyCompanyScene
{
    /// <summary>
    /// Evaluated at each read, so the offer row and the founding dialog each ask for the sprite
    /// themselves. The upgrade dialog does not use it: its picture is set by
    /// MyCompanyUpgradeUI.LoadUI.
    /// </summary>
    static Sprite GoldPicture => Sprite.FromPath(IconVocabulary.ItemsForImage["Gold"], pixelsPerUnit: 100);

    // Creation.

    static void CreatePanel(GameObject panels, ComapanyManager manager)
    {
        var panel = Kit.Panel(panels, "CreateCompany");
        var create = panel.AddComponent<MyCompanyCreateUI>();
        Kit.TopLine(panel, "Found a company", "Companies", manager.FromCreateCompnayToCompnayList);

        var filters = Kit.Card(panel, "Filters", padding: 28, spacing: 16);
        // The search component and the three dropdown components share the card's object, and each
        // dropdown component receives its own field below.
        var filter = filters.AddComponent<CompanyCreationDropdownManager>();
        var material = filters.AddComponent<CompanyDropdownFilterMaterial>();
        var country = filters.AddComponent<CompanyDropdownFilterCountry>();
        var state = filters.AddComponent<CompanyDropownFilterState>();
        material.dropdown = Kit.DropdownField(filters, "Product", name: "ProductDropdown");
        material.dropdown.onValueChanged.AddPersistentListener(material.OnClick);
        var place = Kit.SideBySide(filters, "Place");
        country.dropdown = Kit.DropdownField(place, "Country", name: "CountryDropdown");
        state.dropdown = Kit.DropdownField(place, "State", name: "StateDropdown");
        state.dropdown.onValueChanged.AddPersistentListener(state.OnClick);
        Kit.PrimaryButton(filters, "Search", filter.Search, "SearchButton");

        create.locationText = Kit.Label(panel, "", Theme.Small, Theme.Keys, "Location", TextAnchor.MiddleLeft);
        // OfferRow is passed as a method, not called here; the list returns the finished template
        // with the parent for the rows, and the controller needs both.
        var rows = Kit.ScrollList(panel, OfferRow, name: "List");
        create.materialTableParrent = rows.Content;
        create.materialTablePrefab = rows.RowTemplate;
    }

    static GameObject OfferRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { Picture = "Product", NameText = "State" });
        var row = parts.Root;
        var script = row.AddComponent<CompanyCreationTableFilterPrefabScript>();
        (script.IconButton, script.Poduction, script.state) = (parts.PictureButton, parts.Picture, parts.Name);
        // Country goes under the words beside the state name, while the price and the button hang
        // on the row itself.
        script.country = Kit.Label(parts.Words, "", Theme.Small, Theme.TextSecondary, "Country");
        var gold = Kit.Line(row, "Gold", 10);
        Kit.Picture(gold, "GoldPicture", 48).sprite = GoldPicture;
        script.goldReq = Kit.Value(gold, "GoldReq", Theme.Small, Theme.Gold);
        // The company list's Open button takes the same theme width, so changing that value alters
        // both lists.
        script.actionButton = Kit.RowButton(row, "Create", "ActionButton", Theme.Rows.OfferButtonWidth, primary: true);
        (script.namePopUpsGameObj, script.productTypeNameToDisplayInPopUps_txt) = (parts.NamePopUp, parts.NamePopUpText);
        return row;
    }

    // Dialogs.

    static void RenameDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Rename company", "The new name shows once the world accepts it.", "RenameDialog");
        var rename = dialog.Root.AddComponent<UpdateCompanyNameUI>();
        rename.newCompanyName = Kit.FormField(dialog.Content, "New name", "Company name", name: "NewName");
        // Both buttons are made without a handler and handed to the controller, unlike the
        // founding dialog, whose buttons get theirs here.
        rename.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        rename.submitButton = Kit.PrimaryButton(dialog.Buttons, "Rename", name: "SubmitButton");
        // Ties the field to the submit button, so both must exist before this call.
        Kit.SubmitsWith(rename.newCompanyName, rename.submitButton);
    }

    static void CreateDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Found your company", "", "CreateDialog");
        var create = dialog.Root.AddComponent<CreateCompanyUI>();
        // This dialog has no message, so the label is switched off and the price line leads the
        // content.
        dialog.Message.gameObject.SetActive(false);
        var price = Kit.Line(dialog.Content, "Price", 16);
        Kit.Picture(price, "GoldPicture", 56).sprite = GoldPicture;
        create.reqGoldText = Kit.Value(price, "ReqGold", Theme.Body, Theme.Gold);
        // Lets the price text take the width left over beside the gold picture.
        Kit.Size(create.reqGoldText.gameObject, flexibleWidth: 1);
        create.businessClassReqGoldText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "BusinessReqGold");
        create.locationText = Kit.Label(dialog.Content, "", Theme.Small, Theme.Keys, "Location");
        create.comapnayName = Kit.FormField(dialog.Content, "Company name", "Name your company", name: "CompanyName");
        Kit.SecondaryButton(dialog.Buttons, "Cancel", create.Close, "CancelButton");
        // The Create button is made inside the call, after Cancel, and the name field is tied to
        // it at once.
        Kit.SubmitsWith(create.comapnayName, Kit.PrimaryButton(dialog.Buttons, "Create", create.CreateMyCompany, "CreateButton"));
    }

    static void StaffDialogs(KitScreen screen)
    {
        // The type argument picks the controller that a shared dialog builder attaches. Job offers
        // and employees thus use the same two layouts, and the object names tell apart the two
        // dialogs titled "Change salary".
        StaffCards.SalaryDialog<MyCompnayUpdateJobOfferUI>(screen, "Change salary", "The new salary of this job offer.", "UpdateJobOfferDialog", "Save");
        StaffCards.ConfirmDialog<MyCompnayDeleteJobOffeUI>(screen, "Withdraw job offer", "The offer leaves the job market; its places are no longer offered.",
            "DeleteJobOfferDialog", "Cancel", "Withdraw");
        StaffCards.SalaryDialog<MyCompnayUpdateEmployeeUI>(screen, "Change salary", "The employee's new salary.", "UpdateEmployeeDialog", "Save");
        StaffCards.ConfirmDialog<MyCompanyDeleteEmployeeUI>(screen, "Fire employee", "The employee leaves your company and looks for another job.",
            "DeleteEmployeeDialog", "Cancel", "Fire");
    }

    /// <summary>
    /// The texts and the gold picture stay empty until MyCompanyUpgradeUI.LoadUI fills them from
    /// the preview and opens the dialog, so every field it writes must be set here. A limit of 0,
    /// for example, is shown as "unlimited".
    /// </summary>
    static void UpgradeDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Next level", "", "UpgradeDialog");
        var upgrade = dialog.Root.AddComponent<MyCompanyUpgradeUI>();
        dialog.Message.gameObject.SetActive(false);
        upgrade.levelPlus = Kit.Value(dialog.Content, "LevelPlus");
        upgrade.employeePlus = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "EmployeePlus");
        var price = Kit.Line(dialog.Content, "Price", 16);
        upgrade.goldImg = Kit.Picture(price, "GoldImg", 64);
        upgrade.goldReq = Kit.Value(price, "GoldReq", Theme.Heading, Theme.Gold);
        Kit.SecondaryButton(dialog.Buttons, "Cancel", upgrade.OnClickClose, "CancelButton");
        // Pressing this sends the request but leaves the dialog open; it closes when the reply
        // arrives.
        Kit.PrimaryButton(dialog.Buttons, "Upgrade", upgrade.Updade, "ConfirmButton");
    }

    /// <summary>
    /// There is no price field, because the controller sends its constant of 1.0. Nothing is stored
    /// in the controller here; the buttons just call its two methods.
    /// </summary>
    static void AuctionDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Sell in auction",
            "Your company goes to the auction market, where players bid for it in gold. The highest bid buys it.", "AuctionDialog");
        var auction = dialog.Root.AddComponent<MyCompanyAuctionUI>();
        Kit.SecondaryButton(dialog.Buttons, "Cancel", auction.OnClickClose, "CancelButton");
        Kit.PrimaryButton(dialog.Buttons, "Place in auction", auction.OnClickSendAuctionOfferPrice, "ConfirmButton");
    }
}
