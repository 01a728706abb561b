using Game.Core;

namespace Game.Startup;

/// <summary>The splash's sign-in failure panel: it points the player to the game-services app.</summary>
public sealed class PlayGamesRequiredUI : SingletonUi<PlayGamesRequiredUI>
{
    /// <summary>The store page of the platform's game-services app.</summary>
    public string playGamesStoreUrl = "https://play.google.com/store/apps/details?id=com.google.android.play.games";

    public void OnClickOpenPlayStorePlayGames() => GameSetup.Platform.DeviceInfo.OpenUrl(playGamesStoreUrl);
}
