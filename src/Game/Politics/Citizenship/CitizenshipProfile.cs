namespace Game.Politics;

/// <summary>A player's citizenship as the profile request sends it; the chat page reads it too.</summary>
public sealed class CitizenshipProfile
{
    public string? playerName;
    public string? currentCountry;
    public string? currentState;
    public string? imageUri;
    public string? citizenShipRequestStatus;
}
