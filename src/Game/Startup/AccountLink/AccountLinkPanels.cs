/*
 * Builds the account-link dialogs and wires their buttons to the panel components placed on the
 * dialog roots. The link panel's button starts a sign-in; a 400 reply to the link request that
 * follows opens the restore panel, whose Restore button reuses the identity the link panel kept.
 * Only the link panel is returned, while the restore panel is reached through its static instance.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The link, restore and help panels, built into a screen's popup layer; all three start closed.</summary>
public static class AccountLinkPanels
{
    public const string HelpText =
        "Saving ties this player to your game-services account. On a new phone, or after reinstalling, sign in with the same " +
        "account and choose Restore: the player comes back with everything it owns. An account can be tied to one player per world.";

    public static ConnectWithGoogleUI Build(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var link = Kit.Dialog(screen, "Save your game",
            "Tie this player to your game-services account so you can restore it on any device.", "ConnectWithGoogleUI");
        var connect = link.Root.AddComponent<ConnectWithGoogleUI>();
        var help = Kit.Dialog(screen, "About restoring", HelpText, "RestoreGoogleHelpUI");
        var helpPanel = help.Root.AddComponent<RestoreGoogleHelpUI>();
        Kit.PrimaryButton(help.Buttons, "Got it", helpPanel.Close, "GotItButton");

        // No press handler is given here: ConnectWithGoogleUI.ConnectGoogle attaches GoogleLogin,
        // so open the panel through OpenToSave; a plain Open before that shows a button that does
        // nothing.
        var button = Kit.PrimaryButton(link.Content, ConnectWithGoogleUI.SaveGame, name: "ConnectButton");
        connect.connectBtn = button;
        connect.connectMsg = button.label;
        Kit.SecondaryButton(link.Buttons, "Close", connect.Close, "CloseButton");
        Kit.SecondaryButton(link.Buttons, "Help", helpPanel.Open, "HelpButton");

        var restore = Kit.Dialog(screen, "Account already in use",
            "This game-services account already belongs to another player on this world. Restore that player here? " +
            "The player you use now stays tied to its own sign-in.", "RetriveGoogleUI");
        var restorePanel = restore.Root.AddComponent<RetriveGoogleUI>();
        Kit.SecondaryButton(restore.Buttons, "Cancel", restorePanel.Close, "CancelButton");
        Kit.PrimaryButton(restore.Buttons, "Restore", restorePanel.Restore, "RestoreButton");
        return connect;
    }
}
