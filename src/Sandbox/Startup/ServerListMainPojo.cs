namespace Sandbox.Startup;

/// <summary>The world list of the start-up service.</summary>
public sealed class ServerListMainPojo
{
    public List<ServerListPojo> serverList = new();
    public string? currentTime;
}
