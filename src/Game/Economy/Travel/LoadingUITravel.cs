using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The video overlay in which travel, work, training and the tutorials play their short clips. Playing opens it and
/// nothing here closes it: after a trip the next scene replaces it, work and training close it when their wait ends.
/// Closing it, or leaving its scene, stops the clip.
/// </summary>
public sealed class LoadingUITravel : SingletonUi<LoadingUITravel>
{
    /// <summary>The app's streaming-assets folder, in front of every clip address.</summary>
    public const string StreamingAssetsPath = "StreamingAssets";

    public const string FlightClip = "/optimized_assets/videos/mmor/Flight.mp4";
    public const string WorkClip = "/optimized_assets/videos/mmor/Newworkvid.mp4";
    public const string TrainClip = "/optimized_assets/videos/mmor/Trainmain.mp4";

    /// <summary>What plays; the clip's caption, for a host that draws no video.</summary>
    public Text? caption;

    static IVideoPlayer videoForTravel => GameSetup.Platform.VideoPlayer;

    public void PlayFlightVideo() => Play(FlightClip, "Flight");

    public void PlayWorkVideo() => Play(WorkClip, "Working");

    public void PlayTrainVideo() => Play(TrainClip, "Training");

    void Play(string clip, string title)
    {
        // No frame of the previous clip may show.
        videoForTravel.Stop();
        SetText(caption, title);
        Open();
        videoForTravel.Play(StreamingAssetsPath + clip);
    }

    public override void Close()
    {
        base.Close();
        if (videoForTravel.IsPlaying) videoForTravel.Stop();
    }

    protected override void OnDestroy()
    {
        // The clip belongs to this scene's overlay; it must not play on over the next scene.
        if (ReferenceEquals(instance, this) && GameHost.Current.GetService<PlatformServices>() is { } platform && platform.VideoPlayer.IsPlaying)
            platform.VideoPlayer.Stop();
    }

    /// <summary>The overlay of a scene: the whole screen, closed at start, taking every touch while open.</summary>
    public static LoadingUITravel Build(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var root = Kit.Stretch(new GameObject("LoadingUITravel", screen.Root));
        // Over the popups, under the messages and the request overlay.
        root.SetSiblingIndex(screen.ErrorMessagePanel.GetSiblingIndex());
        Kit.Closed(root.AddComponent<FadeGroup>());
        Kit.Fill(root, Color.black, raycast: true);
        var text = Kit.Stretch(new GameObject("Caption", root));
        var overlay = root.AddComponent<LoadingUITravel>();
        overlay.caption = Kit.Style(text.AddComponent<Text>(), "", Theme.Heading, Theme.TextSecondary, TextAnchor.MiddleCenter, bold: true);
        return overlay;
    }
}
