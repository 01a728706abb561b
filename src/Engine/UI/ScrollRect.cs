namespace Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> by drag and wheel.
/// Normalised positions run 0..1: horizontal 0 = left edge shown, vertical 0 = bottom shown, 1 = top shown.
/// The renderer clips to <see cref="clipDrawRect"/> and draws only the content children that
/// <see cref="IsChildVisible"/> (the draw list does both already).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>Canvas units one wheel notch moves at sensitivity 1.</summary>
    public const float wheelStep = 100;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 1;

    public UiEvent<Vector2> onValueChanged = new();

    /// <summary>Canvas units per second, y up.</summary>
    public Vector2 velocity;

    bool _dragging;
    Vector2 _dragStartContent;
    Vector2 _dragStartPointer;
    Vector2 _prevContentPos;
    bool _hasPrev;

    public bool isDragging => _dragging;

    public RectTransform viewRect => viewport is not null && viewport.IsAlive() ? viewport : gameObject.rectTransform;

    /// <summary>The viewport in draw space (what the renderer clips to).</summary>
    public Rect clipDrawRect => viewRect.drawRect;

    /// <summary>True when the child's placed rectangle meets the viewport.</summary>
    public bool IsChildVisible(RectTransform child) => child._drawRect.Overlaps(viewRect._drawRect);

    /// <summary>The active content children that meet the viewport, in order.</summary>
    public void GetVisibleChildren(List<RectTransform> into)
    {
        into.Clear();
        if (content is null || !content.IsAlive()) return;
        var view = viewRect._drawRect;
        foreach (var child in content.gameObject._children)
        {
            if (child.destroyed || !child._activeSelf) continue;
            var rt = child.RectOrNull;
            if (rt is not null && rt._drawRect.Overlaps(view)) into.Add(rt);
        }
    }

    internal override void OnAttached() => _ = gameObject.rectTransform;

    // Bounds in world units (y up), from the last layout.

    void Bounds(out Rect view, out Rect cont)
    {
        view = viewRect._worldRect;
        cont = content!._worldRect;
    }

    /// <summary>How far content must move (world units, y up) to sit inside the view, given an extra delta.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.zero;
        Bounds(out var view, out var c);
        var offset = Vector2.zero;
        var min = new Vector2(c.x + delta.x, c.y + delta.y);
        var max = new Vector2(c.xMax + delta.x, c.yMax + delta.y);
        var pivot = content!.pivot;
        if (horizontal)
        {
            if (c.width < view.width)
            {
                var excess = view.width - c.width;
                min.x -= excess * pivot.x;
                max.x += excess * (1 - pivot.x);
            }
            if (min.x > view.x) offset.x = view.x - min.x;
            else if (max.x < view.xMax) offset.x = view.xMax - max.x;
        }
        if (vertical)
        {
            if (c.height < view.height)
            {
                var excess = view.height - c.height;
                min.y -= excess * pivot.y;
                max.y += excess * (1 - pivot.y);
            }
            if (max.y < view.yMax) offset.y = view.yMax - max.y;
            else if (min.y > view.y) offset.y = view.y - min.y;
        }
        // Rounding residue is not worth a move (and would keep the list busy every frame).
        if (MathF.Abs(offset.x) < 0.01f) offset.x = 0;
        if (MathF.Abs(offset.y) < 0.01f) offset.y = 0;
        return offset;
    }

    /// <summary>Moves the content by a world delta (y up).</summary>
    void MoveContent(Vector2 worldDelta)
    {
        if (content is null) return;
        var s = content.parentRect?._worldScale ?? Vector2.one;
        var local = new Vector2(s.x == 0 ? 0 : worldDelta.x / s.x, s.y == 0 ? 0 : worldDelta.y / s.y);
        if (!horizontal) local.x = 0;
        if (!vertical) local.y = 0;
        if (local == Vector2.zero) return;
        content.anchoredPosition += local;
        // Placement follows now, so the next step of this frame sees where the content is.
        UiSystem.PlaceNow(content);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.x; verticalNormalizedPosition = value.y; }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    float GetNormalized(int axis)
    {
        if (content is null || !content.IsAlive()) return 0;
        Bounds(out var view, out var c);
        var cs = c.size[axis];
        var vs = view.size[axis];
        var cmin = c.min[axis];
        var vmin = view.min[axis];
        if (cs <= vs) return cmin > vmin ? 1 : 0;
        return (vmin - cmin) / (cs - vs);
    }

    void SetNormalized(float value, int axis)
    {
        if (content is null || !content.IsAlive()) return;
        UiSystem.PlaceNow(content);
        Bounds(out var view, out var c);
        var hidden = c.size[axis] - view.size[axis];
        var newMin = view.min[axis] - value * hidden;
        var delta = newMin - c.min[axis];
        if (MathF.Abs(delta) <= 0.001f) return;
        var d = Vector2.zero;
        d[axis] = delta;
        var s = content.parentRect?._worldScale ?? Vector2.one;
        var local = new Vector2(s.x == 0 ? 0 : d.x / s.x, s.y == 0 ? 0 : d.y / s.y);
        content.anchoredPosition += local;
        UiSystem.PlaceNow(content);
        onValueChanged.Invoke(normalizedPosition);
    }

    public void StopMovement() => velocity = Vector2.zero;

    public void OnPointerDown(PointerEventData e) => velocity = Vector2.zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null) return;
        _dragging = true;
        velocity = Vector2.zero;
        // The content keeps the grip the finger took where it pressed.
        _dragStartPointer = new Vector2(e.pressPosition.x, -e.pressPosition.y);
        _dragStartContent = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null) return;
        var pointer = new Vector2(e.position.x, -e.position.y);
        var s = content.parentRect?._worldScale ?? Vector2.one;
        var d = pointer - _dragStartPointer;
        var target = _dragStartContent + new Vector2(s.x == 0 ? 0 : d.x / s.x, s.y == 0 ? 0 : d.y / s.y);
        if (!horizontal) target.x = content.anchoredPosition.x;
        if (!vertical) target.y = content.anchoredPosition.y;
        var before = content.anchoredPosition;
        content.anchoredPosition = target;
        UiSystem.PlaceNow(content);
        var offset = CalculateOffset(Vector2.zero);
        if (offset != Vector2.zero && movementType != MovementType.Unrestricted)
        {
            if (movementType == MovementType.Clamped)
            {
                MoveContent(offset);
            }
            else
            {
                // Elastic: past the edge the content follows the pointer less and less.
                Bounds(out var view, out _);
                var rubber = new Vector2(
                    offset.x == 0 ? 0 : offset.x - RubberDelta(offset.x, view.width),
                    offset.y == 0 ? 0 : offset.y - RubberDelta(offset.y, view.height));
                MoveContent(rubber);
            }
        }
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    static float RubberDelta(float overStretching, float viewSize)
        => viewSize <= 0 ? 0 : (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (content is null) return;
        // Wheel away from the user shows what is above: content moves down.
        var amount = e.scrollDelta.y * wheelStep * scrollSensitivity;
        var delta = vertical ? new Vector2(0, -amount) : new Vector2(amount, 0);
        if (vertical && horizontal && e.scrollDelta.x != 0) delta.x = e.scrollDelta.x * wheelStep * scrollSensitivity;
        velocity = Vector2.zero;
        var before = content.anchoredPosition;
        MoveContent(delta);
        if (movementType != MovementType.Unrestricted)
        {
            var offset = CalculateOffset(Vector2.zero);
            if (offset != Vector2.zero) MoveContent(offset);
        }
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    protected internal override void LateUpdate()
    {
        if (content is null || !content.IsAlive()) return;
        var dt = Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (_dragging)
        {
            // The drag speed carries on as inertia after release.
            if (_hasPrev && dt > 0 && inertia)
            {
                var v = (pos - _prevContentPos) / dt;
                velocity = Vector2.Lerp(velocity, v, dt * 10);
            }
            _prevContentPos = pos;
            _hasPrev = true;
            return;
        }
        _hasPrev = false;
        var offset = CalculateOffset(Vector2.zero);
        if (velocity == Vector2.zero && offset == Vector2.zero) return;
        var before = pos;
        if (offset != Vector2.zero && movementType == MovementType.Elastic)
        {
            // Spring back towards the edge.
            var step = offset * Math.Clamp(dt / Math.Max(0.01f, elasticity), 0, 1);
            if (MathF.Abs(offset.x) < 0.5f) step.x = offset.x;
            if (MathF.Abs(offset.y) < 0.5f) step.y = offset.y;
            velocity = Vector2.zero;
            MoveContent(step);
        }
        else if (offset != Vector2.zero)
        {
            velocity = Vector2.zero;
            MoveContent(offset);
        }
        else if (inertia)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.magnitude < 1) velocity = Vector2.zero;
            MoveContent(velocity * dt);
            var after = CalculateOffset(Vector2.zero);
            if (after != Vector2.zero && movementType == MovementType.Clamped)
            {
                MoveContent(after);
                velocity = Vector2.zero;
            }
        }
        else velocity = Vector2.zero;
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }
}
