/*
 * Stores how an object should be sized on each axis and requests a new layout whenever that choice
 * changes or the component is enabled or disabled. It does no sizing itself; FitAlong exposes the
 * mode per axis.
 */
namespace Engine.UI;

/// <summary>Sizes its own object to its preferred (or min) size on the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode _horizontalFit, _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set { if (_horizontalFit != value) { _horizontalFit = value; SetDirty(); } } }
    public FitMode verticalFit { get => _verticalFit; set { if (_verticalFit != value) { _verticalFit = value; SetDirty(); } } }

    internal override void OnAttached() => _ = gameObject.rectTransform;
    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();

    void SetDirty()
    {
        // Nothing is marked when there is no object or it has no rectangle yet.
        if (gameObject?.RectOrNull is { } rt)
        {
            rt._layoutDirty = true;
            rt.gameObject.MarkUiAncestorsDirty();
            LayoutRebuilder.MarkLayoutDirty(rt);
        }
    }

    /// <summary>
    /// Axis 0 is horizontal; any other value means vertical.
    /// </summary>
    internal FitMode FitAlong(int axis) => axis == 0 ? _horizontalFit : _verticalFit;
}
