namespace Engine;

/// <summary>What the active scene reports about itself (analytics read all three).</summary>
public readonly record struct Scene(string name, int buildIndex, bool isLoaded)
{
    public bool IsValid() => buildIndex >= 0;
}
