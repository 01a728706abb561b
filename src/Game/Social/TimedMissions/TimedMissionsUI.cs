using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The daily missions with the countdown to their reset, and the milestones, under two tabs; one list at a time,
/// every reply replacing its rows. A paid claim reloads its list, refreshes the header and shows what it paid.
/// </summary>
public sealed class TimedMissionsUI : SingletonUi<TimedMissionsUI>
{
    public const int MissionsTab = 0;
    public const int MilestonesTab = 1;

    // Set in the scene: the rows' container and template, the two tabs (missions, milestones) and the empty text.
    public GameObject? tableParent;
    public GameObject? tablePrefab;
    public Toggle[] buttons = [];
    public Text? timer;
    public GameObject? emptyText;

    public void GetMissions() => Guard(() =>
    {
        Mark(MissionsTab);
        var url = UrlBuilder.Append(Urls.urlForDailyMissions, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<DailyMissionsPojo>>(url, ShowMissions));
    });

    public void GetMilestones() => Guard(() =>
    {
        Mark(MilestonesTab);
        var url = UrlBuilder.Append(Urls.urlForDailyMilestones, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<DailyMilestonesMainPojo>(url, ShowMilestones));
    });

    void ShowMissions(List<DailyMissionsPojo> missions)
    {
        // No mission means no reset time either: the empty list shows, the countdown runs on as it was.
        if (missions is [var first, ..])
        {
            StartTimer(first.missionResetIn, first.currentDateTime);
            if (timer.IsAlive()) timer.gameObject.SetActive(true);
        }
        Rows(missions, (row, mission) => row.FillData(mission));
    }

    void ShowMilestones(DailyMilestonesMainPojo reply) =>
        Rows((reply.list ?? []).Where(m => m is { missionCompleted: false }).ToList(), (row, milestone) => row.FillMilestonesData(milestone));

    void Rows<T>(IReadOnlyCollection<T?> records, Action<DailyMissionsPrefabScript, T> fill) where T : class
    {
        DestroyRows(tableParent);
        AddRows(tablePrefab, tableParent, records, (row, record) =>
        {
            if (row.GetComponent<DailyMissionsPrefabScript>() is { } script) fill(script, record);
        });
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(tableParent));
    }

    public void StartTimer(string? resetTime, string? serverTime) => MissionsResetTimer.instance.StartTimer(resetTime, serverTime);

    /// <summary>Claims a finished mission; the routine ends when the world has answered.</summary>
    public IEnumerator ClaimMissionReward(int missionId, Action? paid = null)
    {
        var url = UrlBuilder.Append(Urls.urlForClaimRewardMissions, PlayerSession.Instance.playerId)
            + UrlBuilder.Append("&missionId=", missionId);
        return Rest.GetWebRequestWithTokenWithErrorHandling<int>(url, keys => Paid(keys, GetMissions, paid));
    }

    /// <summary>Claims the milestone's level as its row holds it; the routine ends when the world has answered.</summary>
    public IEnumerator ClaimMilestoneReward(int milestoneId, int currentLevel, int rewardAmount, Action? paid = null)
    {
        var url = UrlBuilder.Append(Urls.urlForClaimRewardMilestones, PlayerSession.Instance.playerId)
            + UrlBuilder.Append("&milestoneId=", milestoneId)
            + UrlBuilder.Append("&currenLevel=", currentLevel)
            + UrlBuilder.Append("&rewardAmount=", rewardAmount);
        return Rest.GetWebRequestWithTokenWithErrorHandling<int>(url, keys => Paid(keys, GetMilestones, paid));
    }

    static void Paid(int keys, Action reload, Action? paid)
    {
        paid?.Invoke();
        reload();
        RefreshHeader();
        DailyMissionsRewardUI.instance?.OpenUI(keys);
    }

    void Mark(int tab)
    {
        if (At(buttons, tab) is { } toggle && toggle.IsAlive()) toggle.isOn = true;
    }
}
