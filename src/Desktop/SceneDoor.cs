using Engine;
using Game;
using Game.Startup;

namespace Desktop;

/// <summary>
/// The developer's door (--scene): the splash signs the built-in sandbox's account in by its own road, and once that
/// road has chosen the dashboard and every request it made is answered, the named scene opens in the dashboard's
/// place, without waiting for the splash's ten-second bar.
/// </summary>
public sealed class SceneDoor
{
    const string Dashboard = "PlayerDashboard";

    readonly SceneRegistry _scenes;
    readonly Func<int> _inFlight;

    public SceneDoor(SceneRegistry scenes, string scene, Func<int> inFlight)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        _scenes = scenes;
        Scene = scene;
        _inFlight = inFlight;
        _scenes.SceneLoaded += Loaded;
    }

    public string Scene { get; }

    /// <summary>The named scene has been asked for.</summary>
    public bool Opened { get; private set; }

    /// <summary>Why the scene was not opened: the start-up went elsewhere before the account was signed in.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the game has a scene of this name (letter case ignored). It sets up a host of its own, so it is asked before the app's.</summary>
    public static bool IsScene(string name)
    {
        var host = new GameHost();
        GameScenes.RegisterAll(host.Scenes);
        return host.Scenes.Contains(name);
    }

    /// <summary>Once a frame, after the host's tick: opens the scene as soon as the splash has signed the account in.</summary>
    public void Frame()
    {
        if (Opened || Failure is not null) return;
        var splash = EngineObject.FindObjectOfType<SplashScreen>();
        if (splash is null || !string.Equals(splash.sceneToGo, Dashboard, StringComparison.OrdinalIgnoreCase) || _inFlight() > 0) return;
        Opened = true;
        _scenes.SceneLoaded -= Loaded;
        Log.Info($"desktop: signed in; opening \"{Scene}\" (--scene)");
        _scenes.Load(Scene);
    }

    void Loaded(Scene scene)
    {
        if (Opened || scene.name == DesktopApp.StartScene) return;
        _scenes.SceneLoaded -= Loaded;
        Failure = $"--scene: the start-up went to \"{scene.name}\" before the account was signed in; \"{Scene}\" was not opened";
    }
}
