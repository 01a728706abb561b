using Engine;

namespace Game.Core;

/// <summary>A component some scenes carry; it does nothing.</summary>
public sealed class PutIconsForAllScenes : Behaviour
{
}
