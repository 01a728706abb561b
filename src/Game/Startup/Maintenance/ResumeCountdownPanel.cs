using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// A panel counting down, from the world's two times, to when play resumes; then the app starts again.
/// A time already past loads <see cref="SceneWhenAlreadyOver"/> at once.
/// </summary>
public abstract class ResumeCountdownPanel<T> : SingletonUi<T> where T : ResumeCountdownPanel<T>
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    protected abstract string SceneWhenAlreadyOver { get; }

    public void StartTimer(string executionTime, string systemCurrentDate)
    {
        timeDiffInSeconds = ServerClock.SecondsBetween(systemCurrentDate, executionTime);
        if (timeDiffInSeconds <= 0)
        {
            TimerFlag = false;
            SceneManager.LoadScene(SceneWhenAlreadyOver);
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
            SetText(timer, ServerClock.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        SetText(timer, "Ressumed");
        SceneManager.LoadScene("SplashScreen");
    }
}
