using Engine;

namespace Game.Politics;

/// <summary>The way back from a president's tool to the dashboard.</summary>
public sealed class BackToPresidentDashBoard : Behaviour
{
    public void OnClickBack() => Guard(() =>
    {
        SceneManager.LoadScene(PresidentDashboardMainScript.SceneName);
    });
}
