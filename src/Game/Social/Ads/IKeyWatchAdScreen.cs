namespace Game.Social;

/// <summary>The key store's ad panel, which claims the free keys of a watched ad.</summary>
public interface IKeyWatchAdScreen
{
    void RewardKey();
}
