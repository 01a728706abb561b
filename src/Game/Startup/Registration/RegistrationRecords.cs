namespace Game.Startup;

/// <summary>The world's answer to the short registration.</summary>
public sealed class RegisterNewLogicPOJO
{
    public long playerId;
    public string? email;
    public string? jwtToken;
}
