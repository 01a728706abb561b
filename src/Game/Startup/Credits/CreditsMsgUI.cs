using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>The resume panel: the world's message and a countdown, from its two times, to when play resumes.</summary>
public sealed class CreditsMsgUI : SingletonUi<CreditsMsgUI>
{
    public Text? msgText;
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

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

    public void StartTimer(string executionTime, string systemCurrentDate)
    {
        timeDiffInSeconds = ServerClock.SecondsBetween(systemCurrentDate, executionTime);
        if (timeDiffInSeconds <= 0)
        {
            TimerFlag = false;
            SceneManager.LoadScene("SplashScreen");
            return;
        }
        TimerFlag = true;
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            if (timer.IsAlive()) timer.text = ServerClock.Clock(timeDiffInSeconds);
            return;
        }
        TimerFlag = false;
        if (timer.IsAlive()) timer.text = "Ressumed";
        SceneManager.LoadScene("SplashScreen");
    }
}
