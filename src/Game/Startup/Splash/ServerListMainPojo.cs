namespace Game.Startup;

/// <summary>The world list of the start-up service.</summary>
public sealed class ServerListMainPojo
{
    /// <summary>The worlds, in the service's order.</summary>
    public List<ServerListPojo>? serverList;

    /// <summary>The start-up service's current date and time; the world rows count running time from it.</summary>
    public string? currentTime;
}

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
