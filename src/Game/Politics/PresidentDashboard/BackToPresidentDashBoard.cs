using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>The way back from a president's tool to the dashboard.</summary>
public sealed class BackToPresidentDashBoard : Behaviour
{
    public void OnClickBack()
    {
        try
        {
            SceneManager.LoadScene(PresidentDashboardMainScript.SceneName);
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
