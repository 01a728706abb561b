using Desktop.Overlays;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Rewarded ads on the desktop: an ad takes a moment to load; showing it runs a countdown over the whole window.
/// Watched to the end it reports the reward and then the close; closed early, only the close. On the main thread.
/// </summary>
public sealed class WindowRewardedAds(MainThreadQueue mainThread, OverlayLayer overlays,
    float seconds = WindowRewardedAds.DefaultSeconds, float loadSeconds = WindowRewardedAds.DefaultLoadSeconds) : IRewardedAds
{
    public const float DefaultSeconds = 5f;
    public const float DefaultLoadSeconds = 1.5f;

    readonly MainThreadQueue _mainThread = mainThread;
    readonly OverlayLayer _overlays = overlays;
    readonly float _seconds = seconds;
    readonly float _loadSeconds = loadSeconds;

    public void Initialize(Action? done)
    {
        if (done is not null) _mainThread.Post(done);
    }

    public IRewardedAd CreateAd(string adUnitId) => new Ad(this, adUnitId);

    sealed class Ad(WindowRewardedAds owner, string adUnitId) : IRewardedAd
    {
        bool _loading;
        bool _showing;

        public string AdUnitId { get; } = adUnitId;
        public bool IsLoaded { get; private set; }

        public event Action? OnReward;
        public event Action? OnClosed;

        public void Load()
        {
            if (_loading || _showing || IsLoaded) return;
            _loading = true;
            owner._overlays.After(owner._loadSeconds, () =>
            {
                _loading = false;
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
