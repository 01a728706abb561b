/*
 * Runs the player dashboard: Start requests the player's figures and the pending events, and the
 * replies arrive later as callbacks that fill the screen. FillDashboard splits one reply into
 * guarded parts, so name, food, bars, session values, skin and daily popup are filled
 * independently. The food fields hold the counters between replies: the dashboard and restore
 * replies overwrite them, and eating lowers them by one. The countdown closes a loop, since
 * PlayerDashboardTimerScript calls FoodRestore at zero and Restored starts it again with new
 * times. PendingEvents opens the event popups, and SceneChange passes the chosen item to the next
 * scene through SceneSwitchData.
 */
using System.Collections.Frozen;
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.Politics;
using Game.Social;
using Game.War;

namespace Game.Startup;

/// <summary>
/// The player dashboard: name, flag, picture and skin, the HP, skill and strength bars, the two food counters
/// with the countdown to the next restore, eating, the pending-event popups and the hand-over to an event's scene.
/// </summary>
public sealed class PlayerDashBoardScript : Singleton<PlayerDashBoardScript>
{
    public const string SceneName = "PlayerDashBoard";

    /// <summary>
    /// Copied from the session first thing in Start, because the event address, the meal and the
    /// reopened sockets read it from here.
    /// </summary>
    public long playerId;
    /// <summary>
    /// The number after the slash in both food counters. ShowCounter reads this field, so it has to
    /// be set before a counter is drawn.
    /// </summary>
    public double foodLimit;
    /// <summary>
    /// Despite its name, this is the bread count before the slash and not a ceiling: it comes from
    /// breadConsp, and Eat takes one off it.
    /// </summary>
    public double breadLimit;
    /// <summary>
    /// The same running count for protein shakes, taken from proteinShakeConsp.
    /// </summary>
    public double protienLimit;

    // Set in the scene.
    public List<GameObject> modelList = new();
    /// <summary>
    /// ShowSkins clears this object before it adds a figure, so nothing else should be kept under
    /// it.
    /// </summary>
    public GameObject? modelParent;
    public Image? hp_slider;
    public Image? skill_slider;
    public Image? strength_slider;
    public Text? hp_txt;
    public Text? skill_txt;
    public Text? strength_txt;
    public Text? playerName_txt;
    public Image? flagToDisplay;
    public Image? pp;
    public Text? breadConsumed_txt;
    public Text? protineShakeConsumed;
    public Image? bread_IconButton;
    public Image? protienShake_IconButton;
    public GameObject? breadNamePopup;
    public Text? breadNamePopupText;
    public GameObject? protienShakeNamePopup;
    public Text? protienShakeNamePopupText;
    public GameObject? timerTextForDisplayeingRestoringTime;
    public PractiseBattleDashBoardScript? practiseBattleTile;
    public RealBattleDashBoardScript? realBattleTile;

    /// <summary>The models by skin name: their index in <see cref="modelList"/>, local scale and local position.</summary>
    public static readonly FrozenDictionary<string, (int index, Vector3 scale, Vector3 position)> SkinModels =
        new Dictionary<string, (int index, Vector3 scale, Vector3 position)>(StringComparer.Ordinal)
        {
            // The first number is a position in modelList, so the list set in the scene has to
            // follow this order, 0 to 7. A skin whose name is not a key here, compared exactly, is
            // skipped by ShowSkins.
            ["Casual_Male"] = (0, new Vector3(250, 250, 200), new Vector3(0, -500, -200)),
            ["Casual_Female"] = (1, new Vector3(500, 500, 300), new Vector3(0, -500, -200)),
            ["Formal_Male"] = (2, new Vector3(500, 300, 500), new Vector3(0, -500, -200)),
            ["Formal_Female"] = (3, new Vector3(500, 500, 300), new Vector3(0, -500, -200)),
            ["Female_Soldier"] = (4, new Vector3(500, 500, 270), new Vector3(0, -500, -200)),
            ["Male_Soldier_Heavy"] = (5, new Vector3(500, 500, 280), new Vector3(0, -500, -200)),
            ["Male_Soldier_Normal"] = (6, new Vector3(500, 500, 290), new Vector3(0, -500, -200)),
            ["MECH"] = (7, new Vector3(570, 570, 350), new Vector3(50, -500, -200)),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>How tall and wide a figure stands on the dashboard's stage.</summary>
    public static readonly Vector2 FigureSize = new(255, 450);

    /// <summary>The dashboard's eight figures, in the order of its skin table, under a holder that stays switched off.</summary>
    public static List<GameObject> Figures(GameObject holder) =>
        SkinFigures.Build(holder, SkinModels.Select(m => (m.Key, m.Value.index, m.Value.scale)), FigureSize);

    /// <summary>
    /// Goes straight into the colour tag that ShowCounter builds, so it must stay in a form that
    /// tag accepts.
    /// </summary>
    const string LimitColour = "#b4ad7c";

    protected override void Start() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        FetchDashboard();
        if (bread_IconButton.IsAlive()) IconManager.instance.DisplayiconForImageObject("Food", bread_IconButton);
        if (protienShake_IconButton.IsAlive()) IconManager.instance.DisplayiconForImageObject("Protein Shakes", protienShake_IconButton);
        // On the first load popups may open but none is closed.
        FetchPendingEvents(refresh: false);
    });

    /// <summary>
    /// Requests the figures again without the pending events; the screen changes when the reply
    /// reaches FillDashboard.
    /// </summary>
    public void ReloadDashboardData() => Guard(FetchDashboard);

    /// <summary>
    /// Unlike the first load, this also closes the popups whose event is missing from the new
    /// reply.
    /// </summary>
    public void RefreshEvents() => Guard(() => FetchPendingEvents(refresh: true));

    void FetchDashboard()
        => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerDashBoardPojo>(Urls.urlForPlayerDashBoardInit, FillDashboard));

    /// <summary>
    /// The flag is captured with its own request, so each reply is handled as its caller asked even
    /// when a first load and a refresh overlap.
    /// </summary>
    void FetchPendingEvents(bool refresh)
    {
        var url = UrlBuilder.Append(Urls.urlForRaiseFundInformation, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetAllEventForPlayerPOJO>(url, events => PendingEvents(events, refresh)));
    }

    // Filling the dashboard.

    // Each part on its own: a field the reply leaves out loses only the part that shows it.
    void FillDashboard(PlayerDashBoardPojo? reply)
    {
        // Without a reply the screen, the food counts and the session keep what they had.
        if (reply is null) return;
        Guard(() => ShowWho(reply));
        Guard(() => ShowFood(reply));
        Guard(() => ShowBars(reply));
        Guard(() => KeepInSession(reply));
        Guard(() =>
        {
            if (!string.IsNullOrEmpty(reply.imageUri) && pp.IsAlive()) StartRoutine(PictureDownload.Into(pp, reply.imageUri));
            // Requested whether or not there is a picture; the figure appears once this second
            // reply reaches ShowSkins.
            StartRoutine(Rest.GetWebRequestWithToken<List<SkinPojo>>(Urls.urlForGetSkin, ShowSkins));
        });
        Guard(() => DailyStart(reply));
    }

    void ShowWho(PlayerDashBoardPojo reply)
    {
        // Kept in the shared player data, from which DropdownRegister also takes the gender for
        // its registration.
        PlayerStaticUtilitty.Instance.gender = reply.gender;
        SetText(playerName_txt, reply.playerName ?? "");
        if (flagToDisplay.IsAlive()) IconManager.instance.DisplayFlagIcons(reply.citizenShip, flagToDisplay);
    }

    void ShowFood(PlayerDashBoardPojo reply)
    {
        // Comes before the two counters, which would otherwise be drawn with the previous limit.
        foodLimit = reply.conspLimit;
        ShowCounter(breadConsumed_txt, reply.breadConsp);
        ShowCounter(protineShakeConsumed, reply.proteinShakeConsp);
        breadLimit = reply.breadConsp;
        protienLimit = reply.proteinShakeConsp;
        // Both times come from the same reply: the restore time is the target and sysDate is the
        // present, and their difference is what is counted down.
        Countdown?.StartTimer(reply.foodRestoring, reply.sysDate);
    }

    void ShowBars(PlayerDashBoardPojo reply)
    {
        SetText(hp_txt, Numbers.General(reply.hp));
        SetText(skill_txt, Numbers.Format(reply.skill, "0"));
        SetText(strength_txt, Numbers.Format(reply.strength, "0"));
        // The divisors are the values at which each bar is full: 100 for HP, 50 for skill and 4000
        // for strength. Fill caps the result, so a strength of 6000 shows a full bar while the
        // text still gives the real number.
        Fill(hp_slider, reply.hp / 100);
        Fill(skill_slider, reply.skill / 50);
        Fill(strength_slider, reply.strength / 4000);
    }

    static void KeepInSession(PlayerDashBoardPojo reply)
    {
        var session = PlayerSession.Instance;
        session.tutorialLocation = reply.location;
        session.strength = reply.strength;
        // Set after the value itself, so whoever sees the flag finds the strength from a reply
        // already in the session.
        session.strengthArrived = true;
    }

    void DailyStart(PlayerDashBoardPojo reply)
    {
        // Exact name: the same controller elsewhere starts no clock and leaves the daily flag alone.
        if (!string.Equals(SceneManager.GetActiveScene().name, SceneName, StringComparison.Ordinal)) return;
        var session = PlayerSession.Instance;
        DoomsdayDashbaordUI.instance?.DoomsdayTimerInit(reply.sysDate);
        // Needs three things at once: the day's first opening, an election under way and a player
        // who has not voted.
        if (session.firstOpenOfTheDay && reply.activeElection && !reply.voted) PlayerDashboardElectionStartUI.instance?.Open();
        // Cleared even when the popup did not open, so later reloads of the dashboard do not bring
        // it up.
        session.firstOpenOfTheDay = false;
    }

    void ShowSkins(List<SkinPojo>? skins)
    {
        var parent = modelParent!;
        // Cleared here rather than when the request went out, so overlapping replies never leave two figures.
        DestroyRows(parent);
        // The stage is already empty here, so a null reply leaves no figure standing.
        if (skins is null) return;
        foreach (var skin in skins)
        {
            // Passes over skins that are not in use, have no name or have no entry in the table,
            // so none of them stops the loop.
            if (!skin.current || skin.name is null || !SkinModels.TryGetValue(skin.name, out var model)) continue;
            // The table can name a position the scene's list does not reach: with five models,
            // index 5 and above are skipped instead of throwing.
            if (model.index >= modelList.Count) continue;
            var copy = Instantiate(modelList[model.index], parent);
            // The copy is switched on explicitly, since a copy of an inactive model starts
            // inactive too.
            copy.SetActive(true);
            // Scale and position are set after the parent, because both are local to modelParent.
            copy.rectTransform.localScale = model.scale;
            copy.rectTransform.localPosition = model.position;
        }
    }

    // The food restore and eating.

    public void FoodRestore()
        => Guard(() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<FoodRestoreRefreshPojo>(Urls.urlForFoodRestore, Restored)));

    void Restored(FoodRestoreRefreshPojo? reply)
    {
        if (reply is null) return;
        // All three fields are replaced before the counters are drawn, since ShowCounter takes its
        // limit from foodLimit.
        breadLimit = reply.breadConsp;
        protienLimit = reply.proteinShakeConsp;
        foodLimit = reply.conspLimit;
        ShowCounter(breadConsumed_txt, breadLimit);
        ShowCounter(protineShakeConsumed, protienLimit);
        // Restarts the clock that asked for this restore. If the new restore time is not later
        // than the server's time, the timer stays idle, which keeps a stale reply from causing
        // request after request.
        Countdown?.StartTimer(reply.foodRestoring, reply.currentSystemTime);
        ShowHp(reply.hp);
    }

    public void ConsumeBread() => Eat("Bread");

    public void ConsumeProteinShake() => Eat("Protein Shakes");

    /// <summary>
    /// The food name is both what the server receives and what picks the counter below, so the text
    /// in ConsumeBread has to match the comparison exactly; any other name counts as a protein
    /// shake.
    /// </summary>
    void Eat(string foodType) => Guard(() =>
    {
        var meal = new ConsumeFood { foodType = foodType, id = 0, playerId = playerId };
        // The count changes in the callback and not on the tap: with 6 / 10 on screen, eating
        // bread shows 5 / 10 once the request calls back. HP is taken from the reply, not worked
        // out here.
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<AfterConsumeFood, ConsumeFood>(Urls.urlForConsumeFood, meal, reply =>
        {
            if (foodType == "Bread")
            {
                breadLimit -= 1;
                ShowCounter(breadConsumed_txt, breadLimit);
            }
            else
            {
                protienLimit -= 1;
                ShowCounter(protineShakeConsumed, protienLimit);
            }
            if (reply is not null) ShowHp(reply.hp);
        }));
    });

    // Pending events.

    void PendingEvents(GetAllEventForPlayerPOJO? events, bool refresh)
    {
        // The three kinds of event below are checked independently, so one reply can open several
        // popups. On a refresh that holds only bombs, the fund-raising and battle-order popups
        // close and the nuke warning opens.
        if (events is null) return;
        if (events.raiseFund is not null)
        {
            PlayerDashboardEventsUI.registered?.OpenRaiseFundUI();
            PlayerDashBoardDonationUIPrefabScript.instance?.GetObjectFromRaiseFundInformation(events);
        }
        else if (refresh)
        {
            RaiseFundUI.instance?.Close();
        }

        if (events.battleOrderList is { Count: > 0 })
        {
            // Opened first and then given its data, in the same order as the fund-raising popup
            // above.
            BattleOrderUI.instance?.Open();
            BattleOrderUI.instance?.GetObjectForPlayerForGetBattleOrder(events);
        }
        else if (refresh)
        {
            BattleOrderUI.instance?.Close();
        }

        // Only the first bomb in the list is shown, together with the server's date from the same
        // reply.
        if (events.bombList is { Count: > 0 } bombs)
            PlayerDashboardEventsUI.registered?.OpenNukeWarningUI(bombs[0], events.currentDate);
        else if (refresh)
            NukeWarningUI.instance?.Close();
    }

    /// <summary>Hands the event's item and this scene over, then loads the event's scene.</summary>
    public void SceneChange(long modelId, string? viewClass)
    {
        // Filled in before LoadScene so that the next scene can read it. The item's id goes into
        // battleId whatever kind of event it is, and sceneName records the scene being left.
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = modelId;
        SceneManager.LoadScene(viewClass ?? "");
    }

    // The invite and the share reward.

    /// <summary>The invite: the share sheet with the ready message, and the reward for the link that opened the app.</summary>
    public void OnClickInvite() => Guard(() =>
    {
        SocialShareManager.registered?.OnClickShare();
        // Runs right after the share call without waiting for its outcome, because the reward
        // concerns the link that opened the app and not the one being shared now.
        CheckForShareReward();
    });

    public void CheckForShareReward() => Guard(() =>
    {
        var link = PlayerSession.Instance.shareLink;
        if (string.IsNullOrEmpty(link)) return;
        // No request goes out unless the link yields an id; the pattern also unwraps the nullable
        // number.
        if (SharedPlayerId(link) is not { } sharedPlayerId) return;
        // The player's own id goes into the path and the sharing player's id into the query, so
        // the two must not be swapped.
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForShareReward, PlayerSession.Instance.playerId), "sharedPlayerId", sharedPlayerId);
        // The returned number is ignored; the reply only triggers a refresh of the header.
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<int>(url, _ => HeaderPrefabScript.registered?.RefreshHeadersFromMarket()));
    });

    /// <summary>
    /// The sharing player's id: the text after the link's first "=" up to the next "=" or the end, when it is a
    /// whole number. Anything else sends nothing, so a link cannot add to the reward request's address.
    /// </summary>
    public static long? SharedPlayerId(string link)
    {
        // For "play?id=42" the value is "42" and the result 42. For "a=12=b" the second "=" ends
        // the value at "12". For "a=12&b=3" the value is "12&b", which is not a whole number, so
        // the result is null.
        var start = link.IndexOf('=', StringComparison.Ordinal);
        if (start < 0) return null;
        // Starts one past the first "=", or it would find the same one again. When that "=" is the
        // last character the start equals the length, which IndexOf allows, and it returns -1.
        var end = link.IndexOf('=', start + 1);
        var value = end < 0 ? link[(start + 1)..] : link[(start + 1)..end];
        return Numbers.TryReadId(value, out long id) ? id : null;
    }

    // Buttons bound in the scene.

    public void OnClickNavbar() => Load("DashBoardMenuBar");
    public void ChooseCareer() => Load("ChooseCareer");
    public void onClickClaimReward() => Load("ClaimReward");
    public void onClickInventories() => Load("Inventory");
    public void GoToPlayerProfile() => Load("PlayerProfile");
    public void LoadOwnProfileSceneAfterClickingTheName() => Load("PlayerProfile");
    public void onClickOpenSeasonEvent() => Load("SeasonEvent");
    public void OpenTimedMissions() => Load("TimedMissions");

    public void OnClickOpenViewMorePlayer() => Guard(() =>
    {
        // Opened before the load begins, so that it can cover the change of scene.
        LoadingUI.instance?.Open();
        SceneManager.LoadScene("ViewMoreBattlePlayer");
    });

    public void OnclickOnIconsForBread() => ShowFoodName(breadNamePopup, breadNamePopupText, "Bread");

    public void OnclickOnIconsForProtienShake() => ShowFoodName(protienShakeNamePopup, protienShakeNamePopupText, "Protein Shake");

    /// <summary>Hides the panel that holds the pressed button: the object two levels above it.</summary>
    public void onClickCloseButton() => Guard(() =>
    {
        var pressed = EventSystem.current?.currentSelectedGameObject;
        // With a button inside a header inside a panel, this hides the panel. If nothing is
        // selected or there are fewer than two levels above, nothing happens.
        pressed?.parent?.parent?.SetActive(false);
    });

    public void onClickCloseForBatlleOrder() => BattleOrderUI.instance?.Close();

    // Pause and resume: the dashboard feeds close while the app is away and reopen when it is back.

    protected override void OnApplicationPause(bool paused) => Guard(() =>
    {
        // Going away stops the tiles' timers first and then closes both connections. Each object
        // is checked on its own, so a missing tile or socket does not keep the others open.
        if (paused)
        {
            if (practiseBattleTile.IsAlive()) practiseBattleTile.StopSocketTimer();
            if (realBattleTile.IsAlive()) realBattleTile.StopSocketTimer();
            if (PractiseBattleDashBoardWebSocket.instance.IsAlive()) PractiseBattleDashBoardWebSocket.instance.CloseConnection();
            if (RealBattleDashBoardSocket.instance.IsAlive()) RealBattleDashBoardSocket.instance.CloseConnection();
            return;
        }
        // Coming back opens both feeds again with the player's id and the session's current token.
        var token = PlayerSession.Instance.token ?? "";
        if (PractiseBattleDashBoardWebSocket.instance.IsAlive()) PractiseBattleDashBoardWebSocket.instance.EstablishConnection("dashboard", playerId, token);
        if (RealBattleDashBoardSocket.instance.IsAlive()) RealBattleDashBoardSocket.instance.EstablishConnection("dashboard", playerId, token);
        // Figures may have changed while the app was away, so they are fetched again; this reply
        // also restarts the food countdown.
        FetchDashboard();
    });

    // Helpers.

    PlayerDashboardTimerScript? Countdown => timerTextForDisplayeingRestoringTime.IsAlive()
        ? timerTextForDisplayeingRestoringTime.GetComponent<PlayerDashboardTimerScript>()
        : null;

    /// <summary>"6 / 10" with the limit in its own colour.</summary>
    void ShowCounter(Text? counter, double count)
    {
        // The count comes from the caller but the limit from the field, so both foods share one
        // limit.
        SetText(counter, Numbers.General(count) + " / <color=" + LimitColour + ">" + Numbers.General(foodLimit) + "</color>");
    }

    void ShowHp(double hp)
    {
        // Text and bar are updated together from one value, after eating and after a restore: 75
        // gives the text 75 and a bar at 0.75.
        SetText(hp_txt, Numbers.General(hp));
        Fill(hp_slider, hp / 100);
    }

    static void Fill(Image? bar, double amount)
    {
        // The clamp keeps the bar between empty and full for values outside the range; a missing
        // bar is skipped.
        if (bar.IsAlive()) bar.fillAmount = (float)Math.Clamp(amount, 0, 1);
    }

    void ShowFoodName(GameObject? popup, Text? text, string name) => ShowMessage(this, popup, text, name, 3);

    static void Load(string scene) => Guard(() => SceneManager.LoadScene(scene));
}
