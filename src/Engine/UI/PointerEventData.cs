namespace Engine.UI;

/// <summary>One pointer's state as handlers see it; positions are canvas units, origin upper left, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerEnter;
    public GameObject? rawPointerPress;
    public bool dragging;
    public bool eligibleForClick;
    public int clickCount;

    /// <summary>The drag delta with y pointing up, as rectangles are authored.</summary>
    public Vector2 deltaUp => new(delta.x, -delta.y);
}
