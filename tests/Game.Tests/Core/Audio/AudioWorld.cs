using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Audio;

/// <summary>The game set up on a headless host with recording sound and device stand-ins; scenes are built by the test.</summary>
public sealed class AudioWorld : SceneWorld
{
    public HeadlessSound sound => (HeadlessSound)services.Sound;
    public HeadlessDeviceInfo device => (HeadlessDeviceInfo)services.DeviceInfo;

    sealed class Built(Action build) : SceneBuilder
    {
        public override void Build() => build();
    }

    /// <summary>With a world address, the scenes' requests (the header bar's) go there.</summary>
    public AudioWorld(string? worldAddress = null) : base(worldAddress)
    {
        // Without a world the scenes' requests have no address to go to.
        UrlsForWholeGame.Instance.serverURL = worldAddress;
        SignIn("tok-aud10-9", 42);
    }

    /// <summary>Registers a scene made by <paramref name="build"/> under <paramref name="name"/>.</summary>
    public AudioWorld Scene(string name, Action build)
    {
        host.Scenes.Register(name, () => new Built(build));
        return this;
    }

    /// <summary>Waits for the scene's requests to end, so the loading overlay no longer covers the screen.</summary>
    public void UntilOverlayCloses() => Settle();

    public float MusicVol => sound.GetMixerVolume("MusicVol");
}
