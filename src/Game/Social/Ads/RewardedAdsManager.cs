using System.Collections;
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Economy;

namespace Game.Social;

/// <summary>
/// The one rewarded-ads service of the run: one loaded ad per unit (key store, work, training, product store).
/// A screen asks it to show its unit's ad; when the player has watched to the end it makes a fresh ad and tells
/// that screen, which claims the reward from the world. The service itself grants nothing and counts nothing.
/// An ad that fails to load is logged and made again after a pause, so a unit is never left without one.
/// </summary>
public sealed class RewardedAdsManager : Singleton<RewardedAdsManager>
{
    // The ads account's unit identifiers: fixed settings, never changed while running.
    public readonly string adUnitIdKey = "rewarded-key-store";
    public readonly string adUnitIdWork = "rewarded-work";
    public readonly string adUnitIdTrain = "rewarded-training";
    public readonly string adUnitIdProduct = "rewarded-product-store";

    public IRewardedAd? rewardedIapAd;
    public IRewardedAd? rewardedWorkAd;
    public IRewardedAd? rewardedTrainAd;
    public IRewardedAd? rewarededProductStoreAd;

    /// <summary>How long a unit waits after a failed load before it loads a fresh ad.</summary>
    public const float RetrySeconds = 5f;

    static IRewardedAds Ads => GameSetup.Platform.RewardedAds;

    protected override void Start() => Guard(() =>
    {
        // Nothing waits for the service to be ready: an ad that is not loaded yet is simply not shown.
        Ads.Initialize(static () => { });
        DontDestroyOnLoad(gameObject);
        CreateAdForIap();
        CreateAdForWork();
        CreateAdForTrain();
        CreateAdForProductStore();
    });

    /// <summary>Whether a work ad is loaded and could be shown now.</summary>
    internal bool WorkAdReady => rewardedWorkAd?.IsLoaded == true;

    /// <summary>Whether a training ad is loaded and could be shown now.</summary>
    internal bool TrainAdReady => rewardedTrainAd?.IsLoaded == true;

    /// <summary>Whether a key-store ad is loaded and could be shown now.</summary>
    internal bool KeyAdReady => rewardedIapAd?.IsLoaded == true;

    /// <summary>Whether a product-store ad is loaded and could be shown now.</summary>
    internal bool ProductStoreAdReady => rewarededProductStoreAd?.IsLoaded == true;

    // Showing: an ad that is not loaded shows nothing, with no message and no retry.

    public void ShowIapAdForKey() => Show(rewardedIapAd);

    public void ShowWorkAd() => Show(rewardedWorkAd);

    public void ShowTrainAd() => Show(rewardedTrainAd);

    public void ShowProductStoreAd() => Show(rewarededProductStoreAd);

    static void Show(IRewardedAd? ad)
    {
        if (ad is { IsLoaded: true }) ad.Show();
    }

    // Creating: a fresh ad for the unit becomes its current one and starts loading.

    void CreateAdForIap() => rewardedIapAd = Create(adUnitIdKey, HandleIapReward, HandleIapClosed, CreateAndLoadRewardedAdForIap);

    void CreateAdForWork() => rewardedWorkAd = Create(adUnitIdWork, HandleWorkReward, HandleWorkClosed, CreateAndLoadRewardedAdForWork);

    void CreateAdForTrain() => rewardedTrainAd = Create(adUnitIdTrain, HandleTrainReward, HandleTrainClosed, CreateAndLoadRewardedAdForTrain);

    void CreateAdForProductStore() => rewarededProductStoreAd = Create(adUnitIdProduct, HandleProductStoreReward, HandleProductStoreClosed, CreateAndLoadRewardedAdForProductStore);

    IRewardedAd Create(string unit, Action onReward, Action onClosed, Action makeAgain)
    {
        var ad = Ads.CreateAd(unit);
        ad.OnReward += onReward;
        ad.OnClosed += onClosed;
        ad.OnLoadFailed += () => Guard(() => LoadFailed(ad, makeAgain));
        ad.Load();
        return ad;
    }

    bool IsCurrent(IRewardedAd ad) =>
        ReferenceEquals(ad, rewardedIapAd) || ReferenceEquals(ad, rewardedWorkAd) || ReferenceEquals(ad, rewardedTrainAd) || ReferenceEquals(ad, rewarededProductStoreAd);

    // A failed load is told in the log and tried again with a fresh ad; one replaced meanwhile is left alone.
    void LoadFailed(IRewardedAd ad, Action makeAgain)
    {
        if (!IsCurrent(ad)) return;
        Log.Info($"ads: the {ad.AdUnitId} ad did not load; loading another in {RetrySeconds} s");
        StartRoutine(LoadAgain(ad, makeAgain));
    }

    IEnumerator LoadAgain(IRewardedAd failed, Action makeAgain)
    {
        yield return Wait.RealSeconds(RetrySeconds);
        if (IsCurrent(failed)) Guard(makeAgain);
    }

    public void CreateAndLoadRewardedAdForIap() => CreateAdForIap();

    /// <summary>A fresh work ad; if it says at once that it is loaded, the work screen may offer it.</summary>
    public void CreateAndLoadRewardedAdForWork()
    {
        CreateAdForWork();
        if (rewardedWorkAd!.IsLoaded) WorkMain.registered?.EnableWatchAd();
    }

    public void CreateAndLoadRewardedAdForTrain()
    {
        CreateAdForTrain();
        if (rewardedTrainAd!.IsLoaded) FindObjectOfType<ITrainAdScreen>()?.EnableWatchAdBtn();
    }

    public void CreateAndLoadRewardedAdForProductStore() => CreateAdForProductStore();

    // Events: a reward makes a fresh ad first and then hands the reward on; a close makes a fresh ad.

    void HandleIapReward() => Guard(() =>
    {
        CreateAndLoadRewardedAdForIap();
        RewardKey();
    });

    void HandleIapClosed() => Guard(CreateAndLoadRewardedAdForIap);

    void HandleWorkReward() => Guard(() =>
    {
        CreateAndLoadRewardedAdForWork();
        // A reward whose screen has been left is dropped: the world was never asked for it.
        if (WorkMain.registered is { } work) work.WatchAdWork();
        else Log.Info("ads: work reward with no work screen open");
    });

    void HandleWorkClosed() => Guard(CreateAndLoadRewardedAdForWork);

    void HandleTrainReward() => Guard(() =>
    {
        CreateAndLoadRewardedAdForTrain();
        if (FindObjectOfType<ITrainAdScreen>() is { } train) train.WatchAdTrain();
        else Log.Info("ads: training reward with no training screen open");
    });

    void HandleTrainClosed() => Guard(CreateAndLoadRewardedAdForTrain);

    void HandleProductStoreReward() => Guard(() =>
    {
        CreateAndLoadRewardedAdForProductStore();
        FindObjectOfType<IProductStoreAdScreen>()?.BuyFreePackage();
    });

    void HandleProductStoreClosed() => Guard(CreateAndLoadRewardedAdForProductStore);

    /// <summary>Hands a watched key-store ad to the key store's screen, which claims the free keys.</summary>
    public void RewardKey() => FindObjectOfType<IKeyWatchAdScreen>()?.RewardKey();
}
