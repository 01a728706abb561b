namespace Game.Social;

/// <summary>The product store's countdown to the end of its offer; at zero the store asks for the next one.</summary>
public sealed class ProductStoreTimer : StoreCountdown<ProductStoreTimer>
{
    protected override void Finished() => ProductStoreManager.registered?.GetInitData();
}
