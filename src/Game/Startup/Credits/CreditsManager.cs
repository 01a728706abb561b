using System.Collections;
using Engine;
using Game.Core;

namespace Game.Startup;

/// <summary>The credits panel: it opens 24 s into the scene and leads back to the start or to the resume time.</summary>
public sealed class CreditsManager : SingletonUi<CreditsManager>
{
    /// <summary>How long the credits run before the panel opens.</summary>
    public const float PanelDelay = 24f;

    protected override void Start() => StartRoutine(OpenAfterCredits());

    IEnumerator OpenAfterCredits()
    {
        yield return Wait.Seconds(PanelDelay);
        Open();
    }

    public void OpenMsgUI()
    {
        var panel = CreditsMsgUI.instance;
        if (panel.IsAlive()) panel.CheckTimer();
    }

    public void OnClickNewServer() => SceneManager.LoadScene("SplashScreen");
}
