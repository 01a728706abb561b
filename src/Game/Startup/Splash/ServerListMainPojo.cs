namespace Game.Startup;

/// <summary>The world list of the start-up service.</summary>
public sealed class ServerListMainPojo
{
    /// <summary>The worlds, in the service's order.</summary>
    public List<ServerListPojo>? serverList;

    /// <summary>The start-up service's current date and time; the world rows count running time from it.</summary>
    public string? currentTime;
}
