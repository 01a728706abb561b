namespace Game.Startup;

/// <summary>The token request.</summary>
public sealed class PlayerToken
{
    public string? email;
    public string? password;
}
