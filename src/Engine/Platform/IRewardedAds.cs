namespace Engine.Platform;

/// <summary>Rewarded video ads. Initialisation completion, reward and close reach game code on the main thread.</summary>
public interface IRewardedAds
{
    void Initialize(Action? done);

    /// <summary>A new ad for the unit, not yet loading.</summary>
    IRewardedAd CreateAd(string adUnitId);
}
