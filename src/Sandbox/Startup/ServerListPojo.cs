namespace Sandbox.Startup;

/// <summary>One world of the list. In the sample data "{baseUrl}" and "{socketUrl}" stand for the sandbox's own addresses.</summary>
public sealed class ServerListPojo
{
    public string? serverName;
    public bool active;
    public string? mainApiUrl;
    public string? socketUrl;
    public string? serverEndsIn;
    public string? serverKey;
    public string? serverStartedIn;
    public bool serverEnded;

    public ServerListPojo Copy() => (ServerListPojo)MemberwiseClone();
}
