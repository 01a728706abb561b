namespace Engine.Platform;

public interface IDeviceInfo
{
    string DeviceId { get; }
    string AppVersion { get; }
    string AppIdentifier { get; }
    string Platform { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Seconds before the screen sleeps; <see cref="SleepTimeout.NeverSleep"/> keeps it on.</summary>
    int ScreenSleepTimeout { get; set; }

    /// <summary>Hands an http or https address to the system browser; anything else is refused (false).</summary>
    bool OpenUrl(string url);
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

public static class BrowserAddress
{
    /// <summary>Only absolute http and https addresses with a host go to the browser.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}

/// <summary>Fixed facts; addresses to open are recorded, not opened.</summary>
public sealed class HeadlessDeviceInfo : IDeviceInfo
{
    public string DeviceId { get; init; } = "headless-device";
    public string AppVersion { get; init; } = "0.0.0";
    public string AppIdentifier { get; init; } = "headless";
    public string Platform { get; init; } = "Headless";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public int ScreenSleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public List<string> OpenedUrls { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!BrowserAddress.TryParse(url, out var uri))
        {
            Log.Warning("device: refused to open an address that is not http or https");
            return false;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        return true;
    }
}
