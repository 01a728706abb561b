/*
 * Builds the peace treaty screen from code and wires its scripts to the widgets they drive. Build
 * lays the proposal form and the notification board in one scroll area, then adds two dialogs and
 * a message panel to the screen itself. Each helper makes the widgets, attaches the script that
 * owns them and fills that script's public fields. Contents and most click handlers come later,
 * from the scripts.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.War;

/// <summary>The scene "PeaceTreaty": the proposal form, the notification board, the accept dialog, the sent dialog and the screen's message panel.</summary>
public sealed class PeaceTreatyScene : SceneBuilder
{
    const float AnswerWidth = 260;

    public override void Build()
    {
        var screen = Kit.Screen("Peace Treaty", withHeader: true);
        var main = screen.AddController<PeaceTreatyManager>();
        main.bgForPeaceTreatyManager = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        var form = Form(content);
        Board(content);
        AcceptDialog(screen);
        SentDialog(screen);
        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Info);
        // The panel is built after the form, so Form returns its script and the two message fields
        // are filled only here.
        form.messagePanel = message.Panel;
        form.messageText = message.Text;
    }

    static PeaceTreatyForm Form(GameObject content)
    {
        var card = Kit.Card(content, "Form");
        var form = card.AddComponent<PeaceTreatyForm>();
        Kit.CardHeading(card, "PROPOSE A PEACE TREATY");
        var dropdown = Kit.DropdownField(card, "Country", name: "CountryDropdown");
        var picker = dropdown.gameObject.AddComponent<PeaceTreatyPossibleCountriesDropdown>();
        // Filled here as well as in the picker's Start, so the field is set before Start has run.
        // Both give the same Dropdown, since the picker sits on its object.
        picker.peaceTreatyPossibleCountriesDropdown = dropdown;
        dropdown.onValueChanged.AddPersistentListener(form.OnClickSelectCountry);
        var line = Kit.Line(card, "Length");
        form.timeFrame = Kit.Figure(line, "Length", "TimeFrame", size: Theme.Body, bold: true);
        form.goldRequiredMsg = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "GoldRequired");
        form.sendPeaceTreatyButton = Kit.PrimaryButton(card, "Send", name: "SendButton");
        return form;
    }

    static void Board(GameObject content)
    {
        var card = Kit.Card(content, "Board");
        var board = card.AddComponent<PeaceTreatyNotificationBoard>();
        Kit.CardHeading(card, "NOTIFICATIONS");
        (board.tableRowParent, board.tableRowPrefab) = Kit.RowList(card, "Rows", BoardRow);
        board.emptyText = Kit.Label(card, "No peace treaty has been sent or received yet.", Theme.Small, Theme.TextMuted, "EmptyText");
    }

    /// <summary>
    /// Handed to Kit.RowList as the builder of the board's row. The row starts as a pending treaty;
    /// FillOtherNotification turns it into a history text.
    /// </summary>
    static GameObject BoardRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "NotificationRow", color: Theme.Surface);
        var script = row.AddComponent<PeaceTreatyNotificationItemPrefabScript>();
        // The accent colour stays on pending treaties only, because FillRowData leaves the colour
        // alone while FillOtherNotification sets the primary one.
        script.notificationPeaceTreatyMsg = Kit.Value(row, "Message", Theme.Body, Theme.Accent);
        Kit.Size(script.notificationPeaceTreatyMsg.gameObject, flexibleWidth: 1);
        script.acceptButton = Kit.RowButton(row, "Answer", "AnswerButton", AnswerWidth, primary: true);
        return row;
    }

    static void AcceptDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Peace treaty", name: "AcceptPeaceTreatyDialogBox");
        var panel = dialog.Root.AddComponent<AcceptPeaceTreatyDialogBox>();
        panel.dialogMsg = dialog.Message;
        // Not named as a close: Escape must not answer a treaty, and closing the dialog any other way would.
        panel.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Decline", name: "DeclineButton");
        panel.acceptButton = Kit.PrimaryButton(dialog.Buttons, "Accept", name: "AcceptButton");
    }

    /// <summary>
    /// The message is fixed, so only the button is handed over; its click is attached in the
    /// dialog's Start.
    /// </summary>
    static void SentDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Peace treaty sent", "The other president can now accept or decline your proposal.", "PeaceTreatySentDialogBox");
        var panel = dialog.Root.AddComponent<PeaceTreatySentDialogBox>();
        panel.OkButton = Kit.PrimaryButton(dialog.Buttons, "OK", name: "OkButton");
    }
}
