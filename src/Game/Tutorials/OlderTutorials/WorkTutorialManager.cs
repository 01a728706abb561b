/*
 * Plays one sample shift without a server: Start fills the job card with sample values, and the
 * first tips lead to the Work button. OnClickWorkButton fills the result and starts both the
 * countdown and the video, and ShowResult opens the result panel three seconds later. Continue
 * swaps that panel for the wait panel and unlocks the way to the menu. TimerFlag and
 * timeDiffInSeconds carry the countdown, which TimerStart runs from the tap on Work, not from
 * Continue.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The older chain's work step: a work screen with fixed sample values; Work plays the work video, shows a sample
/// result and starts a four-hour sample wait. Nothing is sent to the world.
/// </summary>
public sealed class WorkTutorialManager : Singleton<WorkTutorialManager>
{
    /// <summary>
    /// Only the distance to NextWork counts: 11:00 to 15:00 is 4 hours, so the countdown starts at
    /// 14400 seconds. The last tip's text names the four hours too and has to change with them.
    /// </summary>
    public const string WorkStarted = "2021-03-21 11:00:00";
    public const string NextWork = "2021-03-21 15:00:00";

    public List<GameObject> tipsList = [];
    public Text? companyName;
    public Text? employer;
    public Text? companyType;
    public Text? country;
    public Text? salary;
    public Text? workSkill;
    public Text? timer;
    public Text? grossSalary;
    public Text? netSalary;
    public Text? incomeTax;
    public Text? baseProductivity;
    public Text? highSkilledWorkerCareer;
    public Text? totalUnitsProduced;
    public Text? newWorkSkill;
    public Text? productTypeNameToDisplayInPopUps_txt;
    public Button? IconButton;
    public Image? IconButtonAfterWork;
    public GameObject? namePopUpsGameObj;
    public Button? WorkButton;
    public GameObject? WorkDialogPanel;
    public GameObject? WorkDetailPanel;
    public Button? navBtn;
    public Image? background;

    public long playerId;
    public bool TimerFlag;
    public double timeDiffInSeconds;

    protected override void Start() => Guard(() =>
    {
        OlderTutorialLayout.ShowBackground(background, JobMarketScreens.Background);
        TimerFlag = false;
        playerId = PlayerSession.Instance.playerId;
        SetText(companyName, "National Company");
        SetText(employer, "Player 1");
        SetText(companyType, "Uranium");
        SetText(productTypeNameToDisplayInPopUps_txt, "Uranium");
        SetText(country, PlayerSession.Instance.tutorialLocation);
        SetText(salary, "7.5");
        SetText(workSkill, "0");
        // The icon goes on the button's own graphic, and only if that is an Image; otherwise this
        // step is skipped and the first tip still opens.
        if (IconButton.IsAlive() && IconButton.targetGraphic is Image icon) IconManager.instance.DisplayiconForImageObject("Uranium", icon);
        OlderTutorialLayout.Show(tipsList, 0, true);
    });

    protected override void Update() => Guard(TimerStart);

    public void OnClickTips1() => Guard(() => OlderTutorialLayout.Step(tipsList, 0, 1));

    public void OnClickTips2() => Guard(() =>
    {
        OlderTutorialLayout.Step(tipsList, 1, 2);
        // Work is built locked and opens together with the tip that asks for the shift.
        SetUsable(WorkButton, true);
    });

    /// <summary>The product's name, for a moment.</summary>
    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUpsGameObj, 3f));

    public void OnClickWorkButton() => Guard(() =>
    {
        // Hidden at once, so that a second tap cannot start the shift again during the video.
        if (WorkButton.IsAlive()) WorkButton.gameObject.SetActive(false);
        LoadingUITravel.instance?.PlayWorkVideo();
        timeDiffInSeconds = MockCountdown.Between(WorkStarted, NextWork);
        TimerFlag = true;
        // The samples have to agree by hand: 7.5 gross less 1.875 tax, a quarter, leaves 5.625
        // net. The gross also repeats the salary Start puts on the card.
        SetText(grossSalary, "7.5");
        SetText(netSalary, "5.625");
        SetText(incomeTax, "1.875");
        SetText(baseProductivity, "5");
        SetText(highSkilledWorkerCareer, "");
        SetText(totalUnitsProduced, "5");
        SetText(newWorkSkill, "1.4");
        SetText(workSkill, "1.4");
        if (IconButtonAfterWork.IsAlive()) IconManager.instance.DisplayiconForImageObject("Uranium", IconButtonAfterWork);
        // Tip 2 has no Next button, so the tap on Work is what moves on to tip 3.
        OlderTutorialLayout.Step(tipsList, 2, 3);
        StartRoutine(ShowResult());
    });

    IEnumerator ShowResult()
    {
        yield return Wait.Seconds(3);
        Guard(() =>
        {
            if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(true);
            LoadingUITravel.instance?.Close();
        });
    }

    public void OnClickContinueButton() => Guard(() =>
    {
        if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(false);
        if (WorkDialogPanel.IsAlive()) WorkDialogPanel.SetActive(true);
        // Tip 3 waits for this tap in the same way, and the menu button opens with the last tip.
        OlderTutorialLayout.Step(tipsList, 3, 4);
        SetUsable(navBtn, true);
    });

    public void GoToMenuTutorial() => SceneManager.LoadScene("MenuPageTutorial");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");

    /// <summary>The sample wait, once per frame; at zero the Work button comes back.</summary>
    void TimerStart()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            SetText(timer, ServerCountdown.Clock(timeDiffInSeconds));
            // Repeated each frame, so the button stays hidden for the whole wait even if something
            // else shows it.
            if (WorkButton.IsAlive()) WorkButton.gameObject.SetActive(false);
            return;
        }
        // Reached on the frame after the time fell to zero or below. Clearing the flag makes these
        // closing steps run once per wait.
        TimerFlag = false;
        if (WorkDialogPanel.IsAlive()) WorkDialogPanel.SetActive(false);
        if (WorkButton.IsAlive()) WorkButton.gameObject.SetActive(true);
    }
}
