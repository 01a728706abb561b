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
