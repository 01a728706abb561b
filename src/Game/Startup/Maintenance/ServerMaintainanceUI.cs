using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The maintenance panel of the start-up scenes: counts down to the end of the break from the world's two times,
/// then starts the app's start again. A break that has already ended sends the player to the world selection.
/// </summary>
public sealed class ServerMaintainanceUI : SingletonUi<ServerMaintainanceUI>
{
    public Text? msgTxt;
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public void OpenUI(BeforeDashboardPojo beforeDashboardPojo)
    {
        ArgumentNullException.ThrowIfNull(beforeDashboardPojo);
        StartTimer(beforeDashboardPojo.serverManintenanceTillDate!, beforeDashboardPojo.systemCurrentDate!);
        if (msgTxt.IsAlive()) msgTxt.text = beforeDashboardPojo.msgOnMaintenanceBreak ?? "";
        Open();
    }

    public void StartTimer(string executionTime, string systemCurrentDate)
    {
        timeDiffInSeconds = ServerClock.SecondsBetween(systemCurrentDate, executionTime);
        if (timeDiffInSeconds <= 0)
        {
            TimerFlag = false;
            SceneManager.LoadScene("ServerSelection");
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
