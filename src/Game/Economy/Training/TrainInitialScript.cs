using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Social;

namespace Game.Economy;

/// <summary>
/// The training screen: strength, health, rank and damage; a training started on request; the wait until the next
/// one counted from two server times; rewarded ads that shorten it, with their own restoration countdown.
/// </summary>
public sealed class TrainInitialScript : Singleton<TrainInitialScript>, ITrainAdScreen
{
    public const string FirstTimeTrainKey = "firstTimeTrain";

    // Set in the scene.
    public Slider? strengthSlider;
    public Slider? hpSlider;
    public Text? strengthTextField;
    public Text? hpTextField;
    public Text? militaryRankTextField;
    public Text? totalDamageTextField;
    public Text? secondTextInsideDialogPanel;
    public Text? thirdTextInsideDialogPanel;
    public Text? MessageInfrontOfFourthTextInsideDialogPanel;
    public Text? fourthTextInsideDialogPanel;
    public Text? adCount;
    public Button? StartTrainingButton;
    public Button? WatchAddButton;
    public Image? bgForTrainInitial;

    // State.
    public long playerId;
    public double seconds;
    public DateTime endDateFromApi;
    public DateTime currentServerDateFromApiStringToDate;

    /// <summary>The countdown runs; one flag for the class, cleared whenever the screen starts.</summary>
    public static bool checkTimerFlag;

    /// <summary>
    /// Whether the world allows an ad now (a wait runs and ads remain). The button is offered only while this
    /// holds and a training ad is loaded, so a tap never leaves the screen stuck.
    /// </summary>
    public bool adAllowed;

    const string Background = "BackgroundPoliticalParty";

    protected override void Start()
    {
        Guard(() =>
        {
            if (bgForTrainInitial.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForTrainInitial);
            BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
            playerId = PlayerSession.Instance.playerId;
            checkTimerFlag = false;
            if (GameSetup.Platform.Settings.GetString(FirstTimeTrainKey, "false") == "false")
            {
                SceneManager.LoadScene("TrainNewTutorial");
                return;
            }
            LoadTrainInitData();
        });
    }

    protected override void Update() => Guard(() =>
    {
        TimerStart();
        ShowWatchAd();
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Guard(LoadTrainInitData);
    }

    public void LoadTrainInitData() =>
        StartRoutine(Rest.GetWebRequestWithToken<TrainInitialReturnedObject>(UrlBuilder.Append(Urls.urlForTrainInitial, playerId), ResponseFromInitialApi));

    void ResponseFromInitialApi(TrainInitialReturnedObject? view)
    {
        if (view is null) return;
        ShowStrength(view.strength);
        SetText(hpTextField, Numbers.General(view.hp));
        if (hpSlider.IsAlive()) hpSlider.value = (float)view.hp;
        if (view.militaryRank is not null) SetText(militaryRankTextField, view.militaryRank);
        SetText(totalDamageTextField, Numbers.Format(view.totalDamage, "0"));

        if (view.trainingEnable)
        {
            // The wait is over (an ad, or time passed in the background): the old countdown must not write on.
            checkTimerFlag = false;
            SetText(fourthTextInsideDialogPanel, "00:00:00");
            SetUsable(StartTrainingButton, true);
            adAllowed = false;
            if (view.adCount <= 0) StartAdRestoration(view);
        }
        else
        {
            SetUsable(StartTrainingButton, false);
            SetText(secondTextInsideDialogPanel, Numbers.General(view.trainDetailDTO?.strengthIncreasedBy ?? 0));
            SetText(thirdTextInsideDialogPanel, Numbers.General(view.strength));
            SetText(MessageInfrontOfFourthTextInsideDialogPanel, "You will be able to train again after");
            CountFrom(view.currentSystemDate, view.trainDetailDTO?.trainEndingDate);
            if (view.adCount <= 0)
            {
                adAllowed = false;
                StartAdRestoration(view);
            }
            else
            {
                adAllowed = true;
            }
        }
        SetText(adCount, "Maximum Ad : " + UrlBuilder.Number(view.adCount));
    }

    /// <summary>Ads are used up: count down to the next one, when the world says when that is.</summary>
    static void StartAdRestoration(TrainInitialReturnedObject view)
    {
        if (view.nextAdAvailableIn is null) return;
        TrainAdRestorationTimer.instance.StartTimer(view.nextAdAvailableIn, view.currentSystemDate!);
    }

    void CountFrom(string? serverNow, string? end)
    {
        currentServerDateFromApiStringToDate = Read(serverNow);
        endDateFromApi = Read(end);
        seconds = ServerCountdown.SecondsBetween(serverNow, end);
        if (seconds > 0) checkTimerFlag = true;
    }

    static DateTime Read(string? text) => DateTime.Parse(text ?? throw new FormatException("a server time is missing"),
        CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    /// <summary>The wait until the next training, once per frame.</summary>
    void TimerStart()
    {
        if (!checkTimerFlag) return;
        if (seconds > 0)
        {
            seconds -= Time.deltaTime;
            SetText(fourthTextInsideDialogPanel, ServerCountdown.Clock(seconds));
            return;
        }
        checkTimerFlag = false;
        LoadTrainInitData();
    }

    void ShowWatchAd()
    {
        if (!WatchAddButton.IsAlive()) return;
        var offered = adAllowed && RewardedAdsManager.registered is { TrainAdReady: true };
        if (WatchAddButton.interactable != offered) WatchAddButton.interactable = offered;
    }

    // Training.

    public void OnClickStartTrainingButton() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForstartTraining, playerId) + "&taskId=0";
        StartRoutine(Rest.GetWebRequestWithToken<TrainInitialReturnedObject>(url, ResponseFromStartTrainApi));
    });

    void ResponseFromStartTrainApi(TrainInitialReturnedObject? result)
    {
        if (result is null) return;
        LoadingUITravel.instance?.PlayTrainVideo();
        ShowStrength(result.strength);
        if (result.militaryRank is not null) SetText(militaryRankTextField, result.militaryRank);
        SetText(secondTextInsideDialogPanel, Numbers.General(result.trainDetailDTO?.strengthIncreasedBy ?? 0));
        SetText(thirdTextInsideDialogPanel, Numbers.General(result.strength));
        SetText(MessageInfrontOfFourthTextInsideDialogPanel, "You will able to train again after");

        CountFrom(result.currentSystemDate, result.trainDetailDTO?.trainEndingDate);
        if (seconds > 0)
        {
            SetUsable(StartTrainingButton, false);
            adAllowed = result.adCount > 0;
        }
        StartRoutine(CloseVideoAfter(3f));
    }

    static IEnumerator CloseVideoAfter(float realSeconds)
    {
        yield return Wait.RealSeconds(realSeconds);
        LoadingUITravel.instance?.Close();
    }

    void ShowStrength(double strength)
    {
        SetText(strengthTextField, Numbers.Format(strength, "0.00"));
        if (strengthSlider.IsAlive()) strengthSlider.value = (float)strength;
    }

    // Rewarded ads.

    /// <summary>Shows a training ad; the wait keeps running, and the button stays off while the ad shows.</summary>
    public void OnClickWatchAddButton() => Guard(() =>
    {
        RewardedAdsManager.registered?.ShowTrainAd();
        ShowWatchAd();
    });

    /// <summary>A training ad was watched to the end: the world shortens the wait, and the view shows it.</summary>
    public void WatchAdTrain() => Guard(() =>
    {
        adAllowed = false;
        StartRoutine(Rest.GetWebRequestWithToken<ResponseFromWatchAdd>(UrlBuilder.Append(Urls.urlForTrainWatchAd, playerId), _ => LoadTrainInitData()));
    });

    /// <summary>A loaded training ad is at hand: the button is offered if the world allows an ad now.</summary>
    public void EnableWatchAdBtn() => Guard(ShowWatchAd);

    public void OnClickContinueButton() => Guard(() =>
    {
        checkTimerFlag = false;
        SceneManager.LoadScene("PlayerDashBoard");
    });
}
