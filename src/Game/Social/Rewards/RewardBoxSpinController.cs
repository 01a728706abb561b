using Engine;
using Engine.Physics;

namespace Game.Social;

/// <summary>The strip's trigger zone: a row that comes into it is drawn over the others.</summary>
public sealed class RewardBoxSpinController : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(RectCollider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.gameObject.SetAsLastSibling();
    }
}
