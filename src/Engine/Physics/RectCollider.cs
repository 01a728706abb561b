namespace Engine.Physics;

/// <summary>A shape the trigger zones notice: its object's placed rectangle, as of the last layout.</summary>
public sealed class RectCollider : Component;
