/*
 * Runs the training screen against the server: Start asks for the player's training state, and
 * ShowView either leaves training open or shows the wait panel with its countdown. A started
 * training goes to ShowTraining, which fills the panel while a video plays, and then to
 * AfterVideo, which reveals the panel and moves TrainTutorial on. The countdown lives in seconds
 * and checkTimerFlag: CountFrom and ShowShorterWait set them, and Update spends them frame by
 * frame through TimerStart. The reply handlers do nothing on a null reply.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Social;

namespace Game.Tutorials;

/// <summary>
/// The older chain's training screen: the real training view, a real training started from it, and the wait until
/// the next one counted from two server times; a watched training ad shortens the wait.
/// </summary>
public sealed class TrainInitialScriptTutorial : Behaviour, ITrainAdScreen
{
    public const string Background = "BackgroundPoliticalParty";

    public Text? strengthTextField;
    public Text? hpTextField;
    public Text? militaryRankTextField;
    public Text? totalDamageTextField;
    public Text? firstTextInsideDialogPanel;
    public Text? secondTextInsideDialogPanel;
    public Text? thirdTextInsideDialogPanel;
    public Text? fourthTextInsideDialogPanel;
    public Text? MessageInfrontOfFourthTextInsideDialogPanel;
    public Slider? hpSlider;
    public GameObject? DialogPanel;
    public Button? StartTrainingButton;
    public Button? WatchAddButton;
    public Button? ContinueButtonInsideDialogPanel;
    public GameObject? noAdPanel;
    public Text? noAdText;
    public Image? background;

    public long playerId;
    /// <summary>
    /// Time left until the next training, taken from the difference of two server times, so a wrong
    /// clock on the device does not change the wait. It only falls while checkTimerFlag is set.
    /// </summary>
    public double seconds;

    /// <summary>The countdown runs; one flag for the class, cleared on entry and on Continue.</summary>
    public static bool checkTimerFlag;

    protected override void Start() => Guard(() =>
    {
        OlderTutorialLayout.ShowBackground(background, Background);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        // The flag is static and outlives the scene, so a visit left through the skip during a
        // wait would leave it set for the next one.
        checkTimerFlag = false;
        StartRoutine(Rest.GetWebRequestWithToken<TrainInitialReturnedObject>(UrlBuilder.Append(Urls.urlForTrainInitial, playerId), ShowView));
    });

    protected override void Update() => Guard(TimerStart);

    void ShowView(TrainInitialReturnedObject? view)
    {
        if (view is null) return;
        SetText(strengthTextField, Numbers.General(view.strength));
        SetText(hpTextField, Numbers.General(view.hp));
        // The bar takes HP as a share of 100, so 100 HP gives 1.
        if (hpSlider.IsAlive()) hpSlider.value = (float)(view.hp / 100);
        if (view.militaryRank is not null) SetText(militaryRankTextField, view.militaryRank);
        SetText(totalDamageTextField, Numbers.General(view.totalDamage));
        if (WatchAddButton.IsAlive()) WatchAddButton.gameObject.SetActive(true);
        if (view.trainingEnable)
        {
            ShowWait(false);
            return;
        }
        SetText(firstTextInsideDialogPanel, "10HP.");
        // Missing training details count as a gain of 0 here and as a null end date in CountFrom.
        SetText(secondTextInsideDialogPanel, Numbers.General(view.trainDetailDTO?.strengthIncreasedBy ?? 0));
        SetText(thirdTextInsideDialogPanel, Numbers.General(view.strength));
        SetText(MessageInfrontOfFourthTextInsideDialogPanel, "Your will be able to train again after");
        CountFrom(view.currentSystemDate, view.trainDetailDTO?.trainEndingDate);
        ShowWait(true);
    }

    public void OnClickStartTrainingButton() => Guard(() =>
    {
        // The ampersand makes taskId a query parameter only if Append has already begun the query
        // with the player's id.
        var url = UrlBuilder.Append(Urls.urlForstartTraining, playerId) + "&taskId=0";
        StartRoutine(Rest.GetWebRequestWithToken<TrainInitialReturnedObject>(url, ShowTraining));
    });

    void ShowTraining(TrainInitialReturnedObject? result)
    {
        if (result is null) return;
        LoadingUITravel.instance?.PlayTrainVideo();
        SetText(strengthTextField, Numbers.General(result.strength));
        if (result.militaryRank is not null) SetText(militaryRankTextField, result.militaryRank);
        SetText(secondTextInsideDialogPanel, Numbers.General(result.trainDetailDTO?.strengthIncreasedBy ?? 0));
        SetText(thirdTextInsideDialogPanel, Numbers.General(result.strength));
        SetText(MessageInfrontOfFourthTextInsideDialogPanel, "You will able to train again after");
        // The countdown starts while the video plays, so about three seconds are already gone when
        // AfterVideo opens the panel.
        CountFrom(result.currentSystemDate, result.trainDetailDTO?.trainEndingDate);
        StartRoutine(AfterVideo());
    }

    IEnumerator AfterVideo()
    {
        yield return Wait.RealSeconds(3);
        // Code after the yield runs outside the Guard of the call that began the routine, so it
        // needs its own.
        Guard(() =>
        {
            ShowWait(true);
            TrainTutorial.registered?.OnClickTip2();
            LoadingUITravel.instance?.Close();
        });
    }

    /// <summary>Shows a training ad, or says none is loaded yet; only a watched one asks the world for the shorter wait.</summary>
    public void OnClickWatchAddButton() => Guard(() =>
    {
        // The pattern fails both when no ads manager is registered and when its training ad is not
        // ready; both cases end in the message.
        if (RewardedAdsManager.registered is { TrainAdReady: true } ads) ads.ShowTrainAd();
        else ShowMessage(this, noAdPanel, noAdText, StoreScreen.NoAdMessage, 3f);
    });

    public void WatchAdTrain() => Guard(() =>
    {
        // Stops the old countdown while the request is under way, so that it cannot run out and
        // close the panel before the reply sets the new time.
        checkTimerFlag = false;
        StartRoutine(Rest.GetWebRequestWithToken<ResponseFromWatchAdd>(UrlBuilder.Append(Urls.urlForTrainWatchAd, playerId), ShowShorterWait));
    });

    /// <summary>The button stays as it is: the copy offers the ad at every step.</summary>
    public void EnableWatchAdBtn() { }

    void ShowShorterWait(ResponseFromWatchAdd? reply)
    {
        if (reply is null) return;
        // The new wait replaces the old one instead of being subtracted from it. With 90 seconds
        // between the two dates the count goes on from 90; with 0 or less the panel closes at
        // once.
        seconds = ServerCountdown.SecondsBetween(reply.currentSystemDate, reply.newEndDate);
        if (seconds <= 0) ShowWait(false);
        else checkTimerFlag = true;
    }

    public void OnClickContinueButton() => Guard(() =>
    {
        checkTimerFlag = false;
        SceneManager.LoadScene("PlayerDashBoard");
    });

    void CountFrom(string? serverNow, string? end)
    {
        seconds = ServerCountdown.SecondsBetween(serverNow, end);
        if (seconds > 0) checkTimerFlag = true;
    }

    void ShowWait(bool shown)
    {
        if (DialogPanel.IsAlive()) DialogPanel.SetActive(shown);
    }

    /// <summary>The wait until the next training, once per frame.</summary>
    void TimerStart()
    {
        if (!checkTimerFlag) return;
        // The frame that brings the time to zero or below still writes the clock, and the next one
        // closes the panel. With 0.01 left and a frame of 0.02, seconds becomes -0.01 and the next
        // frame skips this block.
        if (seconds > 0)
        {
            seconds -= Time.deltaTime;
            SetText(fourthTextInsideDialogPanel, ServerCountdown.Clock(seconds));
            return;
        }
        checkTimerFlag = false;
        ShowWait(false);
    }
}
