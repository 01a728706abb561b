using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "Rewards": the chest list on entry; opening a chest asks the world for the prize, which it picks and
/// charges for before anything moves, then the strip runs and the prize panel follows.
/// </summary>
public sealed class RewardsManager : Singleton<RewardsManager>
{
    public const string ListPath = "mmorpg/common/rewards/get-all-treasury-box?playerId=";
    public const string SpinPath = "mmorpg/common/rewards/spin-reward?playerId=";
    public const string KeyPicture = "images/Key_Gold";

    public long playerId;

    // Set in the scene.
    public Image? keyImgNeeded1;
    public Image? keyImgNeeded2;

    /// <summary>The packages of the chest being opened: they fill the strip.</summary>
    public List<RewardProductList> selectedRewardList = new();

    protected override void Start() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        foreach (var key in new[] { keyImgNeeded1, keyImgNeeded2 })
            if (key.IsAlive()) IconManager.instance.PutIcons(key, KeyPicture);
        LoadGetAllTreasuryBox();
    });

    public void LoadGetAllTreasuryBox() => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RewardInit>(
        UrlBuilder.Append(Urls.serverURL + ListPath, playerId), ShowChests));

    static void ShowChests(RewardInit? reply)
    {
        if (reply is null || !RewardBoxManager.instance.IsAlive()) return;
        // Only none counts as no keys; the world decides whether the keys held open a chest.
        if (reply.totalAvailableKey != 0) RewardBoxManager.instance.LoadRewardBoxes(reply);
        else RewardBoxManager.instance.LoadWarning();
    }

    public void SpinReward(string? boxName, List<RewardProductList>? packages) => Guard(() =>
    {
        selectedRewardList = packages ?? [];
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.serverURL + SpinPath, playerId), "boxName", boxName);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RewardProductList>(url, PrizeArrived));
    });

    void PrizeArrived(RewardProductList? prize)
    {
        if (prize is null) return;
        var chests = RewardBoxManager.instance;
        if (chests.IsAlive())
        {
            chests.PlayRewardSound();
            chests.Close();
        }
        if (RewardDetailUI.instance.IsAlive()) RewardDetailUI.instance.LoadRewardDetailUI(prize);
        if (RewardSpinUI.instance.IsAlive()) RewardSpinUI.instance.LoadRewardSpinner(selectedRewardList);
    }

    /// <summary>The strip has stopped: it goes, and the prize panel, filled when the prize came, opens.</summary>
    public void ShowReward() => Guard(() =>
    {
        RewardSpinUI.instance?.Close();
        RewardDetailUI.instance?.Open();
    });

    /// <summary>The prize panel's way on: the header's keys and goods afresh, and the chest list again in place.</summary>
    public void ReloadScene() => Guard(() =>
    {
        RefreshHeader();
        RewardSpinUI.instance?.Close();
        RewardDetailUI.instance?.Close();
        LoadGetAllTreasuryBox();
    });

    public void OnClickOpenRewardScene() => Guard(() => SceneManager.LoadScene("IAP"));
}
