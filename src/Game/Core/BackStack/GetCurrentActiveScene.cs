using Engine;

namespace Game.Core;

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
