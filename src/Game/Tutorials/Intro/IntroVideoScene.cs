/*
 * Puts a caption over the skyline and hands the platform's video player and the clip path to a
 * VideoManager added to the screen.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The intro video: the clip for 13 s, then the registration's country choice.</summary>
public sealed class IntroVideoScene : SceneBuilder
{
    public const string Clip = "videos/Intro";

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        IntroArt.Skyline(screen, horizon: 980, IntroArt.Ember);
        var manager = screen.AddController<VideoManager>();
        manager.videoPlayer = GameSetup.Platform.VideoPlayer;
        manager.clip = Clip;
        Kit.Spacer(screen.Body);
        Kit.Label(screen.Body, "The world you are about to enter\u2026", Theme.Heading, Theme.TextSecondary, "Caption", TextAnchor.MiddleCenter);
        // With flexible at 0 this gap stays at 200 and takes no share of spare room.
        Kit.Spacer(screen.Body, height: 200, flexible: 0);
    }
}
