using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// Keeps a kit button's label readable in every state: the face is tinted by the button itself, the label
/// follows here when the button becomes usable or not (by its own flag or a fade group above).
/// </summary>
public sealed class KitButtonStyle : Behaviour
{
    public Selectable? control;
    public Text? label;
    public Color labelColor = Theme.TextPrimary;
    public Color disabledLabelColor = Theme.OnDisabled;

    bool _shownUsable = true;

    protected override void Awake() => Show(Usable);

    protected override void LateUpdate()
    {
        var usable = Usable;
        if (usable != _shownUsable) Show(usable);
    }

    bool Usable => control is { } c && c.IsAlive() && c.IsInteractable();

    void Show(bool usable)
    {
        _shownUsable = usable;
        if (label.IsAlive()) label.color = usable ? labelColor : disabledLabelColor;
    }
}
