using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core.Audio;

/// <summary>The game set up on a headless host with recording sound and device stand-ins; scenes are built by the test.</summary>
public sealed class AudioWorld : IDisposable
{
    public readonly GameHost host = new();
    public readonly HeadlessDriver driver;
    public readonly PlatformServices services;
    public readonly HeadlessSound sound = new();
    public readonly HeadlessDeviceInfo device = new();

    sealed class Built(Action build) : SceneBuilder
    {
        public override void Build() => build();
    }

    /// <summary>With a world address, the scenes' requests (the header bar's) go there.</summary>
    public AudioWorld(string? worldAddress = null)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        UrlsForWholeGame.Instance.serverURL = worldAddress;
        PlayerSession.Instance.token = "tok-aud10-9";
        PlayerSession.Instance.playerId = 42;
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread) { Sound = sound, DeviceInfo = device };
        GameSetup.Configure(host, services);
    }

    /// <summary>Registers a scene made by <paramref name="build"/> under <paramref name="name"/>.</summary>
    public AudioWorld Scene(string name, Action build)
    {
        host.Scenes.Register(name, () => new Built(build));
        return this;
    }

    /// <summary>Runs frames without moving the clock until the condition holds (the network is real).</summary>
    public void PumpUntil(Func<bool> done, double realSeconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            host.Tick(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits for the scene's requests to end, so the loading overlay no longer covers the screen.</summary>
    public void UntilOverlayCloses() => PumpUntil(() => LoadingUI.instance is not { c.alpha: > 0 });

    public float MusicVol => sound.GetMixerVolume(SetVolume.MusicVolume);

    public void Dispose() => services.Dispose();
}
