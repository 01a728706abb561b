using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The missions scene: the day's tasks first (the missions when the world has no tasks), the tabs between tasks,
/// missions and milestones, and the button to the claim-reward screen, shown while a finished package waits.
/// </summary>
public sealed class DailyMissionsManager : Singleton<DailyMissionsManager>
{
    public const int TasksTab = 0;
    public const int MissionsTab = 1;
    public const int MilestonesTab = 2;

    // Set in the scene.
    public Button? rewardBtn;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        dailyworkpanelPrefabScript.instance?.OpenUI();
        CheckReward();
        SendScreenView();
    });

    public void CheckReward() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForClaimRewardList, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ClaimReward>?>(url, packages =>
        {
            if (rewardBtn.IsAlive()) rewardBtn.gameObject.SetActive(packages is { Count: > 0 });
        }));
    });

    public void onClickClaimReward() => Guard(() => SceneManager.LoadScene("ClaimReward"));

    /// <summary>A press on a tab of the strip, by its place.</summary>
    public void OnClickTab(int index) => Guard(() =>
    {
        if (index == TasksTab)
        {
            TimedMissionsUI.instance?.Close();
            dailyworkpanelPrefabScript.instance?.OpenUI();
            return;
        }
        dailyworkpanelPrefabScript.instance?.Close();
        if (TimedMissionsUI.instance is not { } missions) return;
        missions.Open();
        if (index == MissionsTab) missions.GetMissions();
        else missions.GetMilestones();
    });
}
