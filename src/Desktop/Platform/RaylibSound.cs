/*
 * Plays short clips and one music stream, with volumes taken from named mixer parameters. The
 * constructor decides once whether audio works, and _ready then gates playback. Clips are loaded
 * on first use and kept until Dispose, while music is loaded anew for each PlayMusic and released
 * by StopMusic. Update has to run regularly or the stream runs dry.
 */
using Desktop.Pictures;
using Engine;
using Engine.Platform;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>
/// Sound through Raylib's audio: clips and music are files under the assets folder by resource path.
/// Without an audio device (a virtual display, a server) everything is accepted and nothing is heard.
/// Mixer parameters are decibels: those named "...Music..." scale the music, "...Master..." everything, the rest the clips.
/// </summary>
public sealed class RaylibSound : ISound, IDisposable
{
    static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];

    readonly ResourcePaths _paths;
    /// <summary>
    /// A null value records that a path has no playable file, so it is not searched for or loaded
    /// again.
    /// </summary>
    readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _mixer = new(StringComparer.Ordinal);
    /// <summary>
    /// Paths already logged as missing; music is looked up on each call and would otherwise repeat
    /// the message.
    /// </summary>
    readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);
    readonly bool _ready;
    Music? _music;

    public RaylibSound(ResourcePaths paths, bool tryAudio = true)
    {
        _paths = paths;
        if (!tryAudio || !AudioLooksAvailable())
        {
            Log.Warning("sound: no audio device; playing silently");
            return;
        }
        try
        {
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A missing native library counts as having no device, so the program goes on
            // silently.
            _ready = false;
        }
        if (!_ready) Log.Warning("sound: no audio device; playing silently");
    }

    public bool HasAudio => _ready;

    /// <summary>
    /// On Linux, only when a sound card or a sound server is there: without one the audio library
    /// only fills the console with its failed probing.
    /// </summary>
    static bool AudioLooksAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // Looks for the sockets of the two common sound servers in the user's runtime folder.
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        try
        {
            // Playback and capture devices appear here as pcm entries; the folder alone does not
            // prove that there is a card.
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void PlayClip(string path)
    {
        if (!_ready) return;
        if (!_clips.TryGetValue(path, out var sound))
        {
            sound = null;
            if (Find(path) is { } file)
            {
                var loaded = Raylib.LoadSound(file);
                if (Raylib.IsSoundValid(loaded)) sound = loaded;
            }
            _clips[path] = sound;
        }
        if (sound is not { } s) return;
        // Worked out at each play, so a mixer change reaches a clip the next time it is started.
        Raylib.SetSoundVolume(s, EffectsVolume());
        Raylib.PlaySound(s);
    }

    public void PlayMusic(string path)
    {
        // Comes before the checks, so the old music ends even when the new file is missing or
        // invalid.
        StopMusic();
        if (!_ready || Find(path) is not { } file) return;
        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music)) return;
        Raylib.SetMusicVolume(music, MusicVolume());
        Raylib.PlayMusicStream(music);
        _music = music;
    }

    public void StopMusic()
    {
        if (_music is not { } m) return;
        Raylib.StopMusicStream(m);
        Raylib.UnloadMusicStream(m);
        _music = null;
    }

    public void SetMixerVolume(string parameter, float decibels)
    {
        _mixer[parameter] = decibels;
        // Music already playing takes the new volume at once, unlike clips.
        if (_music is { } m) Raylib.SetMusicVolume(m, MusicVolume());
    }

    /// <summary>
    /// A parameter never set reads as 0 dB, which is full volume.
    /// </summary>
    public float GetMixerVolume(string parameter) => _mixer.GetValueOrDefault(parameter);

    /// <summary>Keeps streamed music fed; once per frame.</summary>
    public void Update()
    {
        if (_music is { } m) Raylib.UpdateMusicStream(m);
    }

    string? Find(string path)
    {
        var file = _paths.FindFile(path, SoundExtensions);
        if (file is null && _missingReported.Add(path)) Log.Info($"sound: no file for \"{path}\"");
        return file;
    }

    /// <summary>
    /// Converts decibels to a factor: -20 gives 0.1, 0 gives 1. From -80 down it is silence, and
    /// positive values are capped at 1.
    /// </summary>
    public static float Linear(float decibels) => decibels <= -80f ? 0f : MathF.Min(1f, MathF.Pow(10f, decibels / 20f));

    float MusicVolume() => Product(static p => p.Contains("music", StringComparison.OrdinalIgnoreCase) || p.Contains("master", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Master parameters are included here, as their names do not contain "music".
    /// </summary>
    float EffectsVolume() => Product(static p => !p.Contains("music", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Multiplying factors equals adding decibels: two parameters at -20 give 0.01. With no
    /// matching parameter the result is 1.
    /// </summary>
    float Product(Func<string, bool> applies)
    {
        var v = 1f;
        foreach (var (name, db) in _mixer)
            if (applies(name)) v *= Linear(db);
        return v;
    }

    public void Dispose()
    {
        if (!_ready) return;
        StopMusic();
        // Sounds are released while the device is still open; closing it comes last.
        foreach (var s in _clips.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
