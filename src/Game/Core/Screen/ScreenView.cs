using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>The screen-view event a scene logs on entry: the active scene's build index, name and loaded flag.</summary>
public static class ScreenView
{
    public const string Event = "screen_view";

    public static void Send()
    {
        var scene = SceneManager.GetActiveScene();
        GameSetup.Platform.Analytics.LogEvent(Event,
            new AnalyticsParameter("scene_index", scene.buildIndex),
            new AnalyticsParameter("scene_name", scene.name),
            new AnalyticsParameter("scene_loaded", scene.isLoaded ? 1 : 0));
    }
}
