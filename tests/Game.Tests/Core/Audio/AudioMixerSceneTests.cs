/*
 * Runs the AudioMixer scene on a headless host and checks that its off and on buttons and its
 * slider set the mixer's MusicVol in decibels. Each test calls Open, which resets the shared
 * sandbox world, loads the scene and waits for its requests to end. The test then acts through the
 * driver and compares the mixer volume with the slider's value.
 */
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Audio;

public class AudioMixerSceneTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Searched for at each read, so after a second LoadScene it gives the new scene's component.
    /// It needs a loaded scene.
    /// </summary>
    static SetVolume Volume => Engine.EngineObject.FindObjectOfType<SetVolume>()!;
    static Engine.GameObject Card => Volume.OnScreen("MusicCard");
    static readonly float DefaultDb = SetVolume.Decibels(SetVolume.DefaultLevel);

    AudioWorld Open()
    {
        sandbox.World.Reset();
        var w = new AudioWorld(sandbox.World.BaseUrl);
        w.driver.LoadScene("AudioMixer");
        w.UntilOverlayCloses();
        return w;
    }

    static Slider MusicSlider => Volume.sliderForAudio!;

    [Fact]
    public void on_entry_the_music_is_at_the_default_level_over_the_home_background()
    {
        using var w = Open();

        // 20 x log10(0.8247566) is -1.6735. The number is written out here, while the other tests
        // compare with DefaultDb, which follows DefaultLevel if that changes.
        Assert.Equal(-1.6735f, w.MusicVol, 0.001f);
        Assert.Equal(SetVolume.DefaultLevel, MusicSlider.value);
        Assert.Equal("images/Background_Home", Volume.bgForVolumeSettings!.sprite?.path);
    }

    [Fact]
    public void off_silences_the_music_at_minus_80_db_and_on_brings_back_the_default_with_a_click_each()
    {
        using var w = Open();

        w.driver.Click(Card.Part("VolumeOffButton"));
        Assert.Equal(-80f, w.MusicVol);
        Assert.Equal(SetVolume.OffLevel, MusicSlider.value);

        w.driver.Click(Card.Part("VolumeOnButton"));
        Assert.Equal(DefaultDb, w.MusicVol);
        Assert.Equal(SetVolume.DefaultLevel, MusicSlider.value);
        Assert.Equal(["sounds/Click", "sounds/Click"], w.sound.Clips);
    }

    [Theory]
    [InlineData(-2000f, -80f)]
    [InlineData(2000f, 0f)]
    public void dragging_the_slider_to_an_end_sets_the_level_and_the_very_bottom_is_minus_80_db(float dx, float db)
    {
        using var w = Open();

        // A drag of 2000 either way overshoots the track, so the slider stops at its end; the top
        // end is level 1, and 20 x log10(1) is 0 dB.
        w.driver.Drag(MusicSlider, dx, 0);

        Assert.Equal(db, w.MusicVol, 0.0001f);
        Assert.True(float.IsFinite(w.MusicVol));
    }

    [Fact]
    public void the_level_is_not_kept_a_new_visit_starts_at_the_default()
    {
        using var w = Open();
        w.driver.Click(Card.Part("VolumeOffButton"));

        w.driver.LoadScene("AudioMixer");
        w.UntilOverlayCloses();

        Assert.Equal(DefaultDb, w.MusicVol);
        Assert.Equal(SetVolume.DefaultLevel, MusicSlider.value);
    }
}
