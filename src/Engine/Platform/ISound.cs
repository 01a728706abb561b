namespace Engine.Platform;

public interface ISound
{
    /// <summary>Plays a clip once, over whatever already plays.</summary>
    void PlayClip(string path);

    void PlayMusic(string path);
    void StopMusic();

    /// <summary>An exposed mixer parameter ("MusicVol"), in decibels.</summary>
    void SetMixerVolume(string parameter, float decibels);

    float GetMixerVolume(string parameter);
}

/// <summary>Records what would be heard.</summary>
public sealed class HeadlessSound : ISound
{
    readonly Dictionary<string, float> _mixer = new(StringComparer.Ordinal);

    public List<string> Clips { get; } = new();
    public string? Music { get; private set; }

    public void PlayClip(string path) => Clips.Add(path);
    public void PlayMusic(string path) => Music = path;
    public void StopMusic() => Music = null;
    public void SetMixerVolume(string parameter, float decibels) => _mixer[parameter] = decibels;
    public float GetMixerVolume(string parameter) => _mixer.GetValueOrDefault(parameter);
}
