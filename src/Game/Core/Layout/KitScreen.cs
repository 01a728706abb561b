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
