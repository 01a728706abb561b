using Engine.UI;

namespace Game.Core;

/// <summary>One finger on the screen: where it is and how far it moved since the last frame.</summary>
public readonly record struct Touch(Vector2 position, Vector2 deltaPosition);

/// <summary>
/// The fingers down in this frame, a host service (<c>GameHost.SetService</c>) that a touch screen's host fills
/// each frame. A host without one has no touches.
/// </summary>
public sealed class TouchInput
{
    public List<Touch> touches = new();
}
