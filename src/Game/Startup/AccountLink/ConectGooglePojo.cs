namespace Game.Startup;

/// <summary>The game-services account to tie to the signed-in player.</summary>
public sealed class ConectGooglePojo
{
    public string? email;

    /// <summary>The avatar address.</summary>
    public string? imageUri;

    public string? userName;
}

/// <summary>The world's answer to the link: the e-mail now tied to the player and a fresh login token.</summary>
public sealed class ConnectGoogleResponsePojo
{
    public string? email;
    public string? jwt;
}
