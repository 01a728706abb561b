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
        StartRoutine(Rest.GetWebRequest<ServerHeroInitPojo>(Urls.urlForGetServerHeros, reply =>
        {
            StartTimer(reply.newGamePlayResumeIn!, reply.currentTime!);
            SetText(msgText, reply.message ?? "");
            Open();
        }));
    }

    protected override string SceneWhenAlreadyOver => "SplashScreen";
}
