using Engine;

namespace Game.Core;

/// <summary>Name-to-picture lookups over the game's item vocabulary, and the one global exception handler.</summary>
public sealed partial class IconManager : Singleton<IconManager>
{
    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        DontDestroyOnLoad(gameObject);
    }
}
