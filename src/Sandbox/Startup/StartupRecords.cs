namespace Sandbox.Startup;

/// <summary>The account validation as the client sends it.</summary>
public sealed class ValidateGoogleToken
{
    public string? email;
    public string? firebaseToken;
    public bool fromSwagger;
    public string? fullName;
    public string? imageUrl;
    public string? idToken;
}

/// <summary>The world's answer to the account validation.</summary>
public sealed class ValidateGoogleTokenResponse
{
    public long playerId;
    public string? token;
    public bool alreadyRegistered;
}

/// <summary>The push set-up as the client sends it.</summary>
public sealed class ServerPushSetupInitPojo
{
    public string? serverKey;
    public string? token;
}

/// <summary>The before-dashboard reply: maintenance, the announcement story, an ended world.</summary>
public sealed class BeforeDashboardPojo
{
    public string? featuredImageUrl;
    public string? imageText;
    public bool hasServerMaintenance;
    public string? serverManintenanceTillDate;
    public string? systemCurrentDate;
    public bool hasAnnouncement;
    public string? msgOnMaintenanceBreak;
    public bool gameEnded;

    public BeforeDashboardPojo Copy() => (BeforeDashboardPojo)MemberwiseClone();
}

/// <summary>A player the sandbox's worlds know, by the game-services e-mail.</summary>
public sealed class SandboxAccount
{
    public string email = "";
    public string fullName = "";
    public long playerId;
}

/// <summary>A device-login record as the world received it, its query values decoded.</summary>
public sealed record DeviceLogin(string World, string Email, string DeviceUniqueId, string Key);

/// <summary>A push set-up as the world received it.</summary>
public sealed record PushSetup(string World, string? ServerKey, string? Token);

/// <summary>The error report as the client posts it.</summary>
public sealed class ErrorSendPojo
{
    public string? errorHeading;
    public string? errorMsg;
    public long playerId;
    public string? requestedParam;
    public string? url;
}

/// <summary>An error report as the world received it.</summary>
public sealed record ErrorReport(string World, string? Url, string? Message, long PlayerId);
