using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "ClaimReward": one panel for each package of finished tasks, each claimed for its keys; the way on to
/// the reward chests, where keys are spent.
/// </summary>
public sealed class ClaimRewardMain : Singleton<ClaimRewardMain>
{
    // Set in the scene.
    public GameObject? contentParent;
    public GameObject? PanelForTask;
    public HeaderPrefabScript? headerPrefabObject;
    public Image? bgForClaimReward;
    public GameObject? SuccessPanel;
    public Text? successMessage;
    public GameObject? emptyText;

    protected override void Start() => Guard(() =>
    {
        if (bgForClaimReward.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForClaimReward);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        var url = UrlBuilder.Append(Urls.urlForClaimRewardList, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ClaimReward>?>(url, ShowPackages));
        SendScreenView();
    });

    void ShowPackages(List<ClaimReward>? packages)
    {
        AddRows(PanelForTask, contentParent, packages ?? [], (panel, package) =>
            panel.GetComponent<TaskPanelClaimRewardPrefabScript>()?.FillInSideObject(package, headerPrefabObject));
        ShowIfEmpty();
    }

    /// <summary>"You have received" and the keys, for 3 s.</summary>
    public void ShowMessage(double keys)
    {
        ControllerSteps.ShowMessage(this, SuccessPanel, successMessage, "You have received " + Numbers.General(keys) + " Keys", 3f);
        ShowIfEmpty();
    }

    public void onClickUseKey() => Guard(() => SceneManager.LoadScene("Rewards"));

    void ShowIfEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(contentParent));
    }
}
