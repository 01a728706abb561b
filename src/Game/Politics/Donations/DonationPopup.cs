using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The player dashboard's donation popup: the campaign, the amount to give, and its close and donate buttons.</summary>
public static class DonationPopup
{
    public static void Build(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Donate", "", nameof(PlayerDashBoardDonationUIPrefabScript));
        var ui = dialog.Root.AddComponent<PlayerDashBoardDonationUIPrefabScript>();
        // The campaign's own lines say it all; the dialog's message line would only leave a gap.
        dialog.Message.gameObject.SetActive(false);
        var form = DonationForm.Build(dialog.Content);
        (ui.totalFundText, ui.totalRaisedText, ui.currImg1, ui.currImg2, ui.newQuantityInputField) = (form.goal, form.raised, form.flag1, form.flag2, form.amount);
        Kit.SecondaryButton(dialog.Buttons, "Close", () => ui.Close(), "CloseButton");
        var donate = Kit.PrimaryButton(dialog.Buttons, "Donate", ui.OnClickDonateInsideThePanel, "DonateButton");
        Kit.SubmitsWith(form.amount, donate);
    }
}
