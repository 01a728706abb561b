namespace Sandbox.Startup;

/// <summary>What the start-up service answers; tests may change it while the world runs.</summary>
public sealed class StartupState
{
    public double BuildNumber = SandboxWorld.DefaultBuildNumber;

    /// <summary>The worlds as listed, "{baseUrl}" and "{socketUrl}" still unfilled.</summary>
    public List<ServerListPojo> Worlds = new();
}
