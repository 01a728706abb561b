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

/// <summary>A second persistent object of the start-up scene; nothing reads its flag.</summary>
public sealed class GetCurrentActiveScene : Behaviour
{
    public static GetCurrentActiveScene? instance;

    public bool checkSceneNameGottenORNot;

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
