using Engine;
using Engine.UI;

namespace Desktop.Scripting;

/// <summary>What a player can read on screen now, and the controls that a visible label names.</summary>
public static class ScreenReading
{
    /// <summary>One text a player can read: its object, what it reads and where it is drawn.</summary>
    public readonly record struct Shown(Text Text, string Reads, Rect Rect);

    /// <summary>Texts drawn this frame, front to back order aside: active, enabled, not faded out, not empty, inside their clip.</summary>
    public static List<Shown> VisibleTexts(UiSystem ui)
    {
        ui.Layout();
        var shown = new List<Shown>();
        foreach (var e in ui.GetDrawList())
        {
            if (e.graphic is not Text { enabled: true } text || e.alpha <= 0 || text.color.a <= 0) continue;
            var rect = e.clipped ? Rect.Intersect(e.rect.drawRect, e.clip) : e.rect.drawRect;
            if (rect.width <= 0 || rect.height <= 0) continue;
            if (!rect.Overlaps(new Rect(0, 0, Canvas.referenceWidth, Canvas.referenceHeight))) continue;
            var reads = text.plainText.Trim();
            if (reads.Length > 0) shown.Add(new Shown(text, reads, rect));
        }
        return shown;
    }

    /// <summary>A control: something a press acts on.</summary>
    public static bool IsControl(GameObject go)
    {
        foreach (var c in go.GetComponents<Component>())
            if (c is Selectable or IPointerClickHandler && c is not Behaviour { enabled: false }) return true;
        return false;
    }

    /// <summary>The nearest control at or above the object: the one its text labels.</summary>
    public static GameObject? ControlOf(GameObject go)
    {
        for (var g = go; g is not null; g = g.parent)
            if (IsControl(g)) return g;
        return null;
    }

    /// <summary>
    /// The active controls whose own text or a text inside them reads exactly the label (each text labels its
    /// nearest control). Where several do, the ones a player can see now are the candidates, and of those the
    /// ones a press can reach (a greyed twin does not make a label ambiguous).
    /// </summary>
    public static List<GameObject> ControlsLabelled(UiSystem ui, string label, Func<GameObject, bool>? reachable = null)
    {
        var all = new List<GameObject>();
        foreach (var root in ui.host.World.roots)
            foreach (var text in root.GetComponentsInChildren<Text>())
            {
                if (!text.isActiveAndEnabled || text.plainText.Trim() != label) continue;
                if (ControlOf(text.gameObject) is { } control && !all.Contains(control)) all.Add(control);
            }
        if (all.Count < 2) return all;
        var seen = VisibleTexts(ui).Where(s => s.Reads == label).Select(s => ControlOf(s.Text.gameObject)).ToHashSet();
        var visible = all.Where(seen.Contains).ToList();
        if (visible.Count == 0) return all;
        if (visible.Count == 1 || reachable is null) return visible;
        var live = visible.Where(reachable).ToList();
        return live.Count == 1 ? live : visible;
    }

    /// <summary>The labels of the controls on screen, for a message.</summary>
    public static List<string> Labels(UiSystem ui) =>
        VisibleTexts(ui).Where(s => ControlOf(s.Text.gameObject) is not null).Select(s => s.Reads).Distinct().ToList();

    /// <summary>Texts drawn around a rectangle (within a margin), nearest first, for a message.</summary>
    public static List<string> TextsNear(UiSystem ui, Rect around, float margin = 240)
    {
        var zone = new Rect(around.x - margin, around.y - margin, around.width + 2 * margin, around.height + 2 * margin);
        return VisibleTexts(ui).Where(s => s.Rect.Overlaps(zone))
            .OrderBy(s => (s.Rect.center - around.center).magnitude)
            .Select(s => s.Reads).Distinct().ToList();
    }

    /// <summary>Up to a handful of values, quoted and joined, with a count of the rest.</summary>
    public static string Join(IEnumerable<string> values, int max = 20)
    {
        var list = values.ToList();
        if (list.Count == 0) return "none";
        var shown = string.Join(", ", list.Take(max).Select(v => ScriptParser.Quote(v.Length > 60 ? v[..57] + "..." : v)));
        return list.Count > max ? $"{shown} and {list.Count - max} more" : shown;
    }
}
