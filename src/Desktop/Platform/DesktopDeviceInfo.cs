using System.Diagnostics;
using System.Security.Cryptography;
using Engine;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Device facts on the desktop. The identifier is made once and kept in the data folder; the screen is the
/// canvas (1080 x 1920), so sizes the game takes from the screen are canvas units. Addresses go to the system
/// browser as a URI handed to the shell-execute API, never through a command line.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string DeviceIdFile = "device-id";

    public DesktopDeviceInfo(string dataDirectory, Func<string, bool>? launcher = null)
    {
        DeviceId = LoadOrMakeId(Path.Combine(dataDirectory, DeviceIdFile));
        _launch = launcher ?? Launch;
    }

    readonly Func<string, bool> _launch;

    public string DeviceId { get; }
    public string AppVersion => "1.0";
    public string AppIdentifier => "gameclient.desktop";
    public string Platform => "Desktop";
    public int ScreenWidth => 1080;
    public int ScreenHeight => 1920;
    public int ScreenSleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>The page goes to the system browser; the log names its path, never its query.</summary>
    public bool OpenUrl(string url)
    {
        if (!BrowserAddress.TryParse(url, out var uri))
        {
            Log.Warning("device: refused to open an address that is not http or https");
            return false;
        }
        Log.Info($"device: opening {uri.AbsolutePath} in the system browser");
        return _launch(uri.AbsoluteUri);
    }

    /// <summary>A launcher that starts nothing, for a scripted walk: opening the page is logged and counts as done.</summary>
    public static bool KeptClosed(string absoluteUri)
    {
        Log.Info("device: a script plays, so the system browser stays closed");
        return true;
    }

    static bool Launch(string absoluteUri)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(absoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("device: the system browser could not be started");
            return false;
        }
    }

    static string LoadOrMakeId(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                var existing = File.ReadAllText(file).Trim();
                if (existing.Length is > 0 and <= 64) return existing;
            }
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
            File.WriteAllText(file, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("device: the device identifier cannot be kept; using one for this run");
            return Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        }
    }
}
