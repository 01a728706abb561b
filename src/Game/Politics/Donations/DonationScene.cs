using Engine;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The scene "Donation": the campaign's goal and collected amount over the amount to give and the donate button.</summary>
public sealed class DonationScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Donation", withHeader: true);
        var manager = screen.AddController<DonationManager>();
        manager.bgForDonationManager = Kit.Backdrop(screen);
        var card = Kit.Card(screen.Body, "Campaign");
        Kit.CardHeading(card, "RAISE FUND CAMPAIGN");
        var form = DonationForm.Build(card);
        (manager.totalFundText, manager.totalRaisedText, manager.currImg1, manager.currImg2, manager.newQuantityInputField) =
            (form.goal, form.raised, form.flag1, form.flag2, form.amount);
        var donate = Kit.PrimaryButton(card, "Donate", manager.OnClickDonateInsideThePanel, "DonateButton");
        Kit.SubmitsWith(form.amount, donate);
    }
}
