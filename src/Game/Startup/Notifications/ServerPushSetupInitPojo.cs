namespace Game.Startup;

/// <summary>Tells a world which device token belongs to its key.</summary>
public sealed class ServerPushSetupInitPojo
{
    public string? serverKey;

    /// <summary>The device token; null when none has arrived yet.</summary>
    public string? token;
}
