namespace Sandbox.Stores;

/// <summary>The skins on offer as the sample writes them; its owned and current flags are a newcomer's.</summary>
public sealed class SkinCatalogue
{
    public List<SkinPojo> Skins = new();
}
