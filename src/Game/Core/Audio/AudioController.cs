using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>
/// The persistent audio object: the first one survives scene loads, a later copy goes with its whole object.
/// It keeps the screen on while the client runs, and plays the music it carries, if any.
/// </summary>
public sealed class AudioController : Behaviour
{
    public static AudioController? instance;

    /// <summary>The music this object plays (a resource path, set in the scene); none plays nothing.</summary>
    public string? music;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        var platform = GameSetup.Platform;
        platform.DeviceInfo.ScreenSleepTimeout = SleepTimeout.NeverSleep;
        if (!string.IsNullOrEmpty(music)) platform.Sound.PlayMusic(music);
    }

    /// <summary>Silences the music for a screen that brings its own sounds.</summary>
    public void StopMusic() => GameSetup.Platform.Sound.StopMusic();

    /// <summary>The music again, once such a screen is left.</summary>
    public void ResumeMusic()
    {
        if (!string.IsNullOrEmpty(music)) GameSetup.Platform.Sound.PlayMusic(music);
    }
}
