using System.Text.Json.Serialization;

namespace Game.Startup;

/// <summary>The account validation sent to a world: the signed-in identity and the push token.</summary>
public sealed class ValidateGoogleToken
{
    public string? email;

    /// <summary>The push token; null while none has arrived.</summary>
    public string? firebaseToken;

    public bool fromSwagger;
    public string? fullName;

    /// <summary>The avatar address.</summary>
    public string? imageUrl;

    /// <summary>The sign-in's ID token for this e-mail, so a world that verifies identity can; left out when there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? idToken;
}
