/*
 * Checks how the rewarded-ads manager loads, shows, replaces and retries its ads, with headless
 * ads that the tests load, fail or finish by hand. A small scene holds a manager and a key store
 * that counts rewards. Tests raise an event on an ad, run a frame with Drain, then look at the
 * reward count and at the service's list of ads. That list keeps replaced ads, so its length tells
 * how many were made.
 */
using Engine;
using Engine.Platform;
using Game.Social;
using Game.Tests.Economy;

namespace Game.Tests.Social.Ads;

public sealed class RewardedAdsManagerTests : IDisposable
{
    /// <summary>A key store that counts the rewards it is handed.</summary>
    sealed class KeyStore : Behaviour, IKeyWatchAdScreen
    {
        public int rewards;
        public void RewardKey() => rewards++;
    }

    sealed class AdsScene : SceneBuilder
    {
        public override void Build()
        {
            new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
            new GameObject("KeyStore").AddComponent<KeyStore>();
        }
    }

    readonly EconomyWorld w = new("http://127.0.0.1:9/");

    /// <summary>
    /// The factory builds a new scene on each load, so loading the name again brings in a second
    /// manager, which the first test relies on.
    /// </summary>
    public RewardedAdsManagerTests()
    {
        w.host.Scenes.Register("AdsScene", () => new AdsScene());
        w.Load("AdsScene");
    }

    public void Dispose() => w.Dispose();

    RewardedAdsManager Manager => RewardedAdsManager.registered!;
    /// <summary>
    /// Read afresh on each use, so it gives the manager's current ad. A test that needs the old ad
    /// after a replacement must store it first.
    /// </summary>
    HeadlessRewardedAds.HeadlessRewardedAd KeyAd => (HeadlessRewardedAds.HeadlessRewardedAd)Manager.rewardedIapAd!;
    int KeyRewards => Engine.EngineObject.FindObjectOfType<KeyStore>()!.rewards;

    void Drain() => w.driver.Frames(1);

    [Fact]
    public void it_starts_the_service_and_loads_one_ad_per_unit_in_order_and_outlives_scene_loads()
    {
        Assert.True(w.Ads.Initialized);
        Assert.Equal(["rewarded-key-store", "rewarded-work", "rewarded-training", "rewarded-product-store"], w.Ads.Ads.Select(a => a.AdUnitId));
        Assert.All(w.Ads.Ads, a => Assert.True(a.IsLoading));
        var first = Manager;

        // A later scene that carries its own manager leaves the first one and its ads in charge.
        w.Load("AdsScene");
        Assert.Same(first, RewardedAdsManager.registered);
        // Still four: the second manager made no ads of its own.
        Assert.Equal(4, w.Ads.Ads.Count);
        Assert.Same(w.Ads.Ads[0], first.rewardedIapAd);
    }

    [Fact]
    public void showing_an_ad_that_has_not_loaded_does_nothing()
    {
        // No test step has completed a load, so all four ads are still loading and both calls must
        // be ignored. The count below shows that no replacement is made either.
        Manager.ShowIapAdForKey();
        Manager.ShowWorkAd();
        Assert.All(w.Ads.Ads, a => Assert.False(a.IsShowing));
        Assert.Equal(4, w.Ads.Ads.Count);
    }

    [Fact]
    public void an_ad_watched_to_the_end_rewards_exactly_once_after_a_fresh_ad_has_started_loading()
    {
        var shown = KeyAd;
        shown.CompleteLoad();
        Manager.ShowIapAdForKey();
        Assert.True(shown.IsShowing);

        shown.Finish(rewarded: true);
        Drain();
        Assert.Equal(1, KeyRewards);
        // One fresh ad for the reward and one for the close; the later is the unit's ad.
        var fresh = w.Ads.Ads.Where(a => a.AdUnitId == "rewarded-key-store").ToList();
        Assert.Equal(3, fresh.Count);
        Assert.Same(fresh[^1], Manager.rewardedIapAd);
        Assert.True(fresh[^1].IsLoading);

        // A further frame shows that the reward is not paid a second time.
        Drain();
        Assert.Equal(1, KeyRewards);
    }

    [Fact]
    public void an_ad_closed_early_makes_a_fresh_ad_and_grants_nothing()
    {
        var shown = KeyAd;
        shown.CompleteLoad();
        Manager.ShowIapAdForKey();
        shown.Finish(rewarded: false);
        Drain();
        Assert.Equal(0, KeyRewards);
        // The first ad plus one for the close. With no reward there is no third, unlike an ad
        // watched to the end.
        Assert.Equal(2, w.Ads.Ads.Count(a => a.AdUnitId == "rewarded-key-store"));
        Assert.NotSame(shown, Manager.rewardedIapAd);
    }

    [Fact]
    public void a_work_reward_with_no_work_screen_open_is_dropped()
    {
        var ad = (HeadlessRewardedAds.HeadlessRewardedAd)Manager.rewardedWorkAd!;
        ad.CompleteLoad();
        Manager.ShowWorkAd();
        ad.Finish(rewarded: true);
        Drain();
        // Confirms the premise that no work screen is there to take the reward. The three ads
        // counted next show that the unit still gets its replacements when the reward is dropped.
        Assert.Null(Game.Economy.WorkMain.registered);
        Assert.Equal(3, w.Ads.Ads.Count(a => a.AdUnitId == "rewarded-work"));
    }

    [Fact]
    public void a_failed_load_is_loaded_again_with_a_fresh_ad_after_a_pause_and_that_ad_can_be_shown()
    {
        var failed = KeyAd;
        failed.FailLoad();
        Drain();
        // Stops half a second short of the retry, where the failed ad must still be in place. The
        // one-second step that follows ends half a second past it.
        w.Step(RewardedAdsManager.RetrySeconds - 0.5);
        Assert.Same(failed, Manager.rewardedIapAd);

        w.Step(1);
        var fresh = KeyAd;
        Assert.NotSame(failed, fresh);
        Assert.True(fresh.IsLoading);
        // The other units were not touched.
        Assert.Equal(5, w.Ads.Ads.Count);

        fresh.CompleteLoad();
        Manager.ShowIapAdForKey();
        Assert.True(fresh.IsShowing);
    }
}
