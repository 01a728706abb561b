/*
 * Plays the free-key offer from the store screen through a rewarded ad to the claim in the
 * sandbox, and checks both the client's texts and the world's stored state. The constructor resets
 * the shared sandbox and then builds a fresh client; Open loads the store, which reads the offer.
 * The ads service does nothing by itself: a test completes or fails a load and finishes a shown ad
 * by hand. Requests are counted in the world's log, so a claim sent twice would show up there.
 */
using Engine.Platform;
using Game.Core;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Stores;

namespace Game.Tests.Social.KeyStore;

/// <summary>The key store against the sandbox world, with the headless ads service loaded and finished by hand; the
/// world's clock stands still, so the countdown after a claim reads the same however long the requests take.</summary>
public sealed class KeyStoreTests : IClassFixture<StillClockSandbox>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public KeyStoreTests(StillClockSandbox sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        // The fixture outlives a single test, so the log is emptied as well; otherwise claims of
        // an earlier test would be counted in Claims.
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static KeyWatchAdUI Store => KeyWatchAdUI.registered!;
    /// <summary>
    /// Looked up anew at each read and yields the newest ad of the key unit, so the result changes
    /// once the manager has made another ad. A test that must finish or compare one particular ad
    /// keeps it in a local first.
    /// </summary>
    HeadlessRewardedAds.HeadlessRewardedAd KeyAd => w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdKey);
    double Keys => sandbox.Read(RealWorld.PlayerId, p => p.Keys);
    int Claims => sandbox.World.Requests.To(KeyStoreModule.ClaimPath).Count;

    void Open()
    {
        w.Load("IAP");
        w.Settle();
    }

    [Fact]
    public void an_ad_on_offer_shows_the_free_keys_and_the_watch_button_and_no_countdown()
    {
        Open();
        Assert.Equal("Get 5 keys for free", w.Text(Store.keyMsg!));
        Assert.True(w.Shown(Store.watchBtn));
        Assert.False(w.Shown(Store.timerAd));
        Assert.Equal(501, Store.freePackageId);
    }

    [Fact]
    public void a_watched_ad_claims_the_keys_once_shows_them_raises_the_header_and_counts_down_to_the_next_drop()
    {
        Open();
        KeyAd.CompleteLoad();
        // Held in a local because KeyAd may name a newer ad by the time this one is finished.
        var shown = KeyAd;
        w.Click(Store.watchBtn!);
        Assert.True(shown.IsShowing);

        shown.Finish(rewarded: true);
        w.PumpUntil(() => GetProductConformationUI.instance!.c!.alpha > 0, "the result popup");
        w.Settle();
        Assert.Equal("you have received 5 keys", w.Text(GetProductConformationUI.instance!.msgTxt!));
        Assert.Equal("8", w.Text(HeaderPrefabScript.instance.keysText!));
        Assert.Equal(8, Keys);
        Assert.Equal(1, Claims);
        // The parameter's name itself holds a space, which has to arrive encoded as %20.
        Assert.Equal("package%20id=501&playerId=1001", sandbox.World.Requests.To(KeyStoreModule.ClaimPath).Single().Query);

        Assert.Equal("Next Drop In", w.Text(Store.keyMsg!));
        Assert.False(w.Shown(Store.watchBtn));
        Assert.True(w.Shown(Store.timerAd));
        // Four hours less 1.5 seconds is 03:59:58.5, and the timer drops the fraction.
        w.Step(1.5);
        Assert.Equal("03:59:58", w.Text(KeyIapAdTimer.instance.timer!));
    }

    [Fact]
    public void an_early_claim_shows_the_worlds_message_and_no_reward_popup()
    {
        Open();
        // Another device took the free keys after this screen showed the offer.
        sandbox.Change(RealWorld.PlayerId, p => p.Stores.NextFreeKeys = DateTime.UtcNow.AddHours(1));
        KeyAd.CompleteLoad();
        var shown = KeyAd;
        w.Click(Store.watchBtn!);
        shown.Finish(rewarded: true);
        // Waits until the claim is in the world's log; the Settle after it lets the refusal reach
        // the screen before the error text is read.
        w.PumpUntil(() => Claims == 1, "the claim");
        w.Settle();
        Assert.Equal("Your next free keys are not ready yet", w.Text(SceneWorld.ErrorText));
        Assert.Equal(0, GetProductConformationUI.instance!.c!.alpha);
        // The player starts with 3 keys, so an unchanged 3 shows that the refused claim paid
        // nothing, where a paid one gives 3 + 5 = 8.
        Assert.Equal(3, Keys);
    }

    [Fact]
    public void watch_with_no_ad_loaded_says_so_and_stays_usable_and_the_loaded_ad_then_shows()
    {
        Open();
        w.Click(Store.watchBtn!);
        Assert.True(w.Shown(Store.noAdPanel));
        Assert.Equal("No ad is ready yet. Try again in a moment.", w.Text(Store.noAdText!));
        Assert.True(Store.watchBtn!.interactable);

        KeyAd.CompleteLoad();
        w.Click(Store.watchBtn!);
        Assert.True(KeyAd.IsShowing);
    }

    [Fact]
    public void an_ad_that_fails_to_load_leaves_watch_usable_and_the_next_load_brings_an_ad()
    {
        Open();
        var failed = KeyAd;
        failed.FailLoad();
        w.driver.Frames(1);
        w.Click(Store.watchBtn!);
        Assert.True(w.Shown(Store.noAdPanel));
        Assert.True(Store.watchBtn!.interactable);

        // Goes half a second past the manager's retry delay, after which a new ad object must have
        // taken the failed one's place.
        w.Step(RewardedAdsManager.RetrySeconds + 0.5);
        Assert.NotSame(failed, KeyAd);
        KeyAd.CompleteLoad();
        w.Click(Store.watchBtn!);
        Assert.True(KeyAd.IsShowing);
    }

    [Fact]
    public void resuming_the_app_asks_for_the_state_again_and_pausing_does_not()
    {
        Open();
        // Opening the store has already asked for the state, so the later counts are compared with
        // this number and not with zero.
        var states = sandbox.World.Requests.To(KeyStoreModule.StatePath).Count;
        w.host.SetApplicationPaused(true);
        w.Settle();
        Assert.Equal(states, sandbox.World.Requests.To(KeyStoreModule.StatePath).Count);
        w.host.SetApplicationPaused(false);
        w.Settle();
        Assert.Equal(states + 1, sandbox.World.Requests.To(KeyStoreModule.StatePath).Count);
        Assert.Equal("IAP", w.Active);
    }
}
