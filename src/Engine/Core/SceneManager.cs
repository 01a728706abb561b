/*
 * Forwards to the current host's registry, where a load is only recorded until the current frame
 * ends.
 */
namespace Engine;

/// <summary>The static front game code uses.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.Scenes.Load(name);
    public static Scene GetActiveScene() => GameHost.Current.Scenes.Active;
    public static bool HasScene(string name) => GameHost.Current.Scenes.Contains(name);
}
