using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Battles;

/// <summary>
/// The practice battle: a first-time player is sent to the live battle tutorial; anyone else gets the practice channel,
/// whose messages feed the shared battle panels. The screen adds up the player's own damage itself, counts the
/// session down, and at its end closes the channel and shows the session's report. Every way out closes the channel.
/// </summary>
public sealed class PracticeBattleManager : Singleton<PracticeBattleManager>, IPracticeBattleFeedOwner, IFightMessageTarget
{
    public const string SceneName = "PractiseBattle";
    public const string FirstTimeBattleKey = "firstTimeBattle";
    public const string TutorialScene = "PractiseBattleTutorial";
    public const string ChoiceKey = "practiceBattle";
    public const string BreadPicture = "images/Bread_Sliced";
    public const string ProteinShakePicture = "images/Protien_Shake";

    /// <summary>How long after a hit without an answer the buttons come back, so they are never locked for good.</summary>
    public const float UnansweredHitSeconds = RealBattleManager.UnansweredHitSeconds;

    public long playerId;
    public long practiceBattleId;
    public long stateId;
    public long countryId;
    public string? stateName;
    public string? countryName;
    public long battleId;
    public double totalDamageInGame;
    public int minBullet;
    public double timeDiffInSeconds = FightKeepAlive.Interval;
    public bool TimerFlag = true;

    /// <summary>The shot sounds by weapon: "Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka".</summary>
    public List<string> weaponsAudioClips = new();

    // Set in the scene.
    public Button? attackButton;
    public Button? defendButton;
    public Button? cosumeBtn1;
    public Button? cosumeBtn2;
    public Image? breadImg;
    public Image? protienImg;
    public Text? totalDamage;
    public PraticeBattleSocket? socket;
    public PracticeBattleTeamsManager? teams;
    public PracticeBattleWeaponManager? weapons;
    public AttackLHDManager? attackSide;
    public DefendRHSManager? defendSide;
    public PraticeBattleInfoManager? info;
    public HitManager? hits;
    public BattleDashboardUI? fightPanel;
    public BattleEndUI? endPanel;
    public PracticeBattleReportUI? report;
    public TopFightersUI? topFighters;

    /// <summary>The first-time redirect was asked for; the channel was not opened.</summary>
    public bool redirected;

    /// <summary>A hit went out and its answer has not come.</summary>
    public bool hitPending => hitLock.pending;

    readonly FightHitLock hitLock;

    public PracticeBattleManager() => hitLock = new FightHitLock(this, "PractiseBattle", UnlockButtons);

    protected override void Awake()
    {
        base.Awake();
        playerId = PlayerSession.Instance.playerId;
        if (GameObject.Find("AudioController") is { } music) Destroy(music);
    }

    protected override void Start() => Guard(() =>
    {
        if (socket.IsAlive()) socket.owner = this;
        // The first step may leave for the tutorial; the others run all the same.
        Guard(FirstStep);
        Guard(SendDeviceId);
        Guard(FoodPictures);
        SendScreenView();
    });

    void FirstStep()
    {
        if (GameSetup.Platform.Settings.GetString(FirstTimeBattleKey, "false") == "false")
        {
            redirected = true;
            if (teams.IsAlive()) SetText(teams.onGoingBattleStateName, "");
            SceneManager.LoadScene(TutorialScene);
            return;
        }
        OpenFeed();
    }

    void OpenFeed()
    {
        if (socket.IsAlive()) socket.EstablishConnection(ChoiceKey, playerId, PlayerSession.Instance.token ?? "");
    }

    /// <summary>The device record for this battle visit; its answer is not used.</summary>
    public void SendDeviceId() =>
        StartRoutine(Rest.GetWebRequestForDeviceIdOtherthandashboard<object>(FightScreen.DeviceIdUrl(), static _ => { }));

    void FoodPictures() => FightScreen.FoodPictures(breadImg, protienImg);

    protected override void Update()
    {
        FightScreen.ApplyHeld(this);
        if (!TimerFlag) return;
        if (FightKeepAlive.Tick(ref timeDiffInSeconds, Time.deltaTime) && socket.IsAlive())
            socket.SendKeepAlive(playerId);
    }

    protected override void OnApplicationPause(bool paused) => Guard(() =>
    {
        if (paused)
        {
            if (report.IsAlive()) report.Close();
            CloseFeed();
            return;
        }
        // The countdown and the next initial state decide whether the session still runs.
        if (!redirected) OpenFeed();
    });

    // Received messages.

    public void LoadPraticeBattleData(string text) => FightScreen.Receive(text, "PractiseBattle", this);

    void IFightMessageTarget.HitAnswered() => hitLock.Answered();

    void IFightMessageTarget.Restored()
    {
        if (defendSide.IsAlive()) defendSide.ReloadHpData(100);
    }

    void IFightMessageTarget.Broadcast(CommonDataBattleDTO data)
    {
        if (teams.IsAlive()) teams.LoadBattleSlider(data.firstTeamTotDamage, data.secTeamTotDamage);
        if (attackSide.IsAlive())
        {
            attackSide.ReLoadLHSAttackData(data.firstTeamTotDamage);
            attackSide.LoadTopAttackers(data.topAttackerList, data.attackerRecent);
        }
        if (defendSide.IsAlive())
        {
            defendSide.ReloadSecTeamTotDamage(data.secTeamTotDamage);
            defendSide.LoadTopDefenders(data.topDefenderList, data.defenderRecent);
        }
    }

    void IFightMessageTarget.Nuke(NukeDamageSocketDTO? strike)
    {
        if (strike is null) return;
        if (teams.IsAlive()) teams.RelaodBattleSliderWithNukeData(strike.damage);
        if (attackSide.IsAlive()) attackSide.ReloadLHSAttackDataWithNukeData(strike.damage);
    }

    void IFightMessageTarget.InitialState(PracticeBattleInit init)
    {
        practiceBattleId = init.battleId;
        stateId = init.stateId;
        countryId = init.countryId;
        stateName = init.stateName;
        countryName = init.countryName;
        battleId = init.battleId;

        if (attackSide.IsAlive())
        {
            if (init.travel) attackSide.LoadTravelButton();
            else attackSide.LoadFightButton();
        }
        if (defendSide.IsAlive())
        {
            if (init.travel) defendSide.LoadTravelButton();
            else defendSide.LoadFightButton();
        }
        if (weapons.IsAlive()) weapons.LoadWeaponLockerAndSelectedWeapon(init.bullets);
        if (teams.IsAlive())
        {
            teams.LoadTeamsAllData(init.attackerName, init.defenderName, init.stateName);
            teams.LoadBattleSlider(init.firstTeamTotDamage, init.secTeamTotDamage);
        }
        if (attackSide.IsAlive())
        {
            attackSide.LoadAttackLHDData(init.firstTeamTotDamage, init.maxBread, init.maxProteinShake, init.remBread, init.remProteinShake);
            attackSide.LoadTopAttackers(init.topAttackers, init.recentAttacker);
        }
        if (defendSide.IsAlive())
        {
            defendSide.LoadMaxStrengthData(init.maxStrength);
            defendSide.LoadAttackRHSData(init.strength);
            defendSide.LoadAttackRHSData(init.secTeamTotDamage, init.hp);
            defendSide.LoadTopDefenders(init.topDefenders, init.recentDefender);
        }
        if (info.IsAlive()) info.LoadBattleInfoData(init.roundEndDate, init.curDate, init.curRound, init.noOfRound);
        minBullet = FightScreen.MinBullet(init.validationFactors);
        totalDamageInGame = init.myTotalDamage;
        SetText(totalDamage, Numbers.Format(totalDamageInGame, "0"));

        // A new state ends a hit still waiting for its answer: its answer will not come on this connection.
        hitLock.End();
        UnlockButtons();
        if (fightPanel.IsAlive()) fightPanel.Open();
    }

    void IFightMessageTarget.OwnHit(PracticeBattleInit hit)
    {
        if (weapons.IsAlive()) weapons.ReloadWeaponLockerAndSelectedWeapon(hit.bulletId, hit.bulletReducedBy, hit.weaponDistroyed);
        if (hits.IsAlive()) hits.LoadHitData(hit.damage, hit.shotType, hit.armyBoostDamage, hit.orderBoostDamage);
        if (teams.IsAlive()) teams.LoadBattleSlider(hit.firstTeamTotDamage, hit.secTeamTotDamage);
        if (attackSide.IsAlive())
        {
            attackSide.ReLoadLHSAttackData(hit.firstTeamTotDamage);
            attackSide.LoadTopAttackers(hit.topAttackerList, hit.attackerRecent);
        }
        if (defendSide.IsAlive())
        {
            defendSide.LoadAttackRHSData(hit.strength);
            defendSide.LoadAttackRHSDataWithDecreasedHp(hit.secTeamTotDamage, hit.hpReducedBy);
            defendSide.LoadTopDefenders(hit.topDefenderList, hit.defenderRecent);
        }
        // The screen's own sum: the hit's base damage, shown as it adds up.
        totalDamageInGame += hit.damage;
        SetText(totalDamage, Numbers.General(totalDamageInGame));
        hitLock.Answered();
    }

    // Hits.

    public void Attack() => Guard(() => SendHit(defence: false));

    public void Defend() => Guard(() => SendHit(defence: true));

    void SendHit(bool defence)
    {
        SetUsable(attackButton, false);
        SetUsable(defendButton, false);
        SetUsable(cosumeBtn1, false);
        SetUsable(cosumeBtn2, false);

        ShotSound.Play(weaponsAudioClips, weapons, defendSide.IsAlive() ? defendSide.health : 0, minBullet);

        if (socket.IsAlive()) socket.onclickSend(FightScreen.Hit(weapons, PlayerSession.Instance.playerId, battleId, defence));
        hitLock.Sent();
    }

    public IEnumerator EnableButton() => hitLock.EnableButton();

    // There is no side binding: both fight buttons and both eat buttons come back.
    void UnlockButtons()
    {
        SetUsable(attackButton, true);
        SetUsable(defendButton, true);
        SetUsable(cosumeBtn1, true);
        SetUsable(cosumeBtn2, true);
    }

    // Travel.

    public void Travel() => Guard(() =>
    {
        CloseFeed();
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, countryId, stateId, countryName, stateName);
        SceneManager.LoadScene("TravelFormJobMarketScene");
    });

    // Reports.

    /// <summary>The session's time is up: the channel closes and the finished report takes the fight panel's place.</summary>
    public void GetPracticeBattleReport() => Guard(() =>
    {
        CloseFeed();
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(practiceBattleId), GetReportData));
    });

    /// <summary>The running session's report; the channel stays open.</summary>
    public void OnClickGetPracticeBattleReport() => OnClickGetPracticeBattleReport(practiceBattleId);

    public void OnClickGetPracticeBattleReport(long id) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(id), GetReportDataOngoing)));

    public void OnClickGetPracticeBattleReportWithNextSession(long id) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(id), GetReportData)));

    void GetReportData(RealBattleHistoryPOJO reply) => PracticeReports.Show(reply, report, fightPanel, ongoing: false);

    void GetReportDataOngoing(RealBattleHistoryPOJO reply) => PracticeReports.Show(reply, report, fightPanel, ongoing: true);

    // Leaving and going on.

    public void EndRound() => Guard(() =>
    {
        CloseFeed();
        if (endPanel.IsAlive()) endPanel.Open();
        if (fightPanel.IsAlive()) fightPanel.Close();
    });

    public void Replay() => Guard(() =>
    {
        CloseFeed();
        SceneManager.LoadScene(SceneName);
    });

    public void GoToProductMarket() => Guard(() =>
    {
        CloseFeed();
        SceneSwitchData.Instance.sceneName = SceneName;
        SceneManager.LoadScene("ProductMarket");
    });

    public void BackToDashboard() => Guard(() =>
    {
        RestManager.OpenOverlay();
        CloseFeed();
        SceneManager.LoadScene("PlayerDashBoard");
    });

    void CloseFeed()
    {
        if (socket.IsAlive()) socket.CloseConnection();
    }

    protected override void OnDestroy()
    {
        TimerFlag = false;
        CloseFeed();
    }
}
