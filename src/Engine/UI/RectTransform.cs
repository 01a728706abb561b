namespace Engine.UI;

/// <summary>
/// An object's rectangle. Authoring follows the usual engine convention: canvas units, y grows upwards,
/// anchors are fractions of the parent's rectangle ((0,0) its lower left corner, (1,1) its upper right),
/// the pivot is a fraction of this rectangle. An object without a rectangle parent stretches to the canvas.
/// After each frame's layout <see cref="worldRect"/> (y up) and <see cref="drawRect"/> (y down, origin at
/// the canvas' upper left corner, as renderers want) hold the placed rectangle in canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    Vector3 _localScale = Vector3.one;
    float _z;

    // Placed by the layout pass.
    internal Rect _rect;            // local rectangle, relative to the pivot
    internal Vector2 _localPos;     // pivot relative to the parent's pivot
    internal Vector2 _worldPivot;
    internal Vector2 _worldScale = Vector2.one;
    internal Rect _worldRect;
    internal Rect _drawRect;

    internal bool _rectDirty = true;   // this subtree's placement must be recomputed
    internal RectTransform? _placedUnder; // the parent of the last placement (a move to another parent re-places)
    internal bool _layoutDirty;        // the layout controllers of this subtree must run again

    // Layout inputs gathered by the pass (min, preferred, flexible per axis).
    internal float _minW, _prefW, _flexW, _minH, _prefH, _flexH;

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(); } } }
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Changed(); } } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Changed(); } } }
    public Vector3 localScale { get => _localScale; set { if (_localScale != value) { _localScale = value; Changed(); } } }

    /// <summary>Lower-left corner relative to the anchors' lower-left reference.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the anchors' upper-right reference.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            Changed();
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot (z is kept, not drawn).</summary>
    public Vector3 localPosition
    {
        get
        {
            var p = _anchoredPosition + AnchorReference();
            return new Vector3(p.x, p.y, _z);
        }
        set
        {
            _z = value.z;
            anchoredPosition = new Vector2(value.x, value.y) - AnchorReference();
        }
    }

    /// <summary>The local rectangle (relative to the pivot), from the current anchors and the parent's size.</summary>
    public Rect rect
    {
        get
        {
            var size = SizeNow();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Placed rectangle in canvas units, y up (as of the last layout pass).</summary>
    public Rect worldRect => _worldRect;

    /// <summary>Placed rectangle in canvas units, origin at the canvas' upper left, y down (as of the last layout pass).</summary>
    public Rect drawRect => _drawRect;

    /// <summary>The product of the local scales up to the canvas.</summary>
    public Vector2 lossyScale => _worldScale;

    /// <summary>The nearest ancestor's rectangle, or none at the top of the UI tree.</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var g = gameObject._parent; g is not null; g = g._parent)
            {
                var r = g.RectOrNull;
                if (r is not null) return r;
            }
            return null;
        }
    }

    public bool isRoot => parentRect is null;

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var d = _sizeDelta;
        d[i] = size - ParentSizeNow()[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = d;
    }

    /// <summary>Pins the rectangle to one parent edge at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        SetEdgeCore(edge, inset, size);
        Changed();
    }

    internal void SetEdgeCore(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = end ? -inset - size * (1 - _pivot[axis]) : inset + size * _pivot[axis];
    }

    /// <summary>Stretches to the parent's rectangle with no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.zero;
        _anchorMax = Vector2.one;
        _anchoredPosition = Vector2.zero;
        _sizeDelta = Vector2.zero;
        Changed();
    }

    /// <summary>True when the canvas point (y down) lies inside the placed rectangle.</summary>
    public bool ContainsDrawPoint(Vector2 point) => _drawRect.Contains(point);

    // Current values, computed from authoring data up the chain (valid before the first layout too).

    internal Vector2 SizeNow()
    {
        if (parentRect is null) return Canvas.referenceSize;
        var ps = ParentSizeNow();
        return new Vector2((_anchorMax.x - _anchorMin.x) * ps.x + _sizeDelta.x, (_anchorMax.y - _anchorMin.y) * ps.y + _sizeDelta.y);
    }

    Vector2 ParentSizeNow() => parentRect?.SizeNow() ?? Canvas.referenceSize;

    /// <summary>Where anchoredPosition zero puts the pivot, relative to the parent's pivot.</summary>
    Vector2 AnchorReference()
    {
        var parent = parentRect;
        if (parent is null) return Vector2.zero;
        var ps = parent.SizeNow();
        var reference = Vector2.Scale(_anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot), ps);
        return reference - Vector2.Scale(parent._pivot, ps);
    }

    // Dirty marking.

    void Changed()
    {
        if (destroyed) return;
        _rectDirty = true;
        gameObject.MarkUiAncestorsDirty();
        // A parent that arranges its children must see a child's new size or place it again.
        LayoutRebuilder.MarkParentLayoutDirty(this);
    }

    internal void MarkRectDirty()
    {
        _rectDirty = true;
        gameObject.MarkUiAncestorsDirty();
    }

    internal override void OnAttached()
    {
        gameObject._rectTransform = this;
        _rectDirty = true;
        gameObject._uiSeenVersion = -1;
        gameObject.MarkUiAncestorsDirty();
    }

    internal override void OnCopied()
    {
        gameObject._rectTransform = this;
        _rectDirty = true;
        _placedUnder = null;
        _layoutDirty = false;
        gameObject.MarkUiAncestorsDirty();
    }

    internal override void OnDestroying()
    {
        if (gameObject._rectTransform == this) gameObject._rectTransform = null;
        gameObject.MarkUiAncestorsDirty();
    }

    // Placement by the layout pass.

    internal void UpdateLocal(RectTransform? parent)
    {
        if (parent is null)
        {
            var s = Canvas.referenceSize;
            _rect = new Rect(-_pivot.x * s.x, -_pivot.y * s.y, s.x, s.y);
            _localPos = Vector2.zero;
            return;
        }
        var ps = parent._rect.size;
        var size = new Vector2((_anchorMax.x - _anchorMin.x) * ps.x + _sizeDelta.x, (_anchorMax.y - _anchorMin.y) * ps.y + _sizeDelta.y);
        _rect = new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        var refX = (_anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x) * ps.x;
        var refY = (_anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y) * ps.y;
        _localPos = new Vector2(refX + _anchoredPosition.x + parent._rect.x, refY + _anchoredPosition.y + parent._rect.y);
    }

    internal void UpdateWorld(RectTransform? parent)
    {
        _placedUnder = parent;
        if (parent is null)
        {
            _worldScale = new Vector2(_localScale.x, _localScale.y);
            _worldPivot = new Vector2(-_rect.x, -_rect.y);
        }
        else
        {
            _worldScale = new Vector2(parent._worldScale.x * _localScale.x, parent._worldScale.y * _localScale.y);
            _worldPivot = new Vector2(parent._worldPivot.x + parent._worldScale.x * _localPos.x, parent._worldPivot.y + parent._worldScale.y * _localPos.y);
        }
        var x0 = _worldPivot.x + _worldScale.x * _rect.x;
        var y0 = _worldPivot.y + _worldScale.y * _rect.y;
        var x1 = _worldPivot.x + _worldScale.x * _rect.xMax;
        var y1 = _worldPivot.y + _worldScale.y * _rect.yMax;
        _worldRect = new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        _drawRect = new Rect(_worldRect.x, Canvas.referenceSize.y - _worldRect.yMax, _worldRect.width, _worldRect.height);
    }

    // Written by layout controllers: no dirty marking, the pass is already placing this subtree.

    internal void DriveAlongAxis(int axis, float pos, float size)
        => SetEdgeCore(axis == 0 ? Edge.Left : Edge.Top, pos, size);

    internal void DrivePositionAlongAxis(int axis, float pos)
        => SetEdgeCore(axis == 0 ? Edge.Left : Edge.Top, pos, _sizeDelta[axis]);

    internal void DriveSize(int axis, float size, RectTransform? parent)
    {
        var ps = parent is null ? Canvas.referenceSize : parent._rect.size;
        _sizeDelta[axis] = size - ps[axis] * (_anchorMax[axis] - _anchorMin[axis]);
    }

    internal float SizeDeltaAlong(int axis) => _sizeDelta[axis];
}
