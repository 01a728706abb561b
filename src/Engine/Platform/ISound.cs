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
