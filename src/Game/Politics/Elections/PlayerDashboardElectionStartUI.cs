using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>Opened on the first dashboard visit after the app starts while an election is open and the player has not voted.</summary>
public sealed class PlayerDashboardElectionStartUI : SingletonUi<PlayerDashboardElectionStartUI>
{
    public void GoToElection() => SceneManager.LoadScene("PresidentElection");
}
