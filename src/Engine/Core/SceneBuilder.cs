namespace Engine;

/// <summary>A scene: a class that builds its tree and hands controllers their references. It holds no logic.</summary>
public abstract class SceneBuilder
{
    public abstract void Build();
}
