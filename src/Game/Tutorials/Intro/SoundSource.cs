using Engine;
using Engine.Platform;

namespace Game.Tutorials;

/// <summary>
/// A sound source with a clip that can be swapped, played and stopped. The platform plays clips once, so a
/// looping source strikes its clip again every <see cref="loopInterval"/> seconds until stopped.
/// </summary>
public sealed class SoundSource : Behaviour
{
    /// <summary>The clip, a resource path; none plays nothing.</summary>
    public string? clip;

    public bool loop;
    public float loopInterval = 0.12f;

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
        if (!isPlaying || !loop) return;
        _untilNext -= Time.deltaTime;
        if (_untilNext <= 0) Strike();
    }

    void Strike()
    {
        _untilNext = loopInterval;
        if (!string.IsNullOrEmpty(clip)) (output ?? GameSetup.Platform.Sound).PlayClip(clip);
    }
}
