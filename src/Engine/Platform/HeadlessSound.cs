/*
 * Keeps played clips in order, the current music path and the mixer volumes in memory, so a host
 * can inspect them.
 */
namespace Engine.Platform;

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
    /// <summary>
    /// A parameter that was never set reads as 0, the same as one set to 0 decibels.
    /// </summary>
    public float GetMixerVolume(string parameter) => _mixer.GetValueOrDefault(parameter);
}
