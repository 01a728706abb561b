namespace Engine.UI;

/// <summary>The current selection: the control last pressed, so handlers can reach the pressed button and its parents.</summary>
public sealed class EventSystem
{
    GameObject? _selected;

    /// <summary>The event system of the current host's UI, or none where no UI system is installed.</summary>
    public static EventSystem? current => UiSystem.For(GameHost.Current)?.eventSystem;

    public GameObject? currentSelectedGameObject => _selected is { } s && s.IsAlive() ? s : null;

    public void SetSelectedGameObject(GameObject? go)
    {
        var old = currentSelectedGameObject;
        if (old == go) return;
        _selected = go;
        if (old is not null)
            foreach (var c in old.GetComponents<IDeselectHandler>())
                c.OnDeselect();
        if (go is not null && _selected == go)
            foreach (var c in go.GetComponents<ISelectHandler>())
                c.OnSelect();
    }
}
