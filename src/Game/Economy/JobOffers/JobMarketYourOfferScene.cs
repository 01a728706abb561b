/*
 * Builds the screen for a player's own job offers in code and wires it to one `JobMarketYourOffer`
 * controller. `Build` creates that controller first, then the filters, the list, the paging row,
 * the three dialogs and the message panel, storing in its fields the widgets it needs later.
 * Widget events are bound to the controller's methods, so this class keeps no state and does no
 * work once the scene stands. `OfferRow` shapes the list's row template, whose script sends its
 * Edit and Cancel clicks back to the controller through `owner`.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The scene "JobMarketYourOffer": the search filters, one card per own offer with its edit and cancel buttons,
/// paging with the place-offer button between, and the place-offer, salary and cancel dialogs.
/// </summary>
public sealed class JobMarketYourOfferScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("My Job Offers", withHeader: true);
        // Added before the other widgets, because the event bindings below and the dialog helpers
        // all need the controller to exist.
        var offers = screen.AddController<JobMarketYourOffer>();
        offers.bgJobMarletYourOffer = Kit.Backdrop(screen);
        var body = screen.Body;

        var where = Kit.SideBySide(body, "Filters");
        // No options are passed for country and state, so these lists start without entries from
        // here; the skill dropdown below gets its placeholder at once. Each field is stored before
        // its listener is added, as the binding goes through the field.
        offers.dropdownCountryForYourOffer = Kit.DropdownField(where, "Country", name: "CountryDropdown");
        offers.dropdownCountryForYourOffer.onValueChanged.AddPersistentListener(offers.CLICKCOUNTRYDROPDOWN);
        offers.dropdownStateForYourOffer = Kit.DropdownField(where, "State", name: "StateDropdown");
        offers.dropdownStateForYourOffer.onValueChanged.AddPersistentListener(offers.CLICKSTATEDROPDOWN);
        var skill = Kit.SideBySide(body, "SkillFilter");
        offers.SkillDropDownForYourOfferPage = Kit.DropdownField(skill, "Skill range", [JobMarketYourOffer.SearchSkillPlaceholder], "SkillDropdown");
        offers.SkillDropDownForYourOfferPage.onValueChanged.AddPersistentListener(offers.OnClickSearchSkillDropDown);
        Kit.PrimaryButton(skill, "Search", offers.onclickSearchButton, "SearchButton");

        // `OfferRow` is passed as a method: the list calls it with the holder object and exposes
        // the result as `RowTemplate`.
        var list = Kit.ScrollList(body, OfferRow, name: "Offers");
        // `OfferRow` is static and knows no controller, so the template gets its owner here. The
        // row's Edit and Cancel handlers call `owner?.`, so without this line a click would
        // silently do nothing.
        list.RowTemplate.GetComponent<YourOfferJobMarketPrefabScript>()!.owner = offers;
        // The controller needs both ends of the list: the template that shows what a row looks
        // like, and the content object that rows belong under.
        offers.tableColumnElementsGameObject = list.RowTemplate;
        offers.Parent = list.Content;
        offers.emptyListText = Kit.EmptyListText(list, "No job offers of yours here. Place one for a company of yours.");

        // The buttons are created in the order they are to stand in: Previous, Place Offer, Next.
        // The two paging buttons are kept in fields, while Place Offer needs only its handler.
        var paging = Kit.ButtonRow(body, "Paging");
        offers.prevPageButton = Kit.SecondaryButton(paging, "Previous", offers.PrevPage, "PrevButton");
        Kit.PrimaryButton(paging, "Place Offer", offers.OnClickPlaceYourOfferButton, "PlaceOfferButton");
        offers.nextPageButton = Kit.SecondaryButton(paging, "Next", offers.NextPage, "NextButton");

        PlaceOfferPanel(screen, offers);
        EditPanel(screen, offers);
        DeletePanel(screen, offers);

        // Over the dialogs, beside the REST client's messages.
        var error = Kit.ScreenMessage(screen, "ErrorPanel");
        // A positive y moves the panel up, here by 400 units from its anchor.
        error.Panel.rectTransform.anchoredPosition = new Vector2(0, 400);
        offers.ErrorPanel = error.Panel;
        offers.ErrorMessage = error.Text;
    }

    /// <summary>
    /// One own offer: the product's picture, the company and where it is, the skill and places asked; the salary,
    /// and the group with the edit and cancel buttons and the offer's hidden id.
    /// </summary>
    static GameObject OfferRow(GameObject holder)
    {
        // The shared market row supplies the root, the text column, the picture button, the name
        // and its pop-up; this method adds only what an own offer needs besides.
        var parts = Kit.MarketRow(holder, new MarketRowLayout { NameText = "CompanyName" }, "OwnOfferRow");
        var (row, words) = (parts.Root, parts.Words);
        // The script sits on the row's root, where `Build` looks for it with `GetComponent` to set
        // the owner.
        var script = row.AddComponent<YourOfferJobMarketPrefabScript>();
        (script.IconButton, script.CompanyName) = (parts.PictureButton, parts.Name);
        var place = Kit.Line(words, "Location", 12);
        script.State = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        // Overflow keeps the dot visible when the layout gives its label less width than the glyph
        // needs.
        Kit.Label(place, "\u00B7", Theme.Small, Theme.TextMuted, "Dot", TextAnchor.MiddleCenter).horizontalOverflow = HorizontalWrapMode.Overflow;
        script.Country = Kit.Label(place, "", Theme.Small, Theme.TextMuted, "Country", TextAnchor.MiddleLeft);
        var asked = Kit.Line(words, "Asked", Theme.Rows.Spacing);
        script.SkillRange = Kit.Figure(asked, "SKILL", "SkillRange");
        script.NoOfEmp = Kit.Figure(asked, "PLACES", "NoOfEmp");

        // The width fits the two buttons exactly: 130 for Edit, 12 spacing and 178 for Cancel make
        // 320. Change one of these numbers and the others have to follow.
        var pay = Kit.Stack(row, "Pay", 10, width: 320);
        script.Salary = Kit.Value(pay, "Salary", Theme.Body, Theme.Money, TextAnchor.MiddleRight);
        var group = Kit.Line(pay, "ButtonGroup", 12, TextAnchor.MiddleRight);
        script.buttonGroup = group;
        script.EditButton = Kit.RowButton(group, "Edit", "EditButton", 130);
        script.DeleteButton = Kit.RowButton(group, "Cancel", "DeleteButton", 178);
        var id = Kit.Label(group, "", Theme.Caption, Theme.TextMuted, "JobMarketId");
        // An inactive object takes no room in the row, yet `FillRowData` can still write the
        // offer's id into its text.
        id.gameObject.SetActive(false);
        script.jobMarketIdText = id;
        (script.namePopUpsGameObj, script.productNameInPopUp) = (parts.NamePopUp, parts.NamePopUpText);
        return row;
    }

    static void PlaceOfferPanel(KitScreen screen, JobMarketYourOffer offers)
    {
        var dialog = Kit.Dialog(screen, "Place a Job Offer", "", "DialogPanel");
        // The dialog is made with an empty message; its text object is removed so that it leaves
        // no blank line beside the banner.
        EngineObject.Destroy(dialog.Message.gameObject);
        var banner = new GameObject("Banner", dialog.Content);
        // The dialog's content may already have children, so the banner is moved to index 0 to
        // stand on top; the fields created below follow it.
        banner.SetSiblingIndex(0);
        Kit.Size(banner, height: 150);
        // White leaves a picture drawn on this fill untinted, and without raycasts the banner
        // catches no clicks.
        Kit.Fill(banner, Color.white, raycast: false);
        banner.AddComponent<AddYourOfferJobMarketPanelScript>();

        offers.CompanyDropDown = Kit.DropdownField(dialog.Content, "Company", name: "CompanyDropdown");
        offers.CompanyDropDown.onValueChanged.AddPersistentListener(offers.OnClickCompanyDropDown);
        // This label and `MinSalary` start empty and are kept in fields, so that the controller
        // can fill them once a company or a skill is chosen.
        offers.t_noOfEmployeeText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "Capacity");
        offers.RequiredSkillDropDown = Kit.DropdownField(dialog.Content, "Required skill", [JobMarketYourOffer.FormSkillPlaceholder], "RequiredSkillDropdown");
        offers.RequiredSkillDropDown.onValueChanged.AddPersistentListener(offers.OnClickRequiredSkillDropDown);
        offers.t_MinSalary = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "MinSalary");
        var numbers = Kit.SideBySide(dialog.Content, "Numbers");
        // The content types only restrict typing: whole numbers for places, decimals for the
        // salary. A field can still be empty, so the handler has to parse the text itself.
        offers.noOfEmployeesInputField = Kit.FormField(numbers, "Places", "0", InputField.ContentType.IntegerNumber, "PlacesField");
        offers.salaryInputField = Kit.FormField(numbers, "Salary", "0.00", InputField.ContentType.DecimalNumber, "SalaryField");

        Kit.SecondaryButton(dialog.Buttons, "Cancel", offers.OnClickCancelBigPanel, "CancelButton");
        Kit.PrimaryButton(dialog.Buttons, "Place Offer", offers.OnClickPlaceTosaveOffer, "SaveButton");
        offers.DialogPanel = Kit.ShownByActivation(dialog);
    }

    /// <summary>
    /// The dialog does not know which offer it changes: the row passes itself to the controller
    /// when Edit is clicked. `OnClickCancelButton` also serves the delete dialog, so a change to
    /// that handler affects both.
    /// </summary>
    static void EditPanel(KitScreen screen, JobMarketYourOffer offers)
    {
        var dialog = Kit.Dialog(screen, "Change the Salary", "The offer keeps its places and skill range.", "EditPanel");
        var fields = Kit.SideBySide(dialog.Content, "Salaries");
        offers.currentSalaryInputFieldInEditPanel = Kit.FormField(fields, "Current salary", "", name: "CurrentSalaryField");
        // An input field rather than a label gives both salaries the same look; read-only keeps
        // the current one from being typed over.
        offers.currentSalaryInputFieldInEditPanel.readOnly = true;
        offers.newSalaryInputFieldInEditPanel = Kit.FormField(fields, "New salary", "0.00", InputField.ContentType.DecimalNumber, "NewSalaryField");
        Kit.SecondaryButton(dialog.Buttons, "Cancel", offers.OnClickCancelButton, "CancelButton");
        // The Update button is created inside this call, after Cancel, so the button order holds
        // and the field can be tied to it.
        Kit.SubmitsWith(offers.newSalaryInputFieldInEditPanel, Kit.PrimaryButton(dialog.Buttons, "Update", offers.OnClickUpdateButtonInsideEditPanel, "UpdateButton"));
        offers.EditPanel = Kit.ShownByActivation(dialog);
    }

    /// <summary>
    /// "Cancel" has two senses here: `OnClickCancelButton` stands behind "Keep It" and leaves the
    /// offer alone, while "Cancel Offer" calls the delete handler.
    /// </summary>
    static void DeletePanel(KitScreen screen, JobMarketYourOffer offers)
    {
        var dialog = Kit.Dialog(screen, "Cancel this Job Offer?", "The offer is taken off the job market.", "DeletePanel");
        Kit.SecondaryButton(dialog.Buttons, "Keep It", offers.OnClickCancelButton, "KeepButton");
        Kit.PrimaryButton(dialog.Buttons, "Cancel Offer", offers.OnClickDeleteButtonInsideDeletePanel, "ConfirmButton");
        offers.DeletePanel = Kit.ShownByActivation(dialog);
    }
}
