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

    public AudioWorld()
    {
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

    public float MusicVol => sound.GetMixerVolume(SetVolume.MusicVolume);

    public void Dispose() => services.Dispose();
}
