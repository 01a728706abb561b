using System.Collections;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>The tutorial's hit: the hit video with a fixed mock damage for 3 s, then tip 9.</summary>
public sealed class HitManagerTutorial : SingletonUi<HitManagerTutorial>
{
    public const float VideoSeconds = 3f;

    public Text? yourDamage;
    public Text? yourDamageTotal;
    public IVideoPlayer? videoPlayer;

    /// <summary>The hit clip, a resource path, set in the scene.</summary>
    public string? clip;

    // No old frame may show when the panel first opens.
    protected override void Start() => videoPlayer?.Stop();

    public void PlayVideo()
    {
        Open();
        if (videoPlayer is not null && !string.IsNullOrEmpty(clip)) videoPlayer.Play(clip);
        SetText(yourDamage, "base damager : 6000");
        SetText(yourDamageTotal, "6000");
        StartRoutine(stopVideo(0));
    }

    /// <summary>Closes the panel after 3 s whatever the video does.</summary>
    public IEnumerator stopVideo(int index)
    {
        yield return Wait.Seconds(VideoSeconds);
        Close();
        videoPlayer?.Stop();
        PracticeBattleNewTutorialTip9.instance?.OpenTip();
    }

    // The clip belongs to this scene; it does not play on over the next one.
    protected override void OnDestroy()
    {
        if (videoPlayer is { IsPlaying: true }) videoPlayer.Stop();
    }
}
