namespace Engine.UI;

/// <summary>
/// A short text shown beside the pointer when it rests on this object (or a child of it) for a moment, such as the
/// name of an item whose picture stands alone. The UI system shows it, on top of everything, inside the canvas;
/// it goes when the pointer moves off, on a press, a wheel turn or a key, and on a scene change.
/// The object need not take presses: a picture in front of a button or a row shows its text as well.
/// </summary>
public class HoverText : Behaviour
{
    /// <summary>What shows; an empty text shows nothing.</summary>
    public string text = "";

    /// <summary>What shows now: the text, unless a kind of hover text reads it from what its object shows.</summary>
    public virtual string reads => text;

    /// <summary>Gives the object this hover text, or changes it; an empty or missing text takes it off.</summary>
    public static void Set(GameObject target, string? text)
    {
        ArgumentNullException.ThrowIfNull(target);
        var hover = target.GetComponent<HoverText>() ?? target.AddComponent<HoverText>();
        hover.text = text ?? "";
    }
}
