using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>The resume panel: the world's message and a countdown, from its two times, to when play resumes.</summary>
public sealed class CreditsMsgUI : ResumeCountdownPanel<CreditsMsgUI>
{
    public Text? msgText;

    public void CheckTimer()
    {
        var rest = RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");
        StartRoutine(rest.GetWebRequest<ServerHeroInitPojo>(UrlsForWholeGame.Instance.urlForGetServerHeros, reply =>
        {
            StartTimer(reply.newGamePlayResumeIn!, reply.currentTime!);
            if (msgText.IsAlive()) msgText.text = reply.message ?? "";
            Open();
        }));
    }

    protected override string SceneWhenAlreadyOver => "SplashScreen";
}
