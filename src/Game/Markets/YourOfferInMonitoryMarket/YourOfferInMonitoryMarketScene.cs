/*
 * Builds the screen on which the player looks through, edits and deletes his own monetary offers.
 * Build adds the SeeYourOfferInMonitoryMarket controller first and hands it to static helpers,
 * which each create one section, store its controls in the controller's fields and wire its
 * buttons to the controller's methods. The helpers given screen.Body are called in the order their
 * sections are added to it, while the two dialogs and the message are made on the screen itself.
 * Row texts start empty and are written later by the row script's FillRowData.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "YourOfferInMonitoryMarketScene": the side and its swap, the country filter, the player's own offers
/// with their edit and delete buttons, the links to placing an offer and back to the market, the edit and delete
/// panels and the screen's message.
/// </summary>
public sealed class YourOfferInMonitoryMarketScene : SceneBuilder
{
    // Fixed, so each cell sits under its header whatever it reads.
    const float AmountWidth = 210;
    const float RateWidth = 276;
    const float RemainingWidth = 170;
    /// <summary>
    /// Shared by the header's gap, the button stack and both buttons, so the column changes as one.
    /// With the number column, a row's cells take 210 + 276 + 170 + 160 = 816 plus
    /// Theme.Rows.NumberWidth, and four spacings between the five cells.
    /// </summary>
    const float ButtonsWidth = 160;
    const float SwapWidth = 580;

    public override void Build()
    {
        var screen = Kit.Screen("Your Monetary Offers", withHeader: true);
        // Must come before the helpers: they write into this object and pass its methods as click
        // handlers.
        var offers = screen.AddController<SeeYourOfferInMonitoryMarket>();
        offers.backGroundImage = Kit.Backdrop(screen);
        Side(screen.Body, offers);
        Filter(screen.Body, offers);
        Offers(screen.Body, offers);
        Links(screen.Body, offers);
        EditPanel(screen, offers);
        DeletePanel(screen, offers);

        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Error);
        (offers.messagePanel, offers.messageText) = (message.Panel, message.Text);
    }

    static void Side(GameObject body, SeeYourOfferInMonitoryMarket offers)
    {
        var side = Kit.Line(body, "Side", Theme.Spacing.Gap);
        offers.sideCaption = Kit.Value(side, "SideCaption", Theme.Body, Theme.Gold);
        // The caption takes whatever width the fixed 580 of the swap button leaves, so a longer
        // caption does not squeeze the button.
        Kit.Size(offers.sideCaption.gameObject, flexibleWidth: 1);
        // Wide enough for the longer of the two labels on one line.
        offers.swapButton = Kit.PrimaryButton(side, "", offers.OnCllickYourOfferSwapCurrencyButton, "SwapButton");
        Kit.Size(offers.swapButton.gameObject, width: SwapWidth, minWidth: SwapWidth);
    }

    static void Filter(GameObject body, SeeYourOfferInMonitoryMarket offers)
    {
        var filter = Kit.SideBySide(body, "Filter");
        offers.countryDropdown = Kit.DropdownField(filter, "Country", name: "CountryDropdown");
        offers.countryDropdown.onValueChanged.AddPersistentListener(offers.OnClickDropDown);
        Kit.PrimaryButton(filter, "Search", offers.OnClickSearchButton, "SearchButton");
    }

    static void Offers(GameObject body, SeeYourOfferInMonitoryMarket offers)
    {
        // The header uses the same Theme.Rows.Spacing as the row card, and side padding without
        // any above or below; a change to the spacing of one alone would shift the captions off
        // their cells.
        var columns = Kit.Line(body, "Columns", Theme.Rows.Spacing, padding: new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Kit.Size(Kit.Caption(columns, "#", "NumberCaption").gameObject, width: Theme.Rows.NumberWidth, minWidth: Theme.Rows.NumberWidth);
        // This caption and the next two are created empty and handed to the controller, since what
        // a column means depends on the side shown: an amount is a currency on the gold side and
        // gold on the cash side.
        offers.amountHeader = Kit.Caption(columns, "", "AmountHeader");
        Kit.Size(offers.amountHeader.gameObject, width: AmountWidth, minWidth: AmountWidth);
        offers.askedHeader = Kit.Caption(columns, "", "AskedHeader");
        Kit.Size(offers.askedHeader.gameObject, width: RateWidth, minWidth: RateWidth);
        offers.remainingHeader = Kit.Caption(columns, "", "RemainingHeader");
        Kit.Size(offers.remainingHeader.gameObject, width: RemainingWidth, minWidth: RemainingWidth);
        // An empty object stands in for the button column, giving the header five cells like the
        // row.
        Kit.Size(new GameObject("ButtonsGap", columns), width: ButtonsWidth, minWidth: ButtonsWidth);

        // The list passes its factory only the holder, so the lambda carries the controller along
        // for OfferRow to set as the row's owner.
        var list = Kit.ScrollList(body, holder => OfferRow(holder, offers), name: "OfferList");
        offers.rowTemplate = list.RowTemplate;
        offers.listParent = list.Content;
        offers.emptyText = Kit.EmptyListText(list, "No offers of yours here. Try another country or the other side.");
    }

    static void Links(GameObject body, SeeYourOfferInMonitoryMarket offers)
    {
        var links = Kit.ButtonRow(body, "Links");
        Kit.SecondaryButton(links, "Place Your Offer", offers.OnClickPlaceYourOfferTextFieldClickable, "PlaceOfferButton");
        Kit.PressedByEscape(Kit.SecondaryButton(links, "Back To Market", offers.OnClickBackToMarketTextFieldClickable, "MarketButton"));
    }

    /// <summary>One own offer: its place, what it sells and the ratio asked, what is left, and the edit and delete buttons named as the screen tells them apart.</summary>
    static GameObject OfferRow(GameObject holder, SeeYourOfferInMonitoryMarket offers)
    {
        // Room for the two stacked buttons and three gaps: one between them, one above and one
        // below. With a button height of 60 and a gap of 8, that would be 2 * 60 + 3 * 8 = 144.
        var row = Kit.RowCard(holder, "OwnOfferRow", minHeight: 2 * Theme.Rows.ButtonHeight + 3 * Theme.Spacing.RowGap, color: Theme.Surface, spacing: Theme.Rows.Spacing, lip: true);
        var script = row.AddComponent<YourOfferInMonitoryMarketPrefabScript>();
        // The row's clicks go through owner?.ClickEditButtonOrDeleteButton, so without this line
        // both buttons would silently do nothing.
        script.owner = offers;
        script.numberText = Kit.Value(row, "Number", Theme.Small, Theme.TextMuted);
        Kit.Size(script.numberText.gameObject, width: Theme.Rows.NumberWidth, minWidth: Theme.Rows.NumberWidth);
        script.amountText = Kit.Label(row, "", Theme.Body, Theme.TextPrimary, "Amount", TextAnchor.MiddleLeft);
        Kit.Size(script.amountText.gameObject, width: AmountWidth, minWidth: AmountWidth);
        // Holds the longest text of the row, hence the widest column: a ratio shown as 2.5 for a
        // currency XYZ reads "1XYZ=2.5GOLD" on the gold side and "1 GOLD =XYZ2.5" on the cash
        // side.
        script.rateText = Kit.Label(row, "", Theme.Small, Theme.Money, "Rate", TextAnchor.MiddleLeft);
        Kit.Size(script.rateText.gameObject, width: RateWidth, minWidth: RateWidth);
        script.remainingText = Kit.Label(row, "", Theme.Body, Theme.TextPrimary, "Remaining", TextAnchor.MiddleLeft);
        Kit.Size(script.remainingText.gameObject, width: RemainingWidth, minWidth: RemainingWidth);

        var buttons = Kit.Stack(row, "Buttons", Theme.Spacing.RowGap, width: ButtonsWidth, flexible: false);
        // No click is wired here; FillRowData binds both buttons once the row has an offer. It
        // passes the same two constants used here as object names, so the name the controller
        // receives matches the button's own.
        script.editButton = Kit.RowButton(buttons, "Edit", SeeYourOfferInMonitoryMarket.EditButtonName, ButtonsWidth);
        script.deleteButton = Kit.RowButton(buttons, "Delete", SeeYourOfferInMonitoryMarket.DeleteButtonName, ButtonsWidth);
        return row;
    }

    static void EditPanel(KitScreen screen, SeeYourOfferInMonitoryMarket offers)
    {
        var dialog = Kit.Dialog(screen, "Change Your Offer", "A new amount and ratio for this offer.", "EditPanel");
        offers.minimumText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "MinimumText");
        offers.maximumText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "MaximumText");
        var fields = Kit.SideBySide(dialog.Content, "Fields");
        offers.amountInput = Kit.FormField(fields, "Amount", "0", InputField.ContentType.DecimalNumber, "AmountField");
        offers.ratioInput = Kit.FormField(fields, "Ratio", "0.00", InputField.ContentType.DecimalNumber, "RatioField");
        Kit.SecondaryButton(dialog.Buttons, "Cancel", offers.OnClickCancelButton, "CancelButton");
        // The ratio is the last field, so it is the one tied to Update; the amount field is not.
        Kit.SubmitsWith(offers.ratioInput, Kit.PrimaryButton(dialog.Buttons, "Update", offers.OnClickEditButtonInsideDialoguePanel, "UpdateButton"));
        offers.editPanel = Kit.ShownByActivation(dialog);
    }

    static void DeletePanel(KitScreen screen, SeeYourOfferInMonitoryMarket offers)
    {
        var dialog = Kit.Dialog(screen, "Delete This Offer?", "", "DeletePanel");
        // The dialog is made with an empty message, and the controller gets the text itself so
        // that it can write the question for the offer at hand.
        offers.deleteMessage = dialog.Message;
        // Both dialogs cancel through the same OnClickCancelButton, so a change to that handler
        // affects the edit panel as well.
        Kit.SecondaryButton(dialog.Buttons, "Keep It", offers.OnClickCancelButton, "KeepButton");
        Kit.PrimaryButton(dialog.Buttons, "Delete Offer", offers.onClickDeleteButtonInsideDeletePanel, "ConfirmButton");
        offers.deletePanel = Kit.ShownByActivation(dialog);
    }
}
