using Engine;
using Engine.Platform;
using Engine.UI;

namespace Game.Core;

/// <summary>The volume screen: the slider sets the music level, two controls switch it off and back on.</summary>
public sealed class SetVolume : Behaviour
{
    public const string MusicVolume = "MusicVol";
    public const float DefaultLevel = 0.8247566f;
    public const float OffLevel = 0.0001f;
    public const float SilentDecibels = -80f;

    /// <summary>The mixer with the exposed "MusicVol"; the platform's sound when the scene gives none.</summary>
    public ISound? mixer;

    public Slider? sliderForAudio;
    public Image? bgForVolumeSettings;

    protected override void Start()
    {
        if (bgForVolumeSettings.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForVolumeSettings);
        // The level is not kept: every visit starts at the default, whatever the slider shows.
        SetLevel(DefaultLevel);
    }

    public void SetLevel(float sliderValue) => Mixer.SetMixerVolume(MusicVolume, Decibels(sliderValue));

    public void VolumeOff(int _)
    {
        SetLevel(OffLevel);
        if (sliderForAudio.IsAlive()) sliderForAudio.value = OffLevel;
    }

    public void VolumeOn(int _)
    {
        SetLevel(DefaultLevel);
        if (sliderForAudio.IsAlive()) sliderForAudio.value = DefaultLevel;
    }

    /// <summary>
    /// 20 times the base-10 logarithm of the level. A slider at its very bottom (0, or anything at or below
    /// the off level) is silence, -80 dB, never minus infinity.
    /// </summary>
    public static float Decibels(float level) => level > OffLevel ? 20f * MathF.Log10(level) : SilentDecibels;

    ISound Mixer => mixer ?? GameSetup.Platform.Sound;
}
