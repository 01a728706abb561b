namespace Engine.Platform;

public interface IRewardedAd
{
    string AdUnitId { get; }
    bool IsLoaded { get; }

    /// <summary>Starts loading with a plain request; a load that fails raises <see cref="OnLoadFailed"/>.</summary>
    void Load();

    /// <summary>Shows the ad when it is loaded; otherwise does nothing.</summary>
    void Show();

    /// <summary>The player watched to the end.</summary>
    event Action? OnReward;

    event Action? OnClosed;

    /// <summary>The load ended without an ad; the ad stays unloaded until it is made again.</summary>
    event Action? OnLoadFailed;
}
