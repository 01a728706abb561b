using Engine;
using Engine.UI;

namespace Game.War;

/// <summary>One of the president's offers: its sentence and the budget that remains of it.</summary>
public sealed class ActiveMercenaryPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? sentence;
    public Text? remaining;
}
