namespace Engine.UI;

/// <summary>
/// Where a player would press to reach an object (the centre of its visible part), or, in words, why no press
/// can reach it: switched off, in a closed or faded panel, not interactable, off screen, or covered.
/// Tools that click for a player (the headless driver, the desktop's scripts) share this one judgement.
/// </summary>
public static class PointerReach
{
    /// <summary>
    /// The point to press, after a fresh layout. <paramref name="bringIntoView"/> first moves the scroll views
    /// above the object until its centre shows; without it an object scrolled out of view is refused.
    /// <paramref name="toClick"/> also refuses a control that is not interactable.
    /// </summary>
    public static bool TryFind(UiSystem ui, GameObject go, bool toClick, bool bringIntoView, out Vector2 point, out string why)
    {
        if (!TryPlace(ui, go, toClick, bringIntoView, out point, out why)) return false;
        var hit = ui.Raycast(point);
        if (hit is null)
        {
            why = $"nothing at its centre {point} receives touches (no raycast target)";
            return false;
        }
        if (!IsSelfOrDescendant(hit, go))
        {
            why = $"\"{hit.path}\" covers its centre {point}";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>
    /// The point to rest the pointer on to see the object's hover text (or, for an object without one, to reach it
    /// as a press would): the centre of its visible part, where the hover text showing is its own or one of its
    /// children's or parents'.
    /// </summary>
    public static bool TryFindHover(UiSystem ui, GameObject go, bool bringIntoView, out Vector2 point, out string why)
    {
        if (!TryPlace(ui, go, toClick: false, bringIntoView, out point, out why)) return false;
        if (ui.HoverTextAt(point) is { } hover)
        {
            if (IsSelfOrDescendant(hover.gameObject, go) || IsSelfOrDescendant(go, hover.gameObject)) return true;
            why = $"the hover text at its centre {point} is \"{hover.gameObject.path}\"'s";
            return false;
        }
        if (ui.Raycast(point) is { } hit && IsSelfOrDescendant(hit, go)) return true;
        why = $"no hover text of its own shows at its centre {point}";
        return false;
    }

    /// <summary>The centre of the object's visible part, where nothing above it switches it off or hides it.</summary>
    static bool TryPlace(UiSystem ui, GameObject go, bool toClick, bool bringIntoView, out Vector2 point, out string why)
    {
        point = default;
        if (!go.activeInHierarchy)
        {
            var off = go;
            for (var g = go; g is not null; g = g.parent) if (!g.activeSelf) off = g;
            why = $"it is inactive (\"{off.path}\" is switched off)";
            return false;
        }
        ui.Layout();
        for (var g = go; g is not null; g = g.parent)
        {
            var group = g.GetComponent<FadeGroup>();
            if (group is null || !group.enabled) continue;
            if (!group.blocksRaycasts) { why = $"the fade group on \"{g.path}\" lets touches through (panel closed)"; return false; }
            if (group.alpha <= 0) { why = $"the fade group on \"{g.path}\" is fully transparent"; return false; }
            if (toClick && !group.interactable) { why = $"the fade group on \"{g.path}\" is not interactable"; return false; }
            if (group.ignoreParentGroups) break;
        }
        if (toClick && go.GetComponent<Selectable>() is { } sel && !sel.interactable)
        {
            why = "it is not interactable";
            return false;
        }
        if (bringIntoView) BringIntoView(ui, go);
        var rect = VisibleRect(go);
        if (rect.width <= 0 || rect.height <= 0)
        {
            why = OutOfView(go) is { } view
                ? $"it is scrolled out of the visible part of \"{view.path}\""
                : $"no part of it is on screen (placed at {go.rectTransform.drawRect})";
            return false;
        }
        point = rect.center;
        why = "";
        return true;
    }

    public static bool IsSelfOrDescendant(GameObject hit, GameObject target)
    {
        for (var g = hit; g is not null; g = g.parent)
            if (g == target) return true;
        return false;
    }

    /// <summary>The object's rectangle cut by the masks above it (draw space).</summary>
    public static Rect VisibleRect(GameObject go)
    {
        var r = go.rectTransform.drawRect;
        for (var g = go.parent; g is not null; g = g.parent)
        {
            if (g.GetComponent<Mask>() is { enabled: true } || g.GetComponent<RectMask2D>() is { enabled: true })
                r = Rect.Intersect(r, g.rectTransform.drawRect);
        }
        return r;
    }

    static GameObject? OutOfView(GameObject go)
    {
        for (var g = go.parent; g is not null; g = g.parent)
        {
            if (g.GetComponent<ScrollRect>() is { content: not null } scroll && IsSelfOrDescendant(go, scroll.content.gameObject)
                && !go.rectTransform.drawRect.Overlaps(scroll.viewRect.drawRect))
                return g;
        }
        return null;
    }

    /// <summary>Scrolls the scroll views above the object until its centre shows, as a player would before tapping.</summary>
    static void BringIntoView(UiSystem ui, GameObject go)
    {
        for (var g = go.parent; g is not null; g = g.parent)
        {
            var scroll = g.GetComponent<ScrollRect>();
            if (scroll?.content is null || !IsSelfOrDescendant(go, scroll.content.gameObject)) continue;
            var view = scroll.viewRect.drawRect;
            var r = go.rectTransform.drawRect;
            var dy = 0f;
            if (scroll.vertical)
            {
                if (r.center.y < view.y) dy = view.y - r.center.y + Math.Min(r.height, view.height) / 2;
                else if (r.center.y > view.yMax) dy = view.yMax - r.center.y - Math.Min(r.height, view.height) / 2;
            }
            var dx = 0f;
            if (scroll.horizontal)
            {
                if (r.center.x < view.x) dx = view.x - r.center.x + Math.Min(r.width, view.width) / 2;
                else if (r.center.x > view.xMax) dx = view.xMax - r.center.x - Math.Min(r.width, view.width) / 2;
            }
            if (dx == 0 && dy == 0) continue;
            // Draw space grows downwards; anchored positions grow upwards.
            scroll.content.anchoredPosition += new Vector2(dx, -dy);
            scroll.StopMovement();
            ui.Layout();
        }
    }
}
