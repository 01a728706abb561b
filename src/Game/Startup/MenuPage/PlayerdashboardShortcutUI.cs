/*
 * Work goes through HubWork with the session's player id, while training and travel only load
 * their scenes by name.
 */
using Engine;
using Game.Core;

namespace Game.Startup;

/// <summary>The dashboard's shortcuts to work, training and travel.</summary>
public sealed class PlayerdashboardShortcutUI : Singleton<PlayerdashboardShortcutUI>
{
    public void OnClickWork() => HubWork.Press(this, PlayerSession.Instance.playerId);

    public void OnClickTrain() => SceneManager.LoadScene("Train");

    public void OnClickTravel() => SceneManager.LoadScene("Travel");
}
