using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.War;

/// <summary>
/// The dashboard's doomsday clock: the world's caption over the days, hours, minutes and seconds to doomsday, in a
/// panel that slides out from the screen's edge by its tab and back. When the countdown ends the dashboard loads
/// again, to show what the world says after that moment; an end already past starts nothing.
/// </summary>
public sealed class DoomsdayDashbaordUI : Singleton<DoomsdayDashbaordUI>
{
    public const string ReloadScene = "PlayerDashboard";

    /// <summary>Where the panel stops slid out (local x), and how far past its start it tucks away when in.</summary>
    public const float ShownX = 1000f;
    public const float TuckX = 13.75f;

    const float ReloadDelay = 1f;

    public bool show;
    public float startXPos;

    // Set in the scene.
    public Image? arrowImg;

    /// <summary>The tab's arrows: index 0 while the panel is in, index 1 while it is out.</summary>
    public List<Sprite> arrowListhis = new();

    public Text? captionTxt;
    public Text? dayT;
    public Text? hourT;
    public Text? minuteT;
    public Text? secondT;

    /// <summary>The four parts' line, hidden until a countdown runs.</summary>
    public GameObject? countdownLine;

    /// <summary>The server's time the dashboard gave, which the countdown runs from.</summary>
    public string? currDate;

    public double timeDiffInSeconds;
    public bool TimerFlag;

    protected override void Start() => startXPos = gameObject.rectTransform.localPosition.x;

    /// <summary>Asks the world for doomsday again and counts down afresh from the dashboard's server time.</summary>
    public void DoomsdayTimerInit(string? currentTime) => Guard(() =>
    {
        currDate = currentTime;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<DoomsDatTimerPojo>(Urls.urlForDoomsdayTimer, ShowDoomsday));
    });

    /// <summary>
    /// Shows the caption and starts the countdown while doomsday is still ahead. A time that does not read throws
    /// before anything changes, so the clock keeps what it showed.
    /// </summary>
    public void ShowDoomsday(DoomsDatTimerPojo? reply)
    {
        if (reply is null) return;
        var left = ServerTimes.Between(currDate, reply.doomsDayStartIn).TotalSeconds;
        SetText(captionTxt, reply.caption);
        timeDiffInSeconds = left;
        TimerFlag = left > 0;
        if (!TimerFlag) return;
        if (countdownLine.IsAlive()) countdownLine.SetActive(true);
        ShowLeft();
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            ShowLeft();
            return;
        }
        TimerFlag = false;
        StartRoutine(Reload());
    }

    /// <summary>The whole days as a plain number; hours, minutes and seconds with two digits each.</summary>
    void ShowLeft()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, timeDiffInSeconds));
        SetText(dayT, Numbers.General(Math.Floor(left.TotalDays)));
        SetText(hourT, Numbers.Format(left.Hours, "00"));
        SetText(minuteT, Numbers.Format(left.Minutes, "00"));
        SetText(secondT, Numbers.Format(left.Seconds, "00"));
    }

    static IEnumerator Reload()
    {
        yield return Wait.Seconds(ReloadDelay);
        SceneManager.LoadScene(ReloadScene);
    }

    /// <summary>The tab: a panel out slides in, just past where it started; a panel in slides out.</summary>
    public void OnClickClock() => Guard(() => show = PanelSlide.Flip(this, show, startXPos, ShownX, TuckX, arrowImg, arrowListhis));
}
