/*
 * Drives the desktop's rewarded ads without a real window or clock: Step advances the overlay
 * layer by a chosen time and input, and Drain runs what is queued for the main thread. The ads
 * share both objects with the test, and their callbacks append to one list, which shows order and
 * count. Drain has to come before that list is read.
 */
using Desktop.Overlays;
using Desktop.Platform;
using Desktop.Window;
using Engine.Platform;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests.Platform;

/// <summary>The desktop's rewarded ad: it takes a moment to load, blocks the window while it shows, and can be closed early.</summary>
public sealed class DesktopAdTests
{
    readonly MainThreadQueue main = new();
    readonly OverlayLayer overlays = new();
    readonly List<string> seen = new();

    /// <summary>
    /// The default pointer lies outside the window, so a plain step only passes time.
    /// </summary>
    void Step(float seconds, FrameInput? input = null) => overlays.Update(seconds, input ?? new FrameInput { Pointer = new Vec(-1, -1) });

    /// <summary>
    /// Rethrows, so an exception in a queued callback fails the test.
    /// </summary>
    void Drain() => main.Drain(e => throw e);

    /// <summary>
    /// Loading takes 1.5 seconds: still unloaded at 1.4, loaded at 1.6.
    /// </summary>
    IRewardedAd LoadedAd()
    {
        var ad = new WindowRewardedAds(main, overlays, seconds: 5, loadSeconds: 1.5f).CreateAd("rewarded-work");
        ad.OnReward += () => seen.Add("reward");
        ad.OnClosed += () => seen.Add("closed");
        ad.Load();
        Step(1.4f);
        Assert.False(ad.IsLoaded);
        Step(0.2f);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    [Fact]
    public void closing_the_ad_early_reports_only_the_close()
    {
        var ad = LoadedAd();
        ad.Show();
        var overlay = Assert.IsType<AdOverlay>(Assert.Single(overlays.Open));
        Step(2);
        var button = overlay.CloseButtonCenter;
        // A click takes two frames, press then release, both on the button.
        Step(0.016f, new FrameInput { Pointer = button, Pressed = true, Down = true });
        Step(0.016f, new FrameInput { Pointer = button, Released = true });
        Drain();
        Assert.Equal(["closed"], seen);
        Assert.False(overlays.Any);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void watching_to_the_end_reports_the_reward_and_then_the_close_once()
    {
        var ad = LoadedAd();
        ad.Show();
        // A repeated Show must not lead to a second reward or close.
        ad.Show();
        Step(5.1f);
        Drain();
        Step(5);
        Drain();
        Assert.Equal(["reward", "closed"], seen);
    }

    [Fact]
    public void the_switch_fails_the_first_loads_of_the_run_and_reports_each_and_the_next_load_succeeds()
    {
        // The failure count belongs to this object, not to an ad, so the first ad uses it up.
        var ads = new WindowRewardedAds(main, overlays, loadSeconds: 1, failedLoads: 1);
        var first = ads.CreateAd("rewarded-key-store");
        first.OnLoadFailed += () => seen.Add("failed");
        first.Load();
        Step(1.1f);
        Drain();
        Assert.Equal(["failed"], seen);
        Assert.False(first.IsLoaded);

        var second = ads.CreateAd("rewarded-key-store");
        second.OnLoadFailed += () => seen.Add("failed");
        second.Load();
        Step(1.1f);
        Drain();
        // Still one entry, so the second load added no failure.
        Assert.Equal(["failed"], seen);
        Assert.True(second.IsLoaded);
    }

    /// <summary>
    /// Absent, misspelt or negative settings all give 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("fail=3", 3)]
    [InlineData("fail=0", 0)]
    [InlineData("fial=2", 0)]
    [InlineData("fail=-1", 0)]
    public void the_switch_reads_how_many_loads_fail(string? words, int failed) => Assert.Equal(failed, WindowRewardedAds.FailedLoads(words));
}
