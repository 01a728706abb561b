namespace Game.Politics;

/// <summary>A citizenship request as the president sees it; a profile's citizenship uses it too, naming the country.</summary>
public sealed class CitizenshipListResponse
{
    public long requestId;
    public string? name;
    public string? countryName;
    public string? description;
}
