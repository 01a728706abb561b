namespace Game.Core;

/// <summary>
/// The fingers down in this frame, a host service (<c>GameHost.SetService</c>) that a touch screen's host fills
/// each frame. A host without one has no touches.
/// </summary>
public sealed class TouchInput
{
    public List<Touch> touches = new();
}
