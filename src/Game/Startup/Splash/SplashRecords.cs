namespace Game.Startup;

/// <summary>One world of the list.</summary>
public sealed class ServerListPojo
{
    /// <summary>The world's display name, also the key of its stored settings.</summary>
    public string? serverName;

    /// <summary>The world is offered in the world selection.</summary>
    public bool active;

    /// <summary>The world's API base address; endpoint paths are appended to it directly.</summary>
    public string? mainApiUrl;

    public string? socketUrl;

    /// <summary>Carried, not read.</summary>
    public string? serverEndsIn;

    /// <summary>Identifies the world in the push set-up.</summary>
    public string? serverKey;

    public string? serverStartedIn;

    /// <summary>The world is closed.</summary>
    public bool serverEnded;
}

/// <summary>The world's answer to the account validation.</summary>
public sealed class ValidateGoogleTokenResponse
{
    public long playerId;

    /// <summary>The player's token on this world.</summary>
    public string? token;

    /// <summary>The world knows this account.</summary>
    public bool alreadyRegistered;
}
