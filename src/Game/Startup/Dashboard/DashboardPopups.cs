using Engine;
using Game.Battles;
using Game.Core.Layout;
using Game.Politics;
using Game.Social;
using Game.War;

namespace Game.Startup;

/// <summary>The dashboard's event dialog and the popups of the pending events.</summary>
internal static class DashboardPopups
{
    public static void EventDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Event", "", "PlayerDashBoardEventSceneChangeUI");
        var ui = dialog.Root.AddComponent<PlayerDashBoardEventSceneChangeUI>();
        ui.header_txt = dialog.Title;
        ui.descriptionText = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Close", () => ui.Close(), "CloseButton");
        ui.join_btn = Kit.PrimaryButton(dialog.Buttons, "OPEN", name: "join_btn");
        ui.travel_btn = Kit.PrimaryButton(dialog.Buttons, "TRAVEL", name: "travel_btn");
        ui.donate_btn = Kit.PrimaryButton(dialog.Buttons, "DONATE", name: "donate_btn");
        ui.travel_btn.gameObject.SetActive(false);
        ui.donate_btn.gameObject.SetActive(false);
    }

    public static void Build(KitScreen screen, PlayerDashBoardScript d)
    {
        var election = Kit.Dialog(screen, "Presidential election", "The election for president is open and you have not voted yet.", "PlayerDashboardElectionStartUI");
        var electionUi = election.Root.AddComponent<PlayerDashboardElectionStartUI>();
        Kit.SecondaryButton(election.Buttons, "Later", () => electionUi.Close(), "CloseButton");
        Kit.PrimaryButton(election.Buttons, "Vote now", electionUi.GoToElection, "GoToElectionButton");

        var season = Kit.Dialog(screen, "Season event", "A season event is on: fight your way up its ranking before it ends.", "SeasonEventBannerUI");
        var seasonUi = season.Root.AddComponent<SeasonEventBannerUI>();
        Kit.SecondaryButton(season.Buttons, "Later", () => seasonUi.Close(), "CloseButton");
        Kit.PrimaryButton(season.Buttons, "Open", seasonUi.OpenScene, "OpenSceneButton");

        var raiseFund = Kit.Dialog(screen, "Raise fund campaign", "Your president is raising funds for the country.", "RaiseFundUI");
        var raiseFundUi = raiseFund.Root.AddComponent<RaiseFundUI>();
        Kit.SecondaryButton(raiseFund.Buttons, "Close", () => raiseFundUi.Close(), "CloseButton");
        Kit.PrimaryButton(raiseFund.Buttons, "Donate", raiseFundUi.OnClickOpenDonationBox, "DonateButton");

        var donation = Kit.Dialog(screen, "Donate", "", "PlayerDashBoardDonationUIPrefabScript");
        var donationUi = donation.Root.AddComponent<PlayerDashBoardDonationUIPrefabScript>();
        Kit.SecondaryButton(donation.Buttons, "Close", () => donationUi.Close(), "CloseButton");

        var order = Kit.Dialog(screen, "Battle order", "", "BattleOrderUI");
        order.Root.AddComponent<BattleOrderUI>();
        Kit.SecondaryButton(order.Buttons, "Close", d.onClickCloseForBatlleOrder, "CloseButton");

        var nuke = Kit.Dialog(screen, "Nuclear strike warning", "", "NukeWarningUI");
        var nukeUi = nuke.Root.AddComponent<NukeWarningUI>();
        Kit.SecondaryButton(nuke.Buttons, "Close", () => nukeUi.Close(), "CloseButton");
    }
}
