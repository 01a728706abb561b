using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The key store: free keys for a rewarded ad whenever the world says one may be watched, or the countdown to the
/// next drop. A watched ad's keys are claimed from the world, shown in the result popup, and the header shows them.
/// A tap when no ad is loaded says so and leaves the button for another try.
/// </summary>
public sealed class KeyWatchAdUI : Singleton<KeyWatchAdUI>, IKeyWatchAdScreen
{
    public const string StatePath = "mmorpg/market/key-markets/get-keys";
    public const string ClaimPath = "mmorpg/market/key-markets/buy-key";

    // Set in the scene.
    public Button? watchBtn;
    public GameObject? timerAd;
    public Text? keyMsg;
    public GameObject? noAdPanel;
    public Text? noAdText;

    /// <summary>The free package of the last reply; what a watched ad claims.</summary>
    public int freePackageId;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        LoadInitData();
        SendScreenView();
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Guard(LoadInitData);
    }

    public void LoadInitData() => StartRoutine(Rest.GetWebRequestWithToken<KeyIapInitPojo>(Urls.serverURL + StatePath, ShowState));

    void ShowState(KeyIapInitPojo reply)
    {
        if (watchBtn.IsAlive()) watchBtn.gameObject.SetActive(false);
        if (timerAd.IsAlive()) timerAd.SetActive(false);
        if (reply.adAvailable)
        {
            foreach (var package in (reply.packageList ?? []).Where(p => p is { isFree: true }))
            {
                SetText(keyMsg, "Get " + Numbers.General(package.keyQty) + " keys for free");
                freePackageId = package.packageId;
            }
            if (watchBtn.IsAlive()) watchBtn.gameObject.SetActive(true);
            return;
        }
        SetText(keyMsg, "Next Drop In");
        if (timerAd.IsAlive()) timerAd.SetActive(true);
        KeyIapAdTimer.instance.StartTimer(reply.nextAdTimer, reply.curSystemDate);
    }

    public void OnClickWatchKeyAd() => Guard(() =>
    {
        if (RewardedAdsManager.registered is { KeyAdReady: true } ads) ads.ShowIapAdForKey();
        else ShowMessage(this, noAdPanel, noAdText, StoreScreen.NoAdMessage, 3f);
    });

    /// <summary>A key-store ad was watched to its end: the world pays the free package's keys.</summary>
    public void RewardKey() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.serverURL + ClaimPath + "?package%20id=", freePackageId)
            + UrlBuilder.Append("&playerId=", PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<double>(url, KeysReceived));
    });

    void KeysReceived(double keys)
    {
        if (GetProductConformationUI.instance.IsAlive()) GetProductConformationUI.instance.OpenUIForKeyIap(keys);
        LoadInitData();
        RefreshHeader();
    }
}
