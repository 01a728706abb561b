/*
 * Checks SetVolume.Decibels on its own, without a scene: 0.5 gives 20 x log10(0.5) = -6.0206, and
 * from 0.0001 down the result stays at -80.
 */
using Game.Core;

namespace Game.Tests.Core.Audio;

public class VolumeTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.8247566f, -1.6735f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.001f, -60f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(float.NaN, -80f)]
    public void the_music_level_is_20_log10_of_the_slider_and_the_bottom_is_minus_80_db(float level, float decibels)
    {
        var db = SetVolume.Decibels(level);

        // Log10 of 0 is minus infinity and of a negative number NaN, so those levels need the
        // floor to give a finite volume.
        Assert.True(float.IsFinite(db));
        Assert.Equal(decibels, db, 0.001f);
    }
}
