using Game.Core.Layout;

namespace Game.Startup;

/// <summary>What the registration screens share beyond the kit.</summary>
internal static class RegistrationArt
{
    /// <summary>The panel that asks for the game-services account before registering.</summary>
    public static PlayGamesRequiredUI PlayGamesRequired(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Sign-in needed",
            "Registering needs your game-services account. Install or update the game-services app, sign in, then try again.",
            "PlayGamesRequiredUI");
        var panel = dialog.Root.AddComponent<PlayGamesRequiredUI>();
        Kit.SecondaryButton(dialog.Buttons, "Close", panel.Close, "CloseButton");
        Kit.PrimaryButton(dialog.Buttons, "Get the App", panel.OnClickOpenPlayStorePlayGames, "GetAppButton");
        return panel;
    }
}
