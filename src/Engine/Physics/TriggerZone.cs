using Engine.UI;

namespace Engine.Physics;

/// <summary>
/// A zone the size of its object's placed rectangle. At every fixed-rate step it looks at every live shape
/// (<see cref="RectCollider"/>) and tells the <see cref="ITriggerEnterHandler"/>s on its object of each one that
/// overlaps it now and did not at the step before; a shape must leave before it can enter again. A shape on the
/// zone's own object is not seen.
/// </summary>
public sealed class TriggerZone : Component
{
    HashSet<RectCollider> _inside = new();
    List<RectCollider> _entered = new();

    internal void Check(List<RectCollider> colliders)
    {
        var zone = gameObject.rectTransform.worldRect;
        _inside.RemoveWhere(static c => c.destroyed);
        foreach (var collider in colliders)
        {
            if (!Overlaps(zone, collider)) _inside.Remove(collider);
            else if (_inside.Add(collider)) _entered.Add(collider);
        }
        if (_entered.Count == 0) return;
        try
        {
            foreach (var collider in _entered) Tell(collider);
        }
        finally { _entered.Clear(); }
    }

    bool Overlaps(Rect zone, RectCollider collider)
    {
        if (collider.destroyed || !collider.registered || !collider.isActiveAndEnabled) return false;
        if (ReferenceEquals(collider.gameObject, gameObject)) return false;
        return zone.Overlaps(collider.gameObject.rectTransform.worldRect);
    }

    void Tell(RectCollider collider)
    {
        var host = GameHost.Current;
        foreach (var c in gameObject.GetComponents<ITriggerEnterHandler>())
        {
            if (c is not Component { isActiveAndEnabled: true } component) continue;
            host.Guard(component, _ => c.OnTriggerEnter(collider));
        }
    }

    internal override void OnCopied()
    {
        // A copy starts with nothing inside it; the template's lists are its own.
        _inside = new();
        _entered = new();
    }
}
