using Engine;

namespace Game.Core;

/// <summary>The back stack: scene names, oldest first, kept for the whole run.</summary>
public sealed class ListForBackButton : Behaviour
{
    public static ListForBackButton? instance;

    public static ListForBackButton? Instance => instance.IsAlive() ? instance : null;

    public List<string> SceneListForBackButton = new();

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
