namespace Game.Social;

/// <summary>The key store's countdown to the next free keys; at zero the store asks again.</summary>
public sealed class KeyIapAdTimer : StoreCountdown<KeyIapAdTimer>
{
    protected override void Finished() => KeyWatchAdUI.registered?.LoadInitData();
}
