using Desktop.Overlays;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Rewarded ads on the desktop: an ad loads at once; showing it runs a countdown over the game,
/// then reports the reward and the close, on the main thread.
/// </summary>
public sealed class WindowRewardedAds(MainThreadQueue mainThread, OverlayLayer overlays, float seconds = WindowRewardedAds.DefaultSeconds) : IRewardedAds
{
    public const float DefaultSeconds = 5f;

    readonly MainThreadQueue _mainThread = mainThread;
    readonly OverlayLayer _overlays = overlays;
    readonly float _seconds = seconds;

    public void Initialize(Action? done)
    {
        if (done is not null) _mainThread.Post(done);
    }

    public IRewardedAd CreateAd(string adUnitId) => new Ad(this, adUnitId);

    sealed class Ad(WindowRewardedAds owner, string adUnitId) : IRewardedAd
    {
        bool _showing;

        public string AdUnitId { get; } = adUnitId;
        public bool IsLoaded { get; private set; }

        public event Action? OnReward;
        public event Action? OnClosed;

        public void Load() => IsLoaded = true;

        public void Show()
        {
            if (!IsLoaded || _showing) return;
            IsLoaded = false;
            _showing = true;
            Engine.Log.Info("ads: showing a rewarded ad");
            owner._overlays.Show(new AdOverlay(AdUnitId, owner._seconds, () =>
            {
                _showing = false;
                owner._mainThread.Post(() => OnReward?.Invoke());
                owner._mainThread.Post(() => OnClosed?.Invoke());
            }));
        }
    }
}
