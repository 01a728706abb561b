using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Social;

/// <summary>Initialises the rewarded-ads service when its scene starts, so ads can load before any screen asks.</summary>
public sealed class AdsInitializer : Behaviour
{
    protected override void Start() => Guard(() =>
    {
        // Nothing waits for the service; the ads manager initialises it too and does not depend on this.
        GameSetup.Platform.RewardedAds.Initialize(static () => { });
    });
}
