namespace Engine.Platform;

/// <summary>Ads that a test or the host loads and finishes by hand.</summary>
public sealed class HeadlessRewardedAds(MainThreadQueue mainThread) : IRewardedAds
{
    readonly List<HeadlessRewardedAd> _ads = new();

    /// <summary>Whether <see cref="IRewardedAd.Load"/> makes the ad loaded at once.</summary>
    public bool LoadInstantly { get; set; }

    public bool Initialized { get; private set; }
    public IReadOnlyList<HeadlessRewardedAd> Ads => _ads;

    public void Initialize(Action? done)
    {
        Initialized = true;
        if (done is not null) mainThread.Post(done);
    }

    public IRewardedAd CreateAd(string adUnitId)
    {
        var ad = new HeadlessRewardedAd(this, mainThread, adUnitId);
        _ads.Add(ad);
        return ad;
    }

    public sealed class HeadlessRewardedAd : IRewardedAd
    {
        readonly HeadlessRewardedAds _owner;
        readonly MainThreadQueue _mainThread;

        internal HeadlessRewardedAd(HeadlessRewardedAds owner, MainThreadQueue mainThread, string adUnitId)
        {
            _owner = owner;
            _mainThread = mainThread;
            AdUnitId = adUnitId;
        }

        public string AdUnitId { get; }
        public bool IsLoaded { get; private set; }
        public bool IsLoading { get; private set; }
        public bool IsShowing { get; private set; }

        public event Action? OnReward;
        public event Action? OnClosed;
        public event Action? OnLoadFailed;

        public void Load()
        {
            if (_owner.LoadInstantly) IsLoaded = true;
            else IsLoading = true;
        }

        /// <summary>The load that <see cref="Load"/> started has ended well.</summary>
        public void CompleteLoad()
        {
            if (!IsLoading) return;
            IsLoading = false;
            IsLoaded = true;
        }

        /// <summary>The load that <see cref="Load"/> started has ended without an ad.</summary>
        public void FailLoad()
        {
            if (!IsLoading) return;
            IsLoading = false;
            _mainThread.Post(() => OnLoadFailed?.Invoke());
        }

        public void Show()
        {
            if (!IsLoaded || IsShowing) return;
            IsLoaded = false;
            IsShowing = true;
        }

        /// <summary>The player leaves the ad, having watched it to the end or not.</summary>
        public void Finish(bool rewarded)
        {
            if (!IsShowing) return;
            IsShowing = false;
            if (rewarded) _mainThread.Post(() => OnReward?.Invoke());
            _mainThread.Post(() => OnClosed?.Invoke());
        }
    }
}
