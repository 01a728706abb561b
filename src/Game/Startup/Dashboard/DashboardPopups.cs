/*
 * Builds the dashboard's dialogs up front and attaches to each the script that runs it.
 * EventDialog makes the one dialog for tapped events, with buttons whose actions are bound when it
 * is shown. Build makes the popups for pending events: plain ones go through Popup, while the
 * battle order and the nuclear warning are put together by hand because they need more than that
 * helper offers. The scene calls EventDialog first, then Build.
 */
using Engine;
using Game.Battles;
using Game.Core;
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
        // These three buttons get no action here. The dialog's script binds the one it needs and
        // hides the others each time it is shown, so it has to hold all three.
        ui.join_btn = Kit.PrimaryButton(dialog.Buttons, "OPEN", name: "join_btn");
        ui.travel_btn = Kit.PrimaryButton(dialog.Buttons, "TRAVEL", name: "travel_btn");
        ui.donate_btn = Kit.PrimaryButton(dialog.Buttons, "DONATE", name: "donate_btn");
        // Leaves the dialog with the OPEN button alone beside Close until the script picks a
        // button.
        ui.travel_btn.gameObject.SetActive(false);
        ui.donate_btn.gameObject.SetActive(false);
    }

    public static void Build(KitScreen screen, PlayerDashBoardScript d)
    {
        Popup<PlayerDashboardElectionStartUI>(screen, "Presidential election", "The election for president is open and you have not voted yet.",
            "Later", ui => ("Vote now", ui.GoToElection, "GoToElectionButton"));
        Popup<SeasonEventBannerUI>(screen, "Season event", "A season event is on: fight your way up its ranking before it ends.",
            "Later", ui => ("Open", ui.OpenScene, "OpenSceneButton"));
        Popup<RaiseFundUI>(screen, "Raise fund campaign", "Your president is raising funds for the country.",
            "Close", ui => ("Donate", ui.OnClickOpenDonationBox, "DonateButton"));
        DonationPopup.Build(screen);

        var order = Kit.Dialog(screen, "Battle order", "Your president orders the country's citizens into battle.", "BattleOrderUI");
        // Popup does not fit here: the script must hold its join button, and Close goes to the
        // dashboard script and not to the popup's own Close.
        var orderUi = order.Root.AddComponent<BattleOrderUI>();
        Kit.SecondaryButton(order.Buttons, "Close", d.onClickCloseForBatlleOrder, "CloseButton");
        orderUi.joinButton = Kit.PrimaryButton(order.Buttons, "View Order", name: "joinButton");

        NukeWarning(screen);
    }

    /// <summary>The warning of a strike on the player's country, with its countdown to impact.</summary>
    static void NukeWarning(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Nuclear strike warning", "A nuclear strike is on its way to your country. Time till impact:", nameof(NukeWarningUI));
        var ui = dialog.Root.AddComponent<NukeWarningUI>();
        // The countdown goes into the dialog's content, which Popup does not hand back to its
        // caller; hence the separate method.
        ui.timer = Kit.CountdownText(dialog.Content, name: "Timer");
        Kit.SecondaryButton(dialog.Buttons, "Close", () => ui.Close(), "CloseButton");
    }

    /// <summary>A popup named after its class, with a close button and, when given, the one action it offers.</summary>
    static void Popup<T>(KitScreen screen, string title, string message, string closeLabel, Func<T, (string label, Action onClick, string name)>? action = null)
        where T : SingletonUi<T>, new()
    {
        // The dialog's object takes the class name of its script, so renaming the class renames
        // the object too.
        var dialog = Kit.Dialog(screen, title, message, typeof(T).Name);
        var ui = dialog.Root.AddComponent<T>();
        Kit.SecondaryButton(dialog.Buttons, closeLabel, () => ui.Close(), "CloseButton");
        if (action is null) return;
        // The action is a function of the script because its handlers are instance methods, and
        // the script exists only once it is added above. It runs once, while building: for
        // RaiseFundUI it gives the label "Donate", the handler OnClickOpenDonationBox and the name
        // "DonateButton".
        var (label, onClick, name) = action(ui);
        Kit.PrimaryButton(dialog.Buttons, label, onClick, name);
    }
}
