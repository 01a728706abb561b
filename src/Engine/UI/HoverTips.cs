namespace Engine.UI;

/// <summary>
/// When a hover text shows, and where. The pointer must rest on an object with one for <see cref="restSeconds"/>;
/// a press, a wheel turn or a key takes it down until the pointer comes onto another one; a scene change, an open
/// list or the pointer leaving the window forgets it. While the pointer rests on one, every frame looks again, so a
/// panel opened over it, a scroll that carries it away or its end takes the text down. The box sits under the
/// pointer, clear of the cursor, or above it near the bottom, and always inside the canvas.
/// </summary>
public sealed class HoverTips
{
    /// <summary>How long the pointer rests before the text shows.</summary>
    public const float restSeconds = 0.5f;

    public const int fontSize = 32;

    /// <summary>Canvas units between the pointer and the box below it: clear of an arrow cursor.</summary>
    public const float belowPointer = 44;

    public const float abovePointer = 16;

    /// <summary>The least room between the box and the canvas' edges.</summary>
    public const float edgeMargin = 12;

    public static readonly Vector2 padding = new(18, 10);

    readonly UiSystem _ui;
    HoverText? _owner;
    double _restingSince;
    bool _held;
    Vector2 _at;
    ShownHoverText? _shown;

    internal HoverTips(UiSystem ui) => _ui = ui;

    public ShownHoverText? shown => _shown;

    /// <summary>The pointer moved to the point, onto the hover text found there (or none).</summary>
    internal void Moved(Vector2 point, HoverText? owner, double now)
    {
        _at = point;
        if (owner == _owner)
        {
            // A moving pointer is not resting yet; once the text shows it stays while the pointer is on its object.
            if (_shown is null) _restingSince = now;
            return;
        }
        _owner = owner;
        _held = false;
        _shown = null;
        _restingSince = now;
    }

    /// <summary>A press, a wheel turn or a key: the text goes, and comes back only on another object.</summary>
    internal void Hold()
    {
        _held = true;
        _shown = null;
    }

    internal void Forget()
    {
        _owner = null;
        _held = false;
        _shown = null;
    }

    /// <summary>After the frame's layout: shows the text once the pointer has rested, or takes it down.</summary>
    internal void Frame(double now)
    {
        if (_owner is null) return;
        var owner = _ui.HoverTextAt(_at);
        if (owner != _owner)
        {
            Moved(_at, owner, now);
            return;
        }
        if (_held) return;
        if (_shown is { } shown && shown.text == owner.reads) return;
        // A frame's rounding does not hold the text back a frame.
        if (_shown is null && now - _restingSince + 1e-4 < restSeconds) return;
        _shown = Place(owner);
    }

    ShownHoverText Place(HoverText owner)
    {
        var text = owner.reads;
        var measurer = HeadlessTextMeasurer.For(_ui.host);
        var width = Math.Min(measurer.MeasureWidth(text, fontSize, FontStyle.Normal) + 2 * padding.x, Canvas.referenceWidth - 2 * edgeMargin);
        var height = measurer.LineHeight(fontSize) + 2 * padding.y;
        var x = Math.Clamp(_at.x - width / 2, edgeMargin, Canvas.referenceWidth - edgeMargin - width);
        var y = _at.y + belowPointer;
        if (y + height > Canvas.referenceHeight - edgeMargin) y = Math.Max(edgeMargin, _at.y - abovePointer - height);
        return new ShownHoverText(text, new Rect(x, y, width, height), fontSize, padding, owner.gameObject);
    }
}
