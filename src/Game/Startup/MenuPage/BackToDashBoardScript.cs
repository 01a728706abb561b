using Engine;

namespace Game.Startup;

/// <summary>The small back button other scenes carry: it leads to the menu hub.</summary>
public sealed class BackToDashBoardScript : Behaviour
{
    public void OnClickBackToDashBoard() => SceneManager.LoadScene(DashBoardV2Script.SceneName);
}
