using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Social;

namespace Game.Economy;

/// <summary>
/// The work screen: the job's company and pay from the before-work status, the wait until the next shift counted
/// from two server times, the shift and its result, the last result kept in stored settings, rewarded ads that
/// shorten the wait, the way to the company's state when the player is elsewhere, and leaving a refused job.
/// </summary>
public sealed class WorkMain : Singleton<WorkMain>, ILeaveJobPanelOwner
{
    // Set in the scene.
    public Text? companyName;
    public Text? employer;
    public Text? country;
    public Text? salary;
    public Text? timer;
    public Text? workSkill;
    public Text? adCount;
    public Text? travelMsg;
    public Text? leavejobMessage;
    public GameObject? WorkDetailPanel;
    public Text? grossSalary;
    public Text? netSalary;
    public Text? incomeTax;
    public Text? baseProductivity;
    public Text? highSkilledWorkerCareer;
    public Text? totalUnitsProduced;
    public Text? newWorkSkill;
    public Text? businessBoost;
    public Image? IconButtonAfterWork;
    public Image? currFlag;
    public Image? currFlagGross;
    public Image? currFlagNet;
    public Image? currFlagInTax;
    public Button? IconButton;
    public GameObject? namePopUpsGameObj;
    public Text? productTypeNameToDisplayInPopUps_txt;
    public Button? WorkButton;
    public Button? watchAdBtn;
    public GameObject? workTraveMessagePanel;
    public Button? TravelFromWorkTextButton;
    public GameObject? leaveJobPanel;
    public GameObject? HeaderPrefabObject;
    public Image? bgForWorkMain;

    // State.
    public long playerId;
    public long memberId;
    public CheckPlayerWorkStatus? playerWorkData;
    public CheckPlayerWorkStatus? globalCheckPlayerWorkStatusDirectFromJobMarket;
    public double timeDiffInSeconds;
    public bool TimerFlag;
    public int remAdCount;
    public long countryIdForCompany;
    public long stateIDForCompany;
    public string? countryNameForTravel;
    public string? stateNameForTravel;

    /// <summary>
    /// Whether the world allows an ad now (a wait runs and ads remain). The button is offered only while this
    /// holds and a work ad is loaded, so a tap never leaves the screen stuck.
    /// </summary>
    public bool adAllowed;

    const string Background = "Background Work";

    protected override void Start()
    {
        Guard(() =>
        {
            if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(false);
            if (bgForWorkMain.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForWorkMain);
            BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
            playerId = PlayerSession.Instance.playerId;
            TimerFlag = false;
            LoadWorkInitData();
        });
    }

    protected override void Update() => Guard(() =>
    {
        TimerStart();
        ShowWatchAd();
    });

    protected override void OnApplicationPause(bool paused)
    {
        // Back from the background the screen starts afresh from the server.
        if (!paused) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    protected override void OnDestroy()
    {
        TimerFlag = false;
        PlayerWorkDataStaticUtility.Instance.playerworkdata = null;
        JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility = null;
    }

    /// <summary>Asks for the before-work status; its reply fills the screen.</summary>
    public void LoadWorkInitData() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckPlayerWorkStatus>(StatusUrl, ForInitialWorkCredentials));

    string StatusUrl => UrlBuilder.Append(Urls.checkPlayerWorkStatus, playerId);

    void ForInitialWorkCredentials(CheckPlayerWorkStatus? reply)
    {
        if (reply is not null) playerWorkData = reply;
        if (playerWorkData is not { } status) return;

        remAdCount = status.adCount;
        SetText(adCount, "Maximum Ad : " + UrlBuilder.Number(status.adCount));

        SetText(companyName, status.companyName);
        SetText(employer, status.playerName);
        SetText(productTypeNameToDisplayInPopUps_txt, status.productionName);
        if (IconButton.IsAlive() && IconButton.targetGraphic is Image productIcon)
            IconManager.instance.DisplayiconForImageObject(status.productionName, productIcon);
        SetText(country, status.address);
        SetText(salary, status.currency + " " + Numbers.General(status.salary));
        if (currFlag.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(status.currency, currFlag);
        memberId = status.memberId;
        SetText(workSkill, Numbers.General(status.newSkill));

        // Just hired through the job market: the status is asked again and read as after a job change.
        var jobMarket = JobMarketStaticUtility.Instance;
        if (jobMarket.jobMarketObjForStaticUtility is not null)
        {
            StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckPlayerWorkStatus>(StatusUrl, CheckAFterLeaveJobHeNeedsToCheckTimer));
            if (jobMarket.memberId != 0) memberId = jobMarket.memberId;
            return;
        }

        if (status.hasToTravel)
        {
            ShowTravelPanel(status);
            timeDiffInSeconds = ServerCountdown.SecondsBetween(status.currentTime, status.nextWorkTime);
            if (timeDiffInSeconds > 0) TimerFlag = true;
            return;
        }

        timeDiffInSeconds = ServerCountdown.SecondsBetween(status.currentTime, status.nextWorkTime);
        if (timeDiffInSeconds <= 0)
        {
            SetText(timer, "00:00:00");
            SetUsable(WorkButton, true);
            if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(false);
            TimerFlag = false;
            adAllowed = false;
            if (status.adCount > 0) return;
        }
        else
        {
            if (WorkReport.HasOwnReport()) DisplayWorkReport();
            TimerFlag = true;
            adAllowed = status.adCount > 0;
            if (adAllowed) return;
        }

        if (status.nextAdAvailableIn is not null)
            WorkAdRestorationTimer.instance.StartTimer(status.nextAdAvailableIn, status.currentTime!);
    }

    void ShowTravelPanel(CheckPlayerWorkStatus status)
    {
        SetClick(TravelFromWorkTextButton, TravelPlayer);
        SetText(travelMsg, status.travelMsg);
        if (workTraveMessagePanel.IsAlive()) workTraveMessagePanel.SetActive(true);
        countryIdForCompany = status.countryId;
        stateIDForCompany = status.stateId;
        var parts = (status.address ?? "").Split(',');
        stateNameForTravel = parts[0].Trim();
        countryNameForTravel = parts.Length > 1 ? parts[1].Trim() : "";
    }

    /// <summary>The wait until the next shift, once per frame.</summary>
    void TimerStart()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            SetText(timer, ServerCountdown.Clock(timeDiffInSeconds));
            SetUsable(WorkButton, false);
            return;
        }
        TimerFlag = false;
        SetUsable(WorkButton, true);
        LoadWorkInitData();
    }

    /// <summary>The watch-ad button is offered while the world allows an ad and one is loaded to show.</summary>
    void ShowWatchAd()
    {
        if (!watchAdBtn.IsAlive()) return;
        var offered = adAllowed && RewardedAdsManager.registered is { WorkAdReady: true };
        if (watchAdBtn.interactable != offered) watchAdBtn.interactable = offered;
    }

    // The shift.

    public void OnClickWorkButton() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForPerformWork, playerId) + "&taskId=0";
        StartRoutine(Rest.custonWorkButtonClicked<WorkResponse>(url, ResponseFromPerformWork));
    });

    void ResponseFromPerformWork(WorkResponse? result)
    {
        if (result is null) return;
        if (HeaderPrefabObject.IsAlive()) HeaderPrefabObject.GetComponent<HeaderPrefabScript>()?.RefreshHeadersFromMarket();
        LoadingUITravel.instance?.PlayWorkVideo();

        var currency = result.currency;
        SetText(grossSalary, currency + " " + Numbers.General(result.grossSalary));
        SetText(netSalary, currency + " " + Numbers.General(result.netSalary));
        SetText(incomeTax, currency + " " + Numbers.General(result.incomeTax));
        ShowResultFlags(playerWorkData?.currency);
        SetText(baseProductivity, Numbers.General(result.productivity));
        if (IconButtonAfterWork.IsAlive()) IconManager.instance.DisplayiconForImageObject(result.productionName, IconButtonAfterWork);
        SetText(highSkilledWorkerCareer, Numbers.General(result.highSkillBoost));
        SetText(totalUnitsProduced, Numbers.General(result.totProductivity));
        SetText(businessBoost, Numbers.General(result.businessManBoost));
        SetText(newWorkSkill, Numbers.Format(result.newSkill, "#.##"));
        SetText(workSkill, Numbers.Format(result.newSkill, "#.##"));
        if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(true);

        timeDiffInSeconds = ServerCountdown.SecondsBetween(result.currentTime, result.nextWorkTime);
        if (timeDiffInSeconds < 0)
        {
            TimerFlag = false;
        }
        else
        {
            TimerFlag = true;
            adAllowed = remAdCount > 0;
        }

        WorkReport.Save(result);
        StartRoutine(CloseVideoAfter(3f));
    }

    static IEnumerator CloseVideoAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadingUITravel.instance?.Close();
    }

    /// <summary>The kept result of the last shift, shown while the wait for the next one runs.</summary>
    void DisplayWorkReport()
    {
        var currency = WorkReport.ReadText(WorkReport.CurrencyKey);
        SetText(grossSalary, currency + " " + Numbers.General(WorkReport.Read(WorkReport.GrossSalaryKey)));
        SetText(netSalary, currency + " " + Numbers.General(WorkReport.Read(WorkReport.NetSalaryKey)));
        SetText(incomeTax, currency + " " + Numbers.General(WorkReport.Read(WorkReport.IncomeTaxKey)));
        ShowResultFlags(currency);
        SetText(baseProductivity, Numbers.General(WorkReport.Read(WorkReport.ProductivityKey)));
        SetText(highSkilledWorkerCareer, Numbers.General(WorkReport.Read(WorkReport.HighSkillBoostKey)));
        SetText(totalUnitsProduced, Numbers.General(WorkReport.Read(WorkReport.TotProductivityKey)));
        SetText(businessBoost, Numbers.General(WorkReport.Read(WorkReport.BusinessManBoostKey)));
        if (IconButtonAfterWork.IsAlive())
            IconManager.instance.DisplayiconForImageObject(WorkReport.ReadText(WorkReport.ProductionNameKey), IconButtonAfterWork);
        var skill = Numbers.Format(WorkReport.Read(WorkReport.NewSkillKey), "#.##");
        SetText(newWorkSkill, skill);
        SetText(workSkill, skill);
        if (WorkDetailPanel.IsAlive()) WorkDetailPanel.SetActive(true);
    }

    void ShowResultFlags(string? currency)
    {
        foreach (var flag in new[] { currFlagGross, currFlagNet, currFlagInTax })
            if (flag.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(currency, flag);
    }

    // After a job change, and the continue button.

    void CheckAFterLeaveJobHeNeedsToCheckTimer(CheckPlayerWorkStatus? reply)
    {
        if (reply is null) return;
        memberId = reply.memberId;
        SetText(workSkill, Numbers.Format(reply.newSkill, "#.##"));
        globalCheckPlayerWorkStatusDirectFromJobMarket = reply;
        timeDiffInSeconds = ServerCountdown.SecondsBetween(reply.currentTime, reply.nextWorkTime);
        if (timeDiffInSeconds <= 0)
        {
            // The wait is over: the shift may be worked now, as on a plain entry.
            SetText(timer, "00:00:00");
            SetUsable(WorkButton, true);
            TimerFlag = false;
            adAllowed = false;
        }
        else
        {
            TimerFlag = true;
        }
    }

    public void OnClickContinueButton() => Guard(() =>
    {
        TimerFlag = false;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckPlayerWorkStatus>(StatusUrl, CheckAFterLeaveJobHeNeedsToCheckTimer));
    });

    // Leaving the job.

    /// <summary>A shift refused with a conflict: the server's message, and the offer to leave the job.</summary>
    public void openLeaveJobPanel(string message)
    {
        SetText(leavejobMessage, message);
        if (leaveJobPanel.IsAlive()) leaveJobPanel.SetActive(true);
    }

    public void onClickLeaveJobButton() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForLeaveWork, memberId) + "&taskId=0";
        StartRoutine(Rest.GetWebRequestWithToken<ResponseAfterLeaveJob>(url, GetResponseAfterLeaveJob));
    });

    void GetResponseAfterLeaveJob(ResponseAfterLeaveJob? reply)
    {
        if (reply is not null)
        {
            JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility = null;
            SceneManager.LoadScene("MenuPage");
        }
        if (leaveJobPanel.IsAlive() && leaveJobPanel.activeSelf) leaveJobPanel.SetActive(false);
    }

    // Rewarded ads.

    /// <summary>Shows a work ad; the wait keeps running, and the button stays off while the ad shows.</summary>
    public void OnClickWatchAddButton() => Guard(() =>
    {
        RewardedAdsManager.registered?.ShowWorkAd();
        ShowWatchAd();
    });

    /// <summary>A work ad was watched to the end: the world shortens the wait, and the status shows it.</summary>
    public void WatchAdWork() => Guard(() =>
    {
        // Until the new status tells whether ads remain.
        adAllowed = false;
        StartRoutine(Rest.GetWebRequestWithToken<ResponseFromWatchAdd>(UrlBuilder.Append(Urls.urlForWorkWatchAdd, playerId), _ => LoadWorkInitData()));
    });

    /// <summary>A loaded work ad is at hand: the button is offered if the world allows an ad now.</summary>
    public void EnableWatchAd() => Guard(ShowWatchAd);

    // Travel, leaving the screen, the product's name.

    public void TravelPlayer() => Guard(() =>
    {
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, countryIdForCompany, stateIDForCompany,
            countryNameForTravel, stateNameForTravel, whichSceneToGo: "Work");
        SceneManager.LoadScene("TravelFormJobMarketScene");
    });

    public void onclickOkTravelButton() => TravelPlayer();

    public void onClickNo() => SceneManager.LoadScene("PlayerDashBoard");

    public void OnClickNoReturnToContinue() => SceneManager.LoadScene("MenuPage");

    public void OnclickOnIcons() => ShowForSeconds(this, namePopUpsGameObj, 3f);
}
