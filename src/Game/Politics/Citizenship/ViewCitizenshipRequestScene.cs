/*
 * Builds the screen on which the president decides citizenship requests and connects it to
 * ViewCitizenShip. That controller fills a row for each request; tapping one loads the applicant's
 * text into the dialog, whose Accept and Decline buttons send the decision. The outcome is told in
 * the screen's message.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The scene "ViewCitizenshipRequest": the pending requests as rows, the dialog with the applicant's text and the
/// accept and decline buttons, and the screen's message.
/// </summary>
public sealed class ViewCitizenshipRequestScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Citizenship requests", withHeader: true);
        var view = screen.AddController<ViewCitizenShip>();
        view.bgForViewCitizenship = Kit.Backdrop(screen);

        var back = screen.AddController<BackToPresidentDashBoard>();
        Kit.TopLine(screen.Body, "Pending requests", "Dashboard", back.OnClickBack);
        var list = Kit.ScrollList(screen.Body, new RowLayout(texts: 1, pressable: true, wrap: true, accent: true), name: "Requests");
        // FillRequests takes this script from each row without a null check, so the template must
        // carry it. The script writes to the first Text it finds in the row, which suits the
        // layout's single text.
        list.RowTemplate.AddComponent<CitizenshipListPrefabScript>();
        view.ParentContent = list.Content;
        view.citizenShipRequestListInsidePanel = list.RowTemplate;

        var dialog = Kit.Dialog(screen, "Citizenship request", "", "CitizenDescriptionPanel");
        view.citizenShipDescriptionInsidePanel = dialog.Message;
        // Only hides the dialog: nothing is sent, and the request stays in the list.
        Kit.SecondaryButton(dialog.Buttons, "Close", () => dialog.Root.SetActive(false), "CloseButton");
        Kit.SecondaryButton(dialog.Buttons, "Decline", view.onClickDeclineCitizenShipRequestRequest, "DeclineButton");
        Kit.PrimaryButton(dialog.Buttons, "Accept", view.onClickAcceptCitizenShipRequestRequest, "AcceptButton");
        view.CitizenDescriptionPanel = Kit.ShownByActivation(dialog);

        var message = Kit.ScreenMessage(screen, "ErrorOrSuccessPanel", MessageKind.Info);
        view.ErrorOrSuccessPanel = message.Panel;
        view.ErrorMessage = message.Text;
    }
}
