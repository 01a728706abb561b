using System.Collections;
using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Tutorials;

/// <summary>Plays the intro clip and opens the registration's country choice 13 s after the scene starts, whether or not the clip has ended.</summary>
public sealed class VideoManager : Behaviour
{
    public const float SceneSeconds = 13f;

    public IVideoPlayer? videoPlayer;

    /// <summary>The clip, a resource path, set in the scene.</summary>
    public string? clip;

    protected override void Start()
    {
        Guard(() =>
        {
            if (videoPlayer is not null && !string.IsNullOrEmpty(clip)) videoPlayer.Play(clip);
        });
        StartRoutine(ChangeScene());
    }

    public IEnumerator ChangeScene()
    {
        yield return Wait.Seconds(SceneSeconds);
        SceneManager.LoadScene("SelectCountryForRegisterGoogle");
    }

    // The clip belongs to this scene; it does not play on over the next one.
    protected override void OnDestroy() => videoPlayer?.Stop();
}
