namespace Engine.UI;

/// <summary>
/// A root of the UI tree. Every root stretches to the canvas, the 1080 x 1920 reference resolution;
/// roots are drawn in order of <see cref="sortingOrder"/> (higher on top), ties in creation order.
/// A root without a Canvas counts as sorting order 0.
/// </summary>
public sealed class Canvas : Component
{
    public const float referenceWidth = 1080;
    public const float referenceHeight = 1920;
    public static Vector2 referenceSize => new(referenceWidth, referenceHeight);

    /// <summary>Higher draws later, on top; read every frame, so a change shows at once.</summary>
    public int sortingOrder;

    /// <summary>Runs the layout pass now, so rectangles read in this handler are current.</summary>
    public static void ForceUpdateCanvases() => UiSystem.For(GameHost.Current)?.Layout();

    internal override void OnAttached() => _ = gameObject.rectTransform;
}
