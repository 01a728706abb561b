namespace Game.Startup;

/// <summary>The game-services account to tie to the signed-in player.</summary>
public sealed class ConectGooglePojo
{
    public string? email;

    /// <summary>The avatar address.</summary>
    public string? imageUri;

    public string? userName;
}
