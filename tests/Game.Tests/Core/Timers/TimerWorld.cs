using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Timers;

/// <summary>
/// A host with the client set up and one list row carrying a countdown text. The clock moves in quarter seconds,
/// so a second of countdown is exactly four frames.
/// </summary>
public sealed class TimerWorld : IDisposable
{
    public const string Template = "--:--:--";
    public const float Frame = 0.25f;
    public static readonly DateTime Now = new(2024, 5, 6, 10, 0, 0);

    public readonly GameHost host = new();
    public readonly PlatformServices services;
    public readonly GameObject row;
    public readonly Text text;
    public readonly TimerPrefabScript timer;

    public TimerWorld()
    {
        ProcessWideHolders.ResetAllForTests();
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        row = new GameObject("Row");
        var timerObject = new GameObject("Timer", row);
        text = timerObject.AddComponent<Text>();
        text.text = Template;
        timer = timerObject.AddComponent<TimerPrefabScript>();
    }

    /// <summary>A server time text, this many seconds after <see cref="Now"/>.</summary>
    public static string At(double seconds) =>
        Now.AddSeconds(seconds).ToString("yyyy-MM-dd HH:mm:ss.FFF", CultureInfo.InvariantCulture);

    public static string ServerNow => At(0);

    public void Step(double seconds) => host.Run(seconds, Frame);

    public void Dispose() => services.Dispose();
}
