/*
 * Keeps a number within two bounds and mirrors it in the anchors of the fill and handle. A press
 * or drag becomes a fraction of the area, then passes through normalizedValue and value to Set,
 * which clamps, stops if nothing changed, moves the visuals and then notifies. The base class
 * supplies the press state and the interaction check.
 */
namespace Engine.UI;

/// <summary>A value between min and max, set by code or by pressing and dragging along the slider.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _minValue;
    float _maxValue = 1;
    float _value;
    bool _wholeNumbers;
    Direction _direction = Direction.LeftToRight;

    public UiEvent<float> onValueChanged = new();

    /// <summary>Stretched from the start to the value (anchors driven by the slider).</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value (anchors driven by the slider).</summary>
    public RectTransform? handleRect;

    /// <summary>
    /// Set returns early when the value still fits, yet its fraction has changed, hence the second
    /// UpdateVisuals: 5 in 0..10 sits at 0.5, and at 0.25 once the maximum is 20.
    /// </summary>
    public float minValue { get => _minValue; set { if (_minValue != value) { _minValue = value; Set(_value, true); UpdateVisuals(); } } }
    public float maxValue { get => _maxValue; set { if (_maxValue != value) { _maxValue = value; Set(_value, true); UpdateVisuals(); } } }
    public bool wholeNumbers { get => _wholeNumbers; set { if (_wholeNumbers != value) { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Clamped to min..max (rounded with wholeNumbers); fires onValueChanged only when it moves.</summary>
    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public float normalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. Swapped bounds work: 8 between 10
        // and 0 gives -2 / -10 = 0.2.
        get => _maxValue == _minValue ? 0 : Math.Clamp((value - _minValue) / (_maxValue - _minValue), 0, 1);
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0, 1);
    }

    float Clamp(float v)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted
        // first.
        var lo = Math.Min(_minValue, _maxValue);
        var hi = Math.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        var c = Clamp(v);
        // Compared after clamping: asking for 12 when already at a maximum of 10 raises no event.
        if (_value == c) return;
        _value = c;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(c);
    }

    int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (fillRect is not null && fillRect.IsAlive())
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            // At 0.3 the fill spans 0.7..1 when reversed, otherwise 0..0.3. The other axis keeps
            // its anchors.
            if (Reversed) { min[axis] = 1 - n; max[axis] = 1; }
            else { min[axis] = 0; max[axis] = n; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null && handleRect.IsAlive())
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            min[axis] = max[axis] = Reversed ? 1 - n : n;
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Assigned directly rather than through Set, so waking raises no event and the visuals are
        // placed even if the value was already in range.
        _value = Clamp(_value);
        UpdateVisuals();
    }

    /// <summary>The area the value maps onto: the fill's or handle's parent, or the slider itself.</summary>
    RectTransform Area
    {
        get
        {
            // The parent is measured because the fill and handle themselves move with the value.
            var area = fillRect?.parentRect ?? handleRect?.parentRect;
            return area is not null && area.IsAlive() ? area : gameObject.rectTransform;
        }
    }

    void SetFromPointer(Vector2 drawPoint)
    {
        var r = Area.drawRect;
        float t;
        if (Axis == 0) t = r.width <= 0 ? 0 : (drawPoint.x - r.x) / r.width;
        else t = r.height <= 0 ? 0 : (r.yMax - drawPoint.y) / r.height;
        t = Math.Clamp(t, 0, 1);
        normalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.position);
    }

    /// <summary>
    /// Nothing to store: OnDrag works from the pointer's absolute position, not from a starting
    /// grip.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.position);
    }
}
