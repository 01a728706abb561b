namespace Engine.Physics;

/// <summary>Hears, on a trigger zone's object, a shape that has come into the zone.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(RectCollider other);
}
