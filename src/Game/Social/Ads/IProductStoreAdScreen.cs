namespace Game.Social;

/// <summary>The product store, which claims its free package for a watched ad.</summary>
public interface IProductStoreAdScreen
{
    void BuyFreePackage();
}
