using Engine;

namespace Desktop.Rendering;

/// <summary>
/// What a stand-in draws in a UI object's place, such as a clip playing into its picture: drawn right after that
/// object with its opacity and clip, so whatever the game draws over the object covers it too.
/// </summary>
public sealed class InPlacePictures
{
    readonly Dictionary<GameObject, Action<Painter, CanvasRect>> _drawn = new();

    public int Count => _drawn.Count;

    public void Show(GameObject at, Action<Painter, CanvasRect> draw) => _drawn[at] = draw;

    public void Hide(GameObject at) => _drawn.Remove(at);

    public bool TryGet(GameObject at, out Action<Painter, CanvasRect> draw) => _drawn.TryGetValue(at, out draw!);
}
