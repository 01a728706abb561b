using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The real battle: opens the battle's fight feed on entry, tells every received message apart and hands it to the
/// battle panels, sends the player's hits and the keep-alive, and at a round's end closes the feed and shows the
/// round's report. Pausing closes the feed; resuming asks whether the round still runs and then joins again.
/// </summary>
public sealed class RealBattleManager : Singleton<RealBattleManager>, IRealBattleFeedOwner, IFightMessageTarget
{
    /// <summary>The scenes whose hand-over battle id this screen takes.</summary>
    public static readonly string[] BattleIdFrom =
    [
        "PlayerDashBoard", "RealBattleLobby", "ViewMoreBattlePlayer", "ViewMoreBattlePresident",
        "OngoingRealBattlePlayerJoinScene", "HiremercenaryForPlayer", "PresidentDashBoard", "ProductMarket",
    ];

    /// <summary>How long after a hit without an answer the buttons come back, so they are never locked for good.</summary>
    public const float UnansweredHitSeconds = FightHitLock.UnansweredHitSeconds;

    public const string ConnectingText = "Connecting To The Battle";
    public const string BreadPicture = "images/Bread_Sliced";
    public const string ProteinShakePicture = "images/Protien_Shake";
    public static readonly Color WonTrophy = BattleReportBody.WonTrophy;

    public long playerId;
    public long realBattleId;
    public int currentRound;
    public int totalRound;
    public int minBullet;
    public bool attack;
    public bool defend;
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
    public Image[] trophyAttacker = [];
    public Image[] trophyDefender = [];
    public Text? totalDamage;
    public RealBattleSocket? socket;
    public PracticeBattleTeamsManager? teams;
    public PracticeBattleWeaponManager? weapons;
    public RealBattleAttackLHDManager? attackSide;
    public RealBattleDefendRHSManager? defendSide;
    public RealBattleInfoManager? info;
    public HitManager? hits;
    public BattleDashboardUI? fightPanel;
    public BattleHistoryUI? report;
    public TopAttackersManager? topAttackers;
    public TopDefendersManager? topDefenders;
    public TopFightersUI? topFighters;

    /// <summary>A hit went out and its answer has not come.</summary>
    public bool hitPending => hitLock.pending;

    /// <summary>The screen closed the fight feed (a round's end, a pause); going back to the fight opens it again.</summary>
    public bool feedClosed;

    readonly FightHitLock hitLock;

    public RealBattleManager() => hitLock = new FightHitLock(this, "RealBattle", UnlockButtons);

    protected override void Start() => Guard(() =>
    {
        if (GameObject.Find("AudioController") is { } music) Destroy(music);
        playerId = PlayerSession.Instance.playerId;
        SendDeviceId();
        var handOver = SceneSwitchData.Instance;
        if (BattleIdFrom.Contains(handOver.sceneName, StringComparer.Ordinal)) realBattleId = handOver.battleId;
        FightScreen.FoodPictures(breadImg, protienImg);
        if (socket.IsAlive()) socket.owner = this;
        JoinRealOngoingBattle(realBattleId);
        SendScreenView();
    });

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
        CheckBattleStatus();
    });

    /// <summary>The device record for this battle visit; its answer is not used.</summary>
    public void SendDeviceId() =>
        StartRoutine(Rest.GetWebRequestForDeviceIdOtherthandashboard<object>(FightScreen.DeviceIdUrl(), static _ => { }));

    public void JoinRealOngoingBattle(long battleId)
    {
        feedClosed = false;
        if (!socket.IsAlive()) return;
        socket.EstablishConnection(playerId, battleId, PlayerSession.Instance.token ?? "");
    }

    // Received messages.

    public void RefreshData(string text) => FightScreen.Receive(text, "RealBattle", this);

    void IFightMessageTarget.HitAnswered() => hitLock.Answered();

    void IFightMessageTarget.Restored()
    {
        if (defendSide.IsAlive()) defendSide.ReloadHpData(100);
    }

    /// <summary>Once the battle is known, figures of another battle are not this screen's.</summary>
    bool OtherBattle(long battleId) => realBattleId != 0 && battleId != 0 && battleId != realBattleId;

    void IFightMessageTarget.Broadcast(CommonDataBattleDTO data)
    {
        if (OtherBattle(data.battleId))
        {
            DropNotes.Note("RealBattle: another battle's totals dropped");
            return;
        }
        if (teams.IsAlive()) teams.LoadBattleSlider(data.firstTeamTotDamage, data.secTeamTotDamage);
        if (attackSide.IsAlive()) attackSide.ReLoadLHSAttackData(data.firstTeamTotDamage);
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(data.topAttackerList, data.attackerRecent);
        if (defendSide.IsAlive()) defendSide.ReLoadSecTotDamage(data.secTeamTotDamage);
        if (topDefenders.IsAlive()) topDefenders.LoadTopDefenders(data.topDefenderList, data.defenderRecent);
    }

    void IFightMessageTarget.Nuke(NukeDamageSocketDTO? strike)
    {
        if (strike is null) return;
        if (OtherBattle(strike.battleId))
        {
            DropNotes.Note("RealBattle: another battle's strike dropped");
            return;
        }
        if (teams.IsAlive()) teams.RelaodBattleSliderWithNukeData(strike.damage);
        if (attackSide.IsAlive()) attackSide.ReloadLHSAttackDataWithNukeData(strike.damage);
    }

    void IFightMessageTarget.InitialState(PracticeBattleInit init)
    {
        realBattleId = init.battleId;
        currentRound = init.curRound;
        totalRound = init.noOfRound;
        minBullet = FightScreen.MinBullet(init.validationFactors);

        if (teams.IsAlive())
        {
            teams.LoadTeamsAllData(init.attackerName, init.defenderName, init.stateName);
            teams.LoadBattleSlider(init.firstTeamTotDamage, init.secTeamTotDamage);
        }
        if (weapons.IsAlive()) weapons.LoadWeaponLockerAndSelectedWeapon(init.bullets);
        if (attackSide.IsAlive()) attackSide.LoadAttackLHDData(init.firstTeamTotDamage, init.maxBread, init.maxProteinShake, init.remBread, init.remProteinShake);
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(init.topAttackers, init.recentAttacker);
        if (defendSide.IsAlive())
        {
            defendSide.LoadMaxStrengthData(init.maxStrength);
            defendSide.LoadAttackRHSData(init.secTeamTotDamage, init.hp, init.strength);
        }
        if (topDefenders.IsAlive()) topDefenders.LoadTopDefenders(init.topDefenders, init.recentDefender);
        if (info.IsAlive()) info.LoadBattleInfoData(init.roundEndDate, init.curDate, init.curRound, init.noOfRound);
        Trophies(init.winnerList, init.attackerName, init.defenderName);
        ShowTotalDamage(init.myTotalDamage);
        if (attackSide.IsAlive()) attackSide.AttackFor(init.attackerName);
        if (defendSide.IsAlive()) defendSide.AttackFor(init.defenderName);

        // A new state ends a hit still waiting for its answer: its answer will not come on this connection.
        hitLock.End();
        UnlockButtons();
        BindSide(init);
        if (fightPanel.IsAlive()) fightPanel.Open();
    }

    void BindSide(PracticeBattleInit init)
    {
        if (init.doomsDayStarted)
        {
            SetUsable(attackButton, true);
            SetUsable(defendButton, true);
            return;
        }
        var citizen = init.playerCitizenshipCountryName;
        if (citizen is null) return;
        if (citizen == init.attackerName)
        {
            attack = true;
            SetUsable(defendButton, false);
        }
        else if (citizen == init.defenderName)
        {
            defend = true;
            SetUsable(attackButton, false);
        }
    }

    void Trophies(List<RoundWiseWinnerList>? winners, string? attackerName, string? defenderName)
    {
        if (winners is null) return;
        for (var i = 0; i < winners.Count; i++)
        {
            var winner = winners[i]?.winner;
            if (winner is null) continue;
            if (winner == attackerName && i < trophyAttacker.Length && trophyAttacker[i].IsAlive()) trophyAttacker[i].color = WonTrophy;
            else if (winner == defenderName && i < trophyDefender.Length && trophyDefender[i].IsAlive()) trophyDefender[i].color = WonTrophy;
        }
    }

    void IFightMessageTarget.OwnHit(PracticeBattleInit hit)
    {
        if (weapons.IsAlive()) weapons.ReloadWeaponLockerAndSelectedWeapon(hit.bulletId, hit.bulletReducedBy, hit.weaponDistroyed);
        if (hits.IsAlive()) hits.LoadHitData(hit.damage, hit.shotType, hit.armyBoostDamage, hit.orderBoostDamage);
        if (teams.IsAlive()) teams.LoadBattleSlider(hit.firstTeamTotDamage, hit.secTeamTotDamage);
        if (attackSide.IsAlive()) attackSide.ReLoadLHSAttackData(hit.firstTeamTotDamage);
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(hit.topAttackerList, hit.attackerRecent);
        if (defendSide.IsAlive()) defendSide.ReloadAttackRHSData(hit.secTeamTotDamage, hit.hpReducedBy, hit.strength);
        if (topDefenders.IsAlive()) topDefenders.LoadTopDefenders(hit.topDefenderList, hit.defenderRecent);
        ShowTotalDamage(hit.myTotalDamage);
        hitLock.Answered();
    }

    void ShowTotalDamage(double myTotalDamage) => SetText(totalDamage, Numbers.Format(myTotalDamage, "0"));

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

        if (socket.IsAlive()) socket.onclickSend(FightScreen.Hit(weapons, playerId, realBattleId, defence));
        hitLock.Sent();
    }

    public IEnumerator EnableButton() => hitLock.EnableButton();

    void UnlockButtons()
    {
        if (attack && !defend) SetUsable(attackButton, true);
        else if (defend && !attack) SetUsable(defendButton, true);
        else
        {
            SetUsable(attackButton, true);
            SetUsable(defendButton, true);
        }
        SetUsable(cosumeBtn1, true);
        SetUsable(cosumeBtn2, true);
    }

    // Reports and leaving.

    string ReportUrl => RoundReportUrl(currentRound);

    string RoundReportUrl(int round) => UrlBuilder.Query(UrlBuilder.Append(Urls.urlForRealBattleReport, realBattleId), "round_", round);

    public void EndRound() => EndRound(currentRound);

    /// <summary>
    /// The end of <paramref name="round"/>, the round whose countdown ran out: the next round's state may already have
    /// come on the feed, and the report is still of the round that ended.
    /// </summary>
    public void EndRound(int round) => Guard(() =>
    {
        CloseFeed();
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(RoundReportUrl(round), reply => GetReportData(reply, round)));
    });

    public void OnClickGetBattleReport() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(ReportUrl, GetRoundReportData)));

    public void CheckBattleStatus() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(ReportUrl, GetCheckBattleStatus));

    void GetReportData(RealBattleHistoryPOJO reply, int round)
    {
        if (report.IsAlive()) report.LoadHistory(reply, round);
        if (fightPanel.IsAlive()) fightPanel.Close();
    }

    void GetRoundReportData(RealBattleHistoryPOJO reply)
    {
        if (report.IsAlive()) report.LoadRoundHistory(reply);
        if (fightPanel.IsAlive()) fightPanel.Close();
    }

    void GetCheckBattleStatus(RealBattleHistoryPOJO? reply)
    {
        if (reply is null || reply.attackAvailable)
        {
            JoinRealOngoingBattle(realBattleId);
            return;
        }
        // The round ended while the window was away; a battle still undecided shows that round's report, as at its end.
        if (reply.winnerCountryName is null && BattleDates.InProgress(reply.curDate, reply.battleEndDate))
        {
            GetReportData(reply, currentRound);
            return;
        }
        if (!report.IsAlive()) return;
        // Before any report was drawn here the panel knows no battle: this screen's battle is the one.
        if (report.selectedBattleId == 0) report.selectedBattleId = realBattleId;
        report.GetFinalWinnerHistory();
    }

    public void NextRound() => Guard(() => SceneManager.LoadScene("RealBattle"));

    /// <summary>Back to the fight from a report: a feed the screen closed (a round's end, a pause) is opened again for this battle.</summary>
    public void RejoinClosedFeed()
    {
        if (feedClosed) JoinRealOngoingBattle(realBattleId);
    }

    public void BackToLobby() => Guard(() =>
    {
        CloseFeed();
        SceneManager.LoadScene("RealBattleLobby");
    });

    public void GoToProductMarket() => Guard(() =>
    {
        CloseFeed();
        SceneSwitchData.Instance.sceneName = "RealBattle";
        SceneManager.LoadScene("ProductMarket");
    });

    public void GoToPlayerDashBoard() => Guard(() =>
    {
        RestManager.OpenOverlay();
        CloseFeed();
        SceneManager.LoadScene("PlayerDashboard");
    });

    void CloseFeed()
    {
        feedClosed = true;
        if (socket.IsAlive()) socket.CloseConnection();
    }

    protected override void OnDestroy()
    {
        TimerFlag = false;
        CloseFeed();
    }
}
