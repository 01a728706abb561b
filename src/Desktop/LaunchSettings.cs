namespace Desktop;

/// <summary>
/// What this run was started with, carried in GameHost.Services for the game to read:
/// the start-up service's base address (the sandbox world's unless one was given) and the data folder.
/// </summary>
public sealed class LaunchSettings
{
    public LaunchSettings(string startupBaseUrl, string dataDirectory, bool usesSandbox)
    {
        StartupBaseUrl = startupBaseUrl;
        DataDirectory = dataDirectory;
        UsesSandbox = usesSandbox;
    }

    /// <summary>Always ends with "/", so relative paths such as "mmorpg/common/..." append cleanly.</summary>
    public string StartupBaseUrl { get; }

    public string DataDirectory { get; }

    public bool UsesSandbox { get; }

    public static string WithTrailingSlash(string url) => url.EndsWith('/') ? url : url + "/";
}
