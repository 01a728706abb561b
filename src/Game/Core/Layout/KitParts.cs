using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// A screen made by <see cref="Kit.Screen"/>: the canvas, the header bar, the title, the body the scene fills,
/// and the request plumbing every scene that asks the server carries (client, error panel, loading overlay).
/// </summary>
public sealed class KitScreen
{
    public required GameObject Root { get; init; }

    /// <summary>The plain colour behind everything; scene pictures go above it through <see cref="Kit.Backdrop"/>.</summary>
    public required Image Background { get; init; }

    /// <summary>The uppermost backdrop so far, so backdrops stack in the order they are added.</summary>
    internal GameObject? TopBackdrop { get; set; }

    /// <summary>The scene's content: a column that stacks what is added to it, a list taking the room left.</summary>
    public required GameObject Body { get; init; }

    public GameObject? TitleBar { get; init; }
    public Text? Title { get; init; }
    public HeaderPrefabScript? Header { get; init; }

    /// <summary>Dialogs and popups go here: above the body and the header, below the messages and the overlay.</summary>
    public required GameObject Popups { get; init; }

    public required RestManager Rest { get; init; }
    public required GameObject ErrorMessagePanel { get; init; }
    public required Text ErrorText { get; init; }
    public required LoadingUI Loading { get; init; }

    /// <summary>Adds a screen controller on an object of its own, named after its class.</summary>
    public T AddController<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, Root);
        // Listed before the popups, so controllers never sit on top of anything that draws.
        go.SetSiblingIndex(Popups.GetSiblingIndex());
        return go.AddComponent<T>();
    }
}

/// <summary>How the rows of a list look.</summary>
/// <param name="texts">1: one text; 2: a main text and a quieter one on the right.</param>
/// <param name="pressable">The row is a button (pressed tint, click listeners).</param>
/// <param name="wrap">The main text wraps and the row grows to fit it.</param>
/// <param name="accent">A coloured mark at the row's left edge.</param>
public sealed record RowLayout(int texts = 2, bool pressable = true, bool wrap = false, bool accent = false);

/// <summary>One row of a list: the template's parts, or a copy's after <see cref="KitList.AddRow"/>.</summary>
public sealed class KitRow
{
    public required GameObject Root { get; init; }
    public required Text[] Texts { get; init; }
    public Button? Button { get; init; }

    /// <summary>The row's parts found again on a copy of the template.</summary>
    public static KitRow Of(GameObject row) => new()
    {
        Root = row,
        Texts = row.GetComponentsInChildren<Text>(includeInactive: true),
        Button = row.GetComponent<Button>(),
    };
}

/// <summary>A scrolling list: rows are made from <see cref="RowTemplate"/> inside <see cref="Content"/>.</summary>
public sealed class KitList
{
    public required GameObject Root { get; init; }
    public required ScrollRect Scroll { get; init; }

    /// <summary>The container of the rows; nothing else lives in it, so removing every child empties the list.</summary>
    public required GameObject Content { get; init; }

    /// <summary>The row template; it is kept out of the content under a switched-off holder.</summary>
    public required GameObject RowTemplate { get; init; }

    /// <summary>A copy of the template as the list's last row.</summary>
    public KitRow AddRow() => KitRow.Of(EngineObject.Instantiate(RowTemplate, Content));

    /// <summary>Removes every row.</summary>
    public void Clear()
    {
        foreach (var child in Content.children.ToArray()) EngineObject.Destroy(child);
    }
}

/// <summary>A modal card over a dimmed screen, closed at start; a panel class on <see cref="Root"/> opens and closes it.</summary>
public sealed class KitDialog
{
    /// <summary>Carries the fade group; add the panel's <c>SingletonUi</c> class here.</summary>
    public required GameObject Root { get; init; }

    public required FadeGroup Fade { get; init; }

    /// <summary>The dim layer behind the card; it catches every touch while the dialog is open.</summary>
    public required GameObject Backdrop { get; init; }

    public required GameObject Card { get; init; }
    public required Text Title { get; init; }
    public required Text Message { get; init; }

    /// <summary>Fields and lists of the dialog go here, between the message and the buttons.</summary>
    public required GameObject Content { get; init; }

    /// <summary>A row for the dialog's buttons, side by side.</summary>
    public required GameObject Buttons { get; init; }
}

/// <summary>A panel that shows one short text; switched off until a panel routine shows it.</summary>
public sealed class KitMessage
{
    public required GameObject Panel { get; init; }
    public required Text Text { get; init; }
}

/// <summary>A strip of tabs of which exactly one is on.</summary>
public sealed class KitTabs
{
    public required GameObject Root { get; init; }
    public required ToggleGroup Group { get; init; }
    public required Toggle[] Tabs { get; init; }

    /// <summary>The index of the tab that is on.</summary>
    public int Selected => Array.FindIndex(Tabs, t => t.isOn);
}

/// <summary>The edge of its parent a strip runs along.</summary>
public enum Side { Left, Top, Bottom }

/// <summary>What a message panel means, which sets its mark colour.</summary>
public enum MessageKind { Info, Error, Success }
