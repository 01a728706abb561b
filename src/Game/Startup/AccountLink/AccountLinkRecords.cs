namespace Game.Startup;

/// <summary>The world's answer to the link: the e-mail now tied to the player and a fresh login token.</summary>
public sealed class ConnectGoogleResponsePojo
{
    public string? email;
    public string? jwt;
}
