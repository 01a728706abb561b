using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The UI's part of the frame: delivers queued input (pointer and keyboard) before Update, and at the end lays out
/// dirty subtrees and settles the hover text (<see cref="HoverTips"/>). Hosts queue events with <see cref="Enqueue"/>;
/// the renderer asks for <see cref="GetDrawList"/>, <see cref="openDropdown"/> and <see cref="hoverText"/>.
/// </summary>
public sealed class UiSystem : IUiSystem
{
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float dragThreshold = 10;

    /// <summary>A second click on the same control this soon (seconds) and this near (canvas units) is a double click.</summary>
    public const float doubleClickSeconds = 0.5f;
    public const float doubleClickDistance = 24;

    /// <summary>
    /// Seconds after a scene change in which a new press reaches nothing: a scene loads in a few milliseconds, so the
    /// second click of a double click meant for the screen before would land on whatever the new one has there.
    /// </summary>
    public const float sceneChangeGraceSeconds = 0.25f;

    readonly GameHost _host;
    readonly List<InputEvent> _queue = new();
    readonly List<InputEvent> _processing = new();
    readonly DrawList _drawList = new();
    List<DrawEntry> _draw => _drawList.items;
    readonly List<GameObject> _rootOrder = new();
    readonly PointerEventData _ped = new();
    readonly List<GameObject> _entered = new();
    readonly List<GameObject> _enterScratch = new();
    bool _pointerDown;
    bool _pressConsumed;
    GameObject? _lastClicked;
    double _lastClickTime = double.NegativeInfinity;
    Vector2 _lastClickAt;
    Dropdown? _openDropdown;
    int _dropdownPressItem = -1;
    double _sceneChangedAt = double.NegativeInfinity;
    readonly HoverTips _tips;

    public EventSystem eventSystem { get; } = new();

    public UiSystem(GameHost host)
    {
        _host = host;
        _tips = new HoverTips(this);
        host.Scenes.SceneLoaded += _ => SceneChanged();
    }

    /// <summary>How long after a scene change presses reach nothing (0: none are held back).</summary>
    public float sceneChangeGrace { get; set; } = sceneChangeGraceSeconds;

    /// <summary>A press now would reach nothing: the scene changed less than <see cref="sceneChangeGrace"/> ago.</summary>
    public bool inSceneChangeGrace => _host.Clock.unscaledTime - _sceneChangedAt < sceneChangeGrace;

    /// <summary>A press begun on the screen before is over: its release clicks nothing on the new one.</summary>
    void SceneChanged()
    {
        _sceneChangedAt = _host.Clock.unscaledTime;
        _tips.Forget();
        if (!_pointerDown) return;
        _pressConsumed = true;
        _dropdownPressItem = -1;
        _ped.pointerPress = null;
        _ped.pointerDrag = null;
        _ped.dragging = false;
    }

    /// <summary>Makes a UI system and plugs it into the host's frame.</summary>
    public static UiSystem Install(GameHost host)
    {
        var ui = new UiSystem(host);
        host.Ui = ui;
        return ui;
    }

    public static UiSystem? For(GameHost host) => host.Ui as UiSystem;

    public GameHost host => _host;

    /// <summary>The list that is open now (the renderer draws it last, on top of everything).</summary>
    public Dropdown? openDropdown => _openDropdown is { } d && d.IsAlive() && d.isExpanded ? d : null;

    /// <summary>Last known pointer position in draw space.</summary>
    public Vector2 pointerPosition => _ped.position;

    public bool pointerHeld => _pointerDown;

    /// <summary>The hover text showing now (the renderer draws it last, over the open list too), or none.</summary>
    public ShownHoverText? hoverText => _tips.shown;

    /// <summary>Queues an event for the next frame's delivery.</summary>
    public void Enqueue(InputEvent e) => _queue.Add(e);

    public int queuedEvents => _queue.Count;

    IClipboard? Clipboard => _host.GetService<IClipboard>();

    // The frame.

    public void Layout() => LayoutEngine.Run(_host.World);

    public void EndFrame()
    {
        Layout();
        _tips.Frame(_host.Clock.unscaledTime);
    }

    internal static void PlaceNow(RectTransform rt) => LayoutEngine.PlaceOne(rt);

    public void DeliverInput()
    {
        if (_queue.Count == 0) return;
        // Handlers may queue more input; it waits for the next frame.
        _processing.AddRange(_queue);
        _queue.Clear();
        try
        {
            foreach (var e in _processing) Deliver(e);
        }
        finally
        {
            _processing.Clear();
        }
    }

    void Deliver(in InputEvent e)
    {
        var p = new Vector2(e.x, e.y);
        switch (e.kind)
        {
            case InputKind.PointerDown: PointerDown(p); break;
            case InputKind.PointerUp: PointerUp(p); break;
            case InputKind.PointerMove: PointerMove(p); break;
            case InputKind.Wheel: Wheel(p, e.wheel); break;
            case InputKind.Text: if (e.text is not null) TypeText(e.text); break;
            case InputKind.Key: KeyPress(e.key, e.modifiers); break;
        }
    }

    // Draw order.

    /// <summary>Roots by canvas sorting order, ties in creation order (a small stable sort into a reused array).</summary>
    List<GameObject> RootOrder()
    {
        var roots = _host.World.roots;
        var order = _rootOrder;
        order.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            var g = roots[i];
            var key = SortingOrder(g);
            var at = order.Count;
            while (at > 0 && SortingOrder(order[at - 1]) > key) at--;
            order.Insert(at, g);
        }
        return order;
    }

    static int SortingOrder(GameObject g)
    {
        foreach (var c in g._components)
            if (c is Canvas canvas && !c.destroyed) return canvas.sortingOrder;
        return 0;
    }

    /// <summary>
    /// Everything to draw, back to front: active objects with a rectangle, depth-first in tree order, roots by
    /// canvas sorting order. Subtrees that are fully transparent and let the pointer through are left out, and
    /// so are scroll-view content children outside their viewport. The list is reused: read it before the next call.
    /// </summary>
    public DrawList GetDrawList()
    {
        _draw.Clear();
        foreach (var root in RootOrder())
            Walk(root, 1f, false, default, true, 0, null, false);
        return _drawList;
    }

    void Walk(GameObject go, float alpha, bool clipped, Rect clip, bool rays, int depth, ScrollRect? scrollAbove, bool cull)
    {
        if (go.destroyed || !go._activeSelf) return;
        RectTransform? rt = null;
        ScrollRect? scroll = null;
        var masks = false;
        Graphic? graphic = null;
        foreach (var c in go._components)
        {
            if (c.destroyed) continue;
            switch (c)
            {
                case RectTransform r: rt = r; break;
                case FadeGroup { enabled: true } f:
                    if (f.ignoreParentGroups) { alpha = f.alpha; rays = f.blocksRaycasts; }
                    else { alpha *= f.alpha; rays &= f.blocksRaycasts; }
                    break;
                case Graphic { enabled: true } g when graphic is null: graphic = g; break;
                case Mask { enabled: true }: masks = true; break;
                case RectMask2D { enabled: true }: masks = true; break;
                case ScrollRect { enabled: true } s: scroll = s; break;
            }
        }
        // Nothing to see and nothing to hit.
        if (alpha <= 0 && !rays) return;
        // A row of a clipped scroll view that lies outside the view is neither drawn nor hit.
        if (cull && rt is not null && !rt._drawRect.Overlaps(clip)) return;
        if (rt is not null)
        {
            _draw.Add(new DrawEntry(go, rt, graphic, alpha, clipped, clip, rays, depth));
            if (masks)
            {
                clip = clipped ? Rect.Intersect(clip, rt._drawRect) : rt._drawRect;
                clipped = true;
            }
        }
        if (scroll is not null) scrollAbove = scroll;
        var cullChildren = clipped && scrollAbove?.content is { } content && content.gameObject == go;
        foreach (var child in go._children)
            Walk(child, alpha, clipped, clip, rays, depth + 1, scrollAbove, cullChildren);
    }

    // Hit-testing.

    /// <summary>
    /// The front-most object under a draw-space point whose graphic is a raycast target, inside its clip and
    /// with every fade group above letting rays through; none when the point hits nothing.
    /// </summary>
    public GameObject? Raycast(Vector2 point)
    {
        var list = GetDrawList();
        var at = RaycastIndex(list, point);
        return at >= 0 ? list[at].gameObject : null;
    }

    static int RaycastIndex(DrawList list, Vector2 point)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.graphic is { raycastTarget: true } && Under(e, point)) return i;
        }
        return -1;
    }

    /// <summary>The entry is drawn at the point, inside its clip, with every fade group above letting the pointer through.</summary>
    static bool Under(in DrawEntry e, Vector2 point)
        => e.raycastable && (!e.clipped || e.clip.Contains(point)) && e.rect._drawRect.Contains(point);

    /// <summary>
    /// The hover text a pointer resting at the point shows: that of the front-most object drawn there in front of
    /// what a press would reach (it need not take presses itself), else that of the object a press reaches or of
    /// one above it; none where the text is empty or switched off.
    /// </summary>
    public HoverText? HoverTextAt(Vector2 point)
    {
        var list = GetDrawList();
        return HoverTextAt(list, RaycastIndex(list, point), point);
    }

    static HoverText? HoverTextAt(DrawList list, int hit, Vector2 point)
    {
        for (var i = list.Count - 1; i > hit; i--)
        {
            var e = list[i];
            if (e.alpha > 0 && Under(e, point) && Showing(e.gameObject) is { } front) return front;
        }
        for (var g = hit >= 0 ? list[hit].gameObject : null; g is not null; g = g._parent)
            if (Showing(g) is { } own) return own;
        return null;
    }

    static HoverText? Showing(GameObject go)
    {
        foreach (var c in go._components)
            if (c is HoverText { destroyed: false, enabled: true } h && h.reads.Length > 0) return h;
        return null;
    }

    static GameObject? HandlerOf<T>(GameObject? go) where T : class
    {
        for (var g = go; g is not null; g = g._parent)
        {
            if (g.destroyed) return null;
            foreach (var c in g._components)
                if (c is T && !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled)) return g;
        }
        return null;
    }

    void Send<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.destroyed) return;
        foreach (var c in go._components.ToArray())
        {
            if (c is not T handler || c.destroyed) continue;
            if (c is Behaviour b && !b.isActiveAndEnabled) continue;
            try { call(handler, _ped); }
            catch (Exception ex) { _host.ReportException(ex); }
        }
    }

    // Pointer.

    void PointerDown(Vector2 p)
    {
        _ped.position = p;
        _ped.pressPosition = p;
        _ped.delta = Vector2.zero;
        _ped.dragging = false;
        _ped.eligibleForClick = true;
        _ped.pointerPress = null;
        _ped.pointerDrag = null;
        _pointerDown = true;
        _pressConsumed = false;
        _dropdownPressItem = -1;
        _tips.Hold();

        if (inSceneChangeGrace)
        {
            _pressConsumed = true;
            return;
        }
        if (openDropdown is { } dd)
        {
            var item = dd.ItemAt(p);
            if (item >= 0)
            {
                _dropdownPressItem = item;
                return;
            }
            // A press outside the open list only closes it.
            dd.Hide();
            _pressConsumed = true;
            return;
        }

        var hit = Raycast(p);
        UpdateHover(hit);
        _ped.rawPointerPress = hit;
        // The selection moves to the pressed control, or to nothing.
        var selectable = HandlerOf<ISelectHandler>(hit);
        if (selectable != eventSystem.currentSelectedGameObject) Guard(() => eventSystem.SetSelectedGameObject(null));
        var press = HandlerOf<IPointerDownHandler>(hit);
        if (press is not null) Send<IPointerDownHandler>(press, static (h, e) => h.OnPointerDown(e));
        else press = HandlerOf<IPointerClickHandler>(hit);
        _ped.pointerPress = press;
        _ped.pointerDrag = HandlerOf<IDragHandler>(hit);
    }

    void PointerMove(Vector2 p)
    {
        _ped.delta = p - _ped.position;
        _ped.position = p;
        if (openDropdown is { } dd)
        {
            dd.hoveredItem = dd.ItemAt(p);
            _tips.Forget();
            return;
        }
        if (!_pointerDown)
        {
            // One walk of the tree serves both the hover text and the hovered object.
            var list = GetDrawList();
            var hit = RaycastIndex(list, p);
            _tips.Moved(p, HoverTextAt(list, hit, p), _host.Clock.unscaledTime);
            UpdateHover(hit >= 0 ? list[hit].gameObject : null);
            return;
        }
        if (_ped.pointerDrag is null) return;
        if (!_ped.dragging && (p - _ped.pressPosition).magnitude >= dragThreshold)
        {
            _ped.dragging = true;
            Send<IBeginDragHandler>(_ped.pointerDrag, static (h, e) => h.OnBeginDrag(e));
            if (_ped.pointerPress != _ped.pointerDrag)
            {
                // Dragging a list by one of its buttons moves the list and does not click the button.
                Send<IPointerUpHandler>(_ped.pointerPress, static (h, e) => h.OnPointerUp(e));
                _ped.eligibleForClick = false;
                _ped.pointerPress = null;
            }
        }
        if (_ped.dragging) Send<IDragHandler>(_ped.pointerDrag, static (h, e) => h.OnDrag(e));
        UpdateHover(Raycast(p));
    }

    void PointerUp(Vector2 p)
    {
        _ped.delta = p - _ped.position;
        _ped.position = p;
        _pointerDown = false;
        if (_dropdownPressItem >= 0)
        {
            var dd = openDropdown;
            var item = dd?.ItemAt(p) ?? -1;
            var pressed = _dropdownPressItem;
            _dropdownPressItem = -1;
            if (dd is not null && item == pressed) Guard(() => dd.ChooseItem(item));
            return;
        }
        if (_pressConsumed)
        {
            _pressConsumed = false;
            return;
        }
        var hit = Raycast(p);
        var press = _ped.pointerPress;
        if (press is not null) Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        var click = HandlerOf<IPointerClickHandler>(hit);
        if (press is not null && press == click && _ped.eligibleForClick)
        {
            var now = _host.Clock.unscaledTime;
            var again = press == _lastClicked && now - _lastClickTime <= doubleClickSeconds && (p - _lastClickAt).magnitude <= doubleClickDistance;
            _ped.clickCount = again ? _ped.clickCount + 1 : 1;
            (_lastClicked, _lastClickTime, _lastClickAt) = (press, now, p);
            Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        }
        if (_ped.dragging) Send<IEndDragHandler>(_ped.pointerDrag, static (h, e) => h.OnEndDrag(e));
        _ped.dragging = false;
        _ped.pointerPress = null;
        _ped.pointerDrag = null;
        UpdateHover(hit);
    }

    void Wheel(Vector2 p, float notches)
    {
        _ped.position = p;
        _ped.scrollDelta = new Vector2(0, notches);
        _tips.Hold();
        if (openDropdown is { } dd)
        {
            if (dd.GetListDrawRect().Contains(p)) dd.ScrollList(notches);
            return;
        }
        var target = HandlerOf<IScrollHandler>(Raycast(p));
        Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
    }

    /// <summary>Enter and exit for the objects under the pointer and their parents.</summary>
    void UpdateHover(GameObject? hit)
    {
        _enterScratch.Clear();
        for (var g = hit; g is not null; g = g._parent) _enterScratch.Add(g);
        for (var i = _entered.Count - 1; i >= 0; i--)
        {
            var g = _entered[i];
            if (_enterScratch.Contains(g)) continue;
            _entered.RemoveAt(i);
            Send<IPointerExitHandler>(g, static (h, e) => h.OnPointerExit(e));
        }
        for (var i = _enterScratch.Count - 1; i >= 0; i--)
        {
            var g = _enterScratch[i];
            if (_entered.Contains(g)) continue;
            _entered.Add(g);
            _ped.pointerEnter = hit;
            Send<IPointerEnterHandler>(g, static (h, e) => h.OnPointerEnter(e));
        }
    }

    /// <summary>The pointer left the window: nothing is hovered.</summary>
    public void PointerLeft()
    {
        UpdateHover(null);
        _tips.Forget();
    }

    // Keyboard.

    /// <summary>The input field that has the keyboard, or none.</summary>
    public InputField? focusedField
        => eventSystem.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true } f ? f : null;

    void TypeText(string text)
    {
        _tips.Hold();
        var field = focusedField;
        if (field is null) return;
        Guard(() => field.ProcessText(text));
    }

    void KeyPress(Key key, KeyModifiers mods)
    {
        _tips.Hold();
        if (key == Key.Escape && openDropdown is { } dd)
        {
            dd.Hide();
            return;
        }
        var field = focusedField;
        if (key == Key.Escape && field is null)
        {
            // Nothing open takes it: the platform's back.
            if (_host.GetService<IBackAction>() is { } back) Guard(back.Back);
            return;
        }
        if (key == Key.Tab)
        {
            FocusNextField(field, (mods & KeyModifiers.Shift) != 0);
            return;
        }
        if (field is null) return;
        var clipboard = Clipboard;
        Guard(() => field.ProcessKey(key, mods, clipboard));
    }

    /// <summary>Moves the keyboard to the next (or previous) usable input field in draw order.</summary>
    void FocusNextField(InputField? from, bool backwards)
    {
        var fields = new List<InputField>();
        foreach (var e in GetDrawList())
        {
            if (!e.raycastable || e.alpha <= 0) continue;
            var f = e.gameObject.GetComponent<InputField>();
            if (f is not null && f.isActiveAndEnabled && f.IsInteractable()) fields.Add(f);
        }
        if (fields.Count == 0) return;
        var i = from is null ? -1 : fields.IndexOf(from);
        var next = i < 0 ? (backwards ? fields.Count - 1 : 0) : (i + (backwards ? fields.Count - 1 : 1)) % fields.Count;
        var target = fields[next];
        Guard(() => eventSystem.SetSelectedGameObject(target.gameObject));
    }

    void Guard(Action a)
    {
        try { a(); }
        catch (Exception ex) { _host.ReportException(ex); }
    }

    // Dropdown bookkeeping.

    internal void OpenDropdown(Dropdown d)
    {
        if (_openDropdown is { } other && other != d && other.IsAlive()) other.Hide();
        _openDropdown = d;
    }

    internal void CloseDropdown(Dropdown d)
    {
        if (_openDropdown == d) _openDropdown = null;
    }
}
