/*
 * Stores the size requests of one object for the layout pass and calculates nothing itself. A
 * changed property, or enabling or disabling the component, marks the object's rectangle through
 * LayoutRebuilder. Attaching makes sure there is a rectangle to mark.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a child reports to its layout group, or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    bool _ignoreLayout;
    /// <summary>
    /// -1 stands for not set, which differs from 0, a real request for no space.
    /// </summary>
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    int _layoutPriority = 1;

    /// <summary>
    /// Each setter marks the layout only on a real change, so repeated assignments are cheap.
    /// </summary>
    public bool ignoreLayout { get => _ignoreLayout; set { if (_ignoreLayout != value) { _ignoreLayout = value; Dirty(); } } }
    public float minWidth { get => _minWidth; set { if (_minWidth != value) { _minWidth = value; Dirty(); } } }
    public float minHeight { get => _minHeight; set { if (_minHeight != value) { _minHeight = value; Dirty(); } } }
    public float preferredWidth { get => _preferredWidth; set { if (_preferredWidth != value) { _preferredWidth = value; Dirty(); } } }
    public float preferredHeight { get => _preferredHeight; set { if (_preferredHeight != value) { _preferredHeight = value; Dirty(); } } }
    public float flexibleWidth { get => _flexibleWidth; set { if (_flexibleWidth != value) { _flexibleWidth = value; Dirty(); } } }
    public float flexibleHeight { get => _flexibleHeight; set { if (_flexibleHeight != value) { _flexibleHeight = value; Dirty(); } } }
    public int layoutPriority { get => _layoutPriority; set { if (_layoutPriority != value) { _layoutPriority = value; Dirty(); } } }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    internal override void OnAttached() => _ = gameObject.rectTransform;
    protected internal override void OnEnable() => Dirty();
    protected internal override void OnDisable() => Dirty();

    /// <summary>
    /// Marks nothing when the object has no rectangle; the stored values stay and can be read by a
    /// later layout.
    /// </summary>
    void Dirty()
    {
        if (gameObject.RectOrNull is { } rt) LayoutRebuilder.MarkLayoutDirty(rt);
    }
}
