using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's texts of a column: headings, paragraphs and countdowns.</summary>
public static partial class Kit
{
    /// <summary>A heading inside a column.</summary>
    public static Text Title(GameObject parent, string text, string name = "Title")
    {
        var t = Style(new GameObject(name, parent).AddComponent<Text>(), text, Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        return t;
    }

    /// <summary>A paragraph that wraps; its height follows its lines.</summary>
    public static Text Label(GameObject parent, string text, int size = Theme.Body, Color? color = null, string name = "Label", TextAnchor alignment = TextAnchor.UpperLeft)
        => Style(new GameObject(name, parent).AddComponent<Text>(), text, size, color ?? Theme.TextSecondary, alignment, bold: false);

    /// <summary>A countdown ("00:00:00") in large even digits.</summary>
    public static Text CountdownText(GameObject parent, string initial = "00:00:00", string name = "Countdown")
    {
        var t = Style(new GameObject(name, parent).AddComponent<Text>(), initial, Theme.Display, Theme.Accent, TextAnchor.MiddleCenter, bold: true);
        Size(t.gameObject, height: Theme.Display * 1.5f);
        return t;
    }
}
