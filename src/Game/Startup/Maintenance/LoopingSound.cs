using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// A sound source that can be started and stopped: the platform plays clips once, so while this plays it
/// strikes its clip again every <see cref="interval"/> seconds, until stopped.
/// </summary>
public sealed class LoopingSound : Behaviour
{
    /// <summary>The clip, a resource path.</summary>
    public string? clip;

    /// <summary>Seconds between two strikes of the clip.</summary>
    public float interval = 0.1f;

    /// <summary>Where the clip plays; the platform's sound when the scene gives none.</summary>
    public ISound? output;

    public bool isPlaying { get; private set; }

    float _untilNext;

    public void Play()
    {
        isPlaying = true;
        Strike();
    }

    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        _untilNext -= Time.deltaTime;
        if (_untilNext <= 0) Strike();
    }

    void Strike()
    {
        _untilNext = interval;
        if (!string.IsNullOrEmpty(clip)) (output ?? GameSetup.Platform.Sound).PlayClip(clip);
    }
}
