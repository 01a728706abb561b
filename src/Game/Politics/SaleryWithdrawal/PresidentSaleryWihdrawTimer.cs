using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The countdown row to the next salary, run from two server times and the frame clock; at zero it empties,
/// closes and has the screen ask again, which shows the withdraw rows once the server allows.
/// </summary>
public sealed class PresidentSaleryWihdrawTimer : SingletonUi<PresidentSaleryWihdrawTimer>
{
    public const string Caption = "Next Salary Withdraw Time : ";

    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        timer = GetComponentInChildren<Text>();
    }

    /// <param name="nextDue">The server time the next salary is due.</param>
    /// <param name="serverNow">The server's time of the reply.</param>
    public void StartTimer(string? nextDue, string? serverNow)
    {
        Open();
        TimerFlag = false;
        Guard(() =>
        {
            timeDiffInSeconds = ServerTimes.Between(serverNow, nextDue).TotalSeconds;
            var screen = SaleryWithdrawManager.registered;
            if (timeDiffInSeconds > 0)
            {
                if (screen is not null) screen.reloadedAtPassedDue = false;
                TimerFlag = true;
                return;
            }
            // A due time already reached is asked about again once, rather than leaving the screen without rows;
            // a server that still says wait keeps the row as it stands.
            if (screen is null || screen.reloadedAtPassedDue) return;
            screen.reloadedAtPassedDue = true;
            timeDiffInSeconds = 0;
            TimerFlag = true;
        });
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            SetText(timer, Caption + ServerTimes.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        SetText(timer, "");
        SaleryWithdrawManager.registered?.ReloadSaleryWithdrawAllData();
        Close();
    }
}
