namespace Sandbox.Stores;

/// <summary>The backgrounds on offer as the sample writes them; its owned and current flags are a newcomer's.</summary>
public sealed class BackgroundCatalogue
{
    public List<BackgroundStoreListPojo> Backgrounds = new();
}
