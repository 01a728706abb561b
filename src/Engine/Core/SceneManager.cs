namespace Engine;

/// <summary>What the active scene reports about itself (analytics read all three).</summary>
public readonly record struct Scene(string name, int buildIndex, bool isLoaded)
{
    public bool IsValid() => buildIndex >= 0;
}

/// <summary>The static front game code uses.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.Scenes.Load(name);
    public static Scene GetActiveScene() => GameHost.Current.Scenes.Active;
    public static bool HasScene(string name) => GameHost.Current.Scenes.Contains(name);
}
