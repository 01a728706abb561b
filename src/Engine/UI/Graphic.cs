namespace Engine.UI;

/// <summary>Something the renderer draws in its object's rectangle: a picture or a text.</summary>
public abstract class Graphic : Behaviour, ILayoutElement
{
    Color _color = Color.white;

    /// <summary>Tint with alpha; the renderer multiplies it by the fade groups' opacity.</summary>
    public Color color
    {
        get => _color;
        set { if (_color != value) { _color = value; OnColorChanged(); } }
    }

    /// <summary>Whether pointer hit-testing sees this graphic.</summary>
    public bool raycastTarget = true;

    internal Selectable? _tintedBy;

    /// <summary>The state tint of the control that targets this graphic (white when none); multiply with color.</summary>
    public Color tint => _tintedBy is { destroyed: false } s && s.isActiveAndEnabled ? s.currentTint : Color.white;

    internal override void OnAttached() => _ = gameObject.rectTransform;

    protected internal override void OnEnable() => SetLayoutDirty();
    protected internal override void OnDisable() => SetLayoutDirty();

    internal virtual void OnColorChanged() { }

    internal void SetLayoutDirty()
    {
        var rt = gameObject.RectOrNull;
        if (rt is not null) LayoutRebuilder.MarkLayoutDirty(rt);
    }

    public virtual float minWidth => 0;
    public virtual float preferredWidth => 0;
    public virtual float flexibleWidth => -1;
    public virtual float minHeight => 0;
    public virtual float preferredHeight => 0;
    public virtual float flexibleHeight => -1;
    public virtual int layoutPriority => 0;
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
}
