/*
 * Runs the product store against the sandbox world, checking both what the screen shows and what
 * the world's own player record holds afterwards. The constructor resets the shared sandbox and
 * makes a fresh client; a test adjusts the player where needed, calls Open and then clicks through
 * the store, its confirmation or a headless ad. The static properties reach the scene's live
 * objects, so they are of use only once Open has loaded the scene. The request log, cleared in the
 * constructor, tells how often the store was asked for.
 */
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Markets;
using Sandbox.Stores;

namespace Game.Tests.Social.ProductStore;

/// <summary>The product store against the sandbox world: its sample packages, the player's gold and goods.</summary>
public sealed class ProductStoreTests : IClassFixture<SandboxFixture>, IDisposable
{
    const int Pistol = 11;
    const int Ammo = 15;

    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public ProductStoreTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        // The class's tests share one fixture, while this constructor runs for each test. Without
        // the reset, gold spent or a free package claimed by one test would carry over to the
        // next.
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static ProductStoreManager Store => ProductStoreManager.registered!;
    static ProductStoreConfirmationUI Confirmation => ProductStoreConfirmationUI.instance!;
    /// <summary>
    /// Looks up the last ad made for the store's unit at each read. A test that shows an ad
    /// therefore keeps its own reference first, since the property may return a newer ad later.
    /// </summary>
    HeadlessRewardedAds.HeadlessRewardedAd StoreAd => w.Ads.Ads.Last(a => a.AdUnitId == RewardedAdsManager.instance.adUnitIdProduct);
    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);
    /// <summary>
    /// A product the player does not own counts as zero.
    /// </summary>
    double Held(int product) => sandbox.Read(RealWorld.PlayerId, p => p.Inventory.GetValueOrDefault(product));
    int Offers => sandbox.World.Requests.To(ProductStoreModule.OfferPath).Count;

    List<ProductStorePrefabScript> Rows => Store.rowParent!.children.Select(r => r.GetComponent<ProductStorePrefabScript>()!).ToList();

    void Open()
    {
        w.Load("ProductStore");
        w.Settle();
    }

    [Fact]
    public void the_store_lists_the_packages_for_gold_and_offers_the_free_one_for_an_ad_with_no_row_of_its_own()
    {
        Open();
        // Package 901 is the free one, so it is missing here and appears as the ad offer instead.
        Assert.Equal([902, 903, 904], Rows.Select(r => r.pid));
        var first = Rows[0];
        // The three texts belong together: 100 gold less 20% is 80.
        Assert.Equal("20% off", w.Text(first.offTxt!));
        Assert.Equal("100", w.Text(first.infoTxt!));
        Assert.Equal("80", w.Text(first.disTxt!));
        // The second child of each item holds its quantity: one pistol and 30 ammo, the same
        // amounts the purchase test sees arrive.
        Assert.Equal(["1", "30"], first.itemParent!.children.Select(i => w.Text(i.GetChild(1))));
        Assert.Equal("get free 5 Bread", w.Text(Store.freeProductText!));
        Assert.True(Store.freeProductImg!.enabled);
        Assert.True(w.Shown(Store.watchBtn));
        Assert.False(w.Shown(Store.timerAd));
        Assert.Equal(901, Store.freePackageId);
    }

    [Fact]
    public void a_package_bought_after_its_confirmation_takes_the_gold_gives_the_goods_and_the_confirmation_waits_for_the_reply()
    {
        Open();
        w.Click(Rows[0].buyBtn!);
        Assert.True(w.PanelOpen(Confirmation));
        Assert.Equal("Buy this package for 80 gold?", w.Text(Confirmation.messageTxt!));

        // Until the world answers, the confirmation stays, its buttons off, so the purchase goes once.
        w.driver.Click(Confirmation.buyBtn!);
        Assert.True(w.PanelOpen(Confirmation));
        Assert.False(Confirmation.buyBtn!.interactable);
        Assert.False(Confirmation.cancelBtn!.interactable);
        w.Settle();

        Assert.False(w.PanelOpen(Confirmation));
        // The player starts with 128.5 gold, and 128.5 less 80 is 48.5.
        Assert.Equal(48.5, Gold);
        Assert.Equal(5, Held(Pistol));
        Assert.Equal(150, Held(Ammo));
        Assert.Single(sandbox.World.Requests.To(ProductStoreModule.BuyPath));
        // One request came from opening the store and one from the refresh after the purchase.
        Assert.Equal(2, Offers);
        Assert.Equal("48.50", w.Text(HeaderPrefabScript.instance.goldText!));
    }

    [Fact]
    public void a_purchase_with_too_little_gold_changes_nothing_and_says_so()
    {
        // 50 gold is short of the first package's price of 80.
        sandbox.Change(RealWorld.PlayerId, p => p.Gold = 50);
        Open();
        w.Click(Rows[0].buyBtn!);
        w.Click(Confirmation.buyBtn!);
        Assert.Equal("You do not have enough gold for this package", w.Text(SceneWorld.ErrorText));
        Assert.False(w.PanelOpen(Confirmation));
        Assert.Equal(50, Gold);
        Assert.Equal(4, Held(Pistol));
        // A refusal does not refresh the store: the only request is the one from opening.
        Assert.Equal(1, Offers);
    }

    [Fact]
    public void a_watched_ad_collects_the_free_package_once_and_the_store_counts_down_to_the_next()
    {
        Open();
        // The headless ad loads only when told to; without this the click would show the panel for
        // a missing ad.
        StoreAd.CompleteLoad();
        var shown = StoreAd;
        w.Click(Store.watchBtn!);
        shown.Finish(rewarded: true);
        // The claim goes out after the ad has finished, so the popup's first trace of opacity
        // marks the point where the reply has been handled.
        w.PumpUntil(() => GetProductConformationUI.instance!.c!.alpha > 0, "the result popup");
        w.Settle();
        Assert.Equal("You have received 5 Bread", w.Text(GetProductConformationUI.instance!.msgTxt!));
        Assert.Equal(14 + 5, sandbox.Read(RealWorld.PlayerId, p => p.Food.Bread));
        // Cuts the parameter's name off the query and leaves the package id. Single also proves
        // that one ad led to one claim.
        Assert.Equal("901", sandbox.World.Requests.To(ProductStoreModule.BuyPath).Single().Query["packageId=".Length..]);

        Assert.Equal("Next Drop in", w.Text(Store.freeProductText!));
        Assert.False(Store.freeProductImg!.enabled);
        Assert.True(w.Shown(Store.timerAd));
        Assert.False(w.Shown(Store.watchBtn));
        // Six hours less 1.5 seconds is 05:59:58.5, shown without its fraction.
        w.Step(1.5);
        Assert.Equal("05:59:58", w.Text(ProductAdTimer.instance.timer!));
    }

    [Fact]
    public void an_early_free_claim_shows_the_worlds_message_and_no_reward_popup()
    {
        Open();
        // Changed after the store has opened, so the screen still offers the ad while the world
        // already refuses the claim.
        sandbox.Change(RealWorld.PlayerId, p => p.Stores.NextFreePackage = DateTime.UtcNow.AddHours(1));
        StoreAd.CompleteLoad();
        var shown = StoreAd;
        w.Click(Store.watchBtn!);
        shown.Finish(rewarded: true);
        // No popup will appear to wait for, so the wait is for the claim's arrival at the world;
        // Settle then lets the client handle the refusal.
        w.PumpUntil(() => sandbox.World.Requests.To(ProductStoreModule.BuyPath).Count == 1, "the claim");
        w.Settle();
        Assert.Equal("Your next free package is not ready yet", w.Text(SceneWorld.ErrorText));
        Assert.Equal(0, GetProductConformationUI.instance!.c!.alpha);
        Assert.Equal(14, sandbox.Read(RealWorld.PlayerId, p => p.Food.Bread));
    }

    [Fact]
    public void watch_with_no_ad_loaded_says_so_and_stays_usable()
    {
        // No ad's load is completed here, so the store has none to show.
        Open();
        w.Click(Store.watchBtn!);
        Assert.True(w.Shown(Store.noAdPanel));
        Assert.Equal("No ad is ready yet. Try again in a moment.", w.Text(Store.noAdText!));
        Assert.True(Store.watchBtn!.interactable);
    }

    [Fact]
    public void resuming_the_app_asks_for_the_store_again_without_reloading_the_scene()
    {
        Open();
        // Taken after opening, so that a scene load caused by the resume would raise the count.
        var loads = w.loaded.Count;
        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);
        w.Settle();
        Assert.Equal(2, Offers);
        Assert.Equal(loads, w.loaded.Count);
        Assert.Equal([902, 903, 904], Rows.Select(r => r.pid));
    }
}
