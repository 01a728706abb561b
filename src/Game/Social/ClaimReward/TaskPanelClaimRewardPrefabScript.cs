using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// One package of finished tasks: its tasks, then its claim button. The claim stays locked until the world has
/// answered; a paid package leaves the screen, the header shows the keys and the screen says how many.
/// </summary>
public sealed class TaskPanelClaimRewardPrefabScript : Behaviour
{
    // Set in the panel template.
    public GameObject? playerTaskIndividualObject;
    public GameObject? ClaimButtonObject;
    public GameObject? rowParent;

    public long packageId;
    public long playerId;
    public HeaderPrefabScript? headerPrefabObject;
    public GameObject? globalPanelGameObject;

    /// <summary>The claim button made for this package.</summary>
    public Button? claimButton;

    protected override void Awake() => playerId = PlayerSession.Instance.playerId;

    public void FillInSideObject(ClaimReward package, HeaderPrefabScript? header)
    {
        ArgumentNullException.ThrowIfNull(package);
        headerPrefabObject = header;
        packageId = package.taskPackage;
        AddRows(playerTaskIndividualObject, rowParent, package.taskList ?? [], (row, task) =>
        {
            row.GetComponent<TaskForClaimReward>()?.fillTaskName(task.taskName);
            IconManager.instance.TaskIconsForGameObject(task.taskKey, row);
        });
        if (!ClaimButtonObject.IsAlive() || !rowParent.IsAlive()) return;
        var claim = Instantiate(ClaimButtonObject, rowParent);
        IconManager.instance.TaskIconsForGameObject("Key", claim);
        claimButton = claim.GetComponentInChildren<Button>();
        var id = packageId;
        SetClick(claimButton, () => onclickClaimRewardButton(id));
    }

    public void onclickClaimRewardButton(long id) => Guard(() =>
    {
        // The package's own panel, whichever of its parts was tapped.
        globalPanelGameObject = gameObject;
        SetUsable(claimButton, false);
        var url = UrlBuilder.Append(Urls.urlAfterClaimButtonClicked, playerId) + UrlBuilder.Append("&packageId=", id);
        StartRoutine(Claiming(url));
    });

    IEnumerator Claiming(string url)
    {
        yield return Rest.GetWebRequestWithTokenWithErrorHandling<double>(url, Claimed);
        SetUsable(claimButton, true);
    }

    void Claimed(double keys)
    {
        if (globalPanelGameObject.IsAlive()) Destroy(globalPanelGameObject);
        if (headerPrefabObject.IsAlive()) headerPrefabObject.RefreshHeadersFromMarket();
        ClaimRewardMain.registered?.ShowMessage(keys);
    }
}
