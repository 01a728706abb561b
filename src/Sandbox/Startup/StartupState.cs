using System.Security.Cryptography;

namespace Sandbox.Startup;

/// <summary>What the start-up service and the worlds' start-up routes answer; tests may change it while the world runs.</summary>
public sealed class StartupState
{
    public double BuildNumber = SandboxWorld.DefaultBuildNumber;

    /// <summary>The worlds as listed, "{baseUrl}" and "{socketUrl}" still unfilled.</summary>
    public List<ServerListPojo> Worlds = new();

    /// <summary>The second world, served under its own path prefix; listed after the others while <see cref="SecondWorldListed"/>.</summary>
    public ServerListPojo SecondWorld = new();

    public bool SecondWorldListed;

    /// <summary>The players the worlds know; any other e-mail is a new account.</summary>
    public List<SandboxAccount> Accounts = new();

    /// <summary>What the before-dashboard check answers on every world.</summary>
    public BeforeDashboardPojo BeforeDashboard = new();

    public List<DeviceLogin> DeviceLogins = new();
    public List<PushSetup> PushSetups = new();
    public List<ErrorReport> ErrorReports = new();

    /// <summary>Each known player's token on each world, made at first validation, never from the data files.</summary>
    public Dictionary<(string World, string Email), string> Tokens = new();

    public string TokenFor(string world, string email)
    {
        var key = (world, email.ToLowerInvariant());
        if (!Tokens.TryGetValue(key, out var token))
            Tokens[key] = token = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();
        return token;
    }
}
