namespace Game.Social;

/// <summary>The product store's countdown to the next free package; at zero the store asks again.</summary>
public sealed class ProductAdTimer : StoreCountdown<ProductAdTimer>
{
    protected override void Finished() => ProductStoreManager.registered?.GetInitData();
}
