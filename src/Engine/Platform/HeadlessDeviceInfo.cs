/*
 * Stands in for a real device: the properties return preset values a host can override, and
 * OpenUrl keeps a list in place of launching a browser.
 */
namespace Engine.Platform;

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
        // The parsed form is stored, so an entry can differ from the text passed in, for example
        // by a lower-cased host name.
        OpenedUrls.Add(uri.AbsoluteUri);
        return true;
    }
}
