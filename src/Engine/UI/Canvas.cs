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

    int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            gameObject.world.version++;
        }
    }

    internal override void OnAttached() => _ = gameObject.rectTransform;
}
