namespace Game.Core;

/// <summary>Where the player is now.</summary>
public sealed class PlayerCurrentLocation
{
    public int countryId;
    public int stateId;
    public string? countryName;
    public string? stateName;
    public string? currency;
}
