using System.Globalization;
using Desktop.Overlays;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Rewarded ads on the desktop: an ad takes a moment to load; showing it runs a countdown over the whole window.
/// Watched to the end it reports the reward and then the close; closed early, only the close. On the main thread.
/// The first <c>failedLoads</c> loads of the run end without an ad, as a real ad network's sometimes do.
/// </summary>
public sealed class WindowRewardedAds(MainThreadQueue mainThread, OverlayLayer overlays,
    float seconds = WindowRewardedAds.DefaultSeconds, float loadSeconds = WindowRewardedAds.DefaultLoadSeconds, int failedLoads = 0) : IRewardedAds
{
    public const float DefaultSeconds = 5f;
    public const float DefaultLoadSeconds = 1.5f;

    /// <summary>The environment variable of a local run's ad switch: "fail=N", the first N loads fail.</summary>
    public const string SwitchVariable = "DESKTOP_ADS";

    readonly MainThreadQueue _mainThread = mainThread;
    readonly OverlayLayer _overlays = overlays;
    readonly float _seconds = seconds;
    readonly float _loadSeconds = loadSeconds;
    int _failuresLeft = failedLoads;

    /// <summary>How many loads the switch's words make fail; a word that is no switch is logged and left out.</summary>
    public static int FailedLoads(string? words)
    {
        var failed = 0;
        foreach (var word in (words ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (word.StartsWith("fail=", StringComparison.Ordinal)
                && int.TryParse(word["fail=".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) failed = n;
            else Engine.Log.Warning($"desktop: {SwitchVariable}: \"{word}\" is not a switch (fail=N)");
        }
        return failed;
    }

    public void Initialize(Action? done)
    {
        if (done is not null) _mainThread.Post(done);
    }

    public IRewardedAd CreateAd(string adUnitId) => new Ad(this, adUnitId);

    /// <summary>Whether the load that ends now fails, by the switch.</summary>
    bool TakeFailure()
    {
        if (_failuresLeft <= 0) return false;
        _failuresLeft--;
        return true;
    }

    sealed class Ad(WindowRewardedAds owner, string adUnitId) : IRewardedAd
    {
        bool _loading;
        bool _showing;

        public string AdUnitId { get; } = adUnitId;
        public bool IsLoaded { get; private set; }

        public event Action? OnReward;
        public event Action? OnClosed;
        public event Action? OnLoadFailed;

        public void Load()
        {
            if (_loading || _showing || IsLoaded) return;
            _loading = true;
            owner._overlays.After(owner._loadSeconds, () =>
            {
                _loading = false;
                if (owner.TakeFailure())
                {
                    Engine.Log.Info("ads: a rewarded ad failed to load");
                    owner._mainThread.Post(() => OnLoadFailed?.Invoke());
                    return;
                }
                IsLoaded = true;
            });
        }

        public void Show()
        {
            if (!IsLoaded || _showing) return;
            IsLoaded = false;
            _showing = true;
            Engine.Log.Info("ads: showing a rewarded ad");
            owner._overlays.Show(new AdOverlay(AdUnitId, owner._seconds, watched =>
            {
                _showing = false;
                if (watched) owner._mainThread.Post(() => OnReward?.Invoke());
                owner._mainThread.Post(() => OnClosed?.Invoke());
            }));
        }
    }
}
