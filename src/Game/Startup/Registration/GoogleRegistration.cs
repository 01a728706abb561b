namespace Game.Startup;

/// <summary>The short registration of a game-services account: country, its capital as home state, gender.</summary>
public sealed class GoogleRegistration
{
    public int countryId;
    public string? email;
    public string? userName;

    /// <summary>"Male" or "Female".</summary>
    public string? gender;

    /// <summary>The chosen country's capital.</summary>
    public int stateId;

    public string? imageUrl;

    /// <summary>The push token; null while none has arrived.</summary>
    public string? firebaseToken;
}
