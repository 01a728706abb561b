using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// A dialog that asks for one thing puts the keyboard in its field as it opens (by its fade group or by being
/// switched on), so the player can type at once.
/// </summary>
public sealed class KitFocusSoleField : Behaviour
{
    public FadeGroup? group;
    bool _wasOpen;

    protected override void OnEnable() => _wasOpen = false;

    protected override void LateUpdate()
    {
        var open = group is not { } g || !g.IsAlive() || (g.alpha > 0 && g.blocksRaycasts);
        if (open && !_wasOpen) FocusSoleField();
        _wasOpen = open;
    }

    void FocusSoleField()
    {
        InputField? sole = null;
        foreach (var field in gameObject.GetComponentsInChildren<InputField>())
        {
            if (!field.isActiveAndEnabled || !field.IsInteractable() || field.readOnly) continue;
            if (sole is not null) return;
            sole = field;
        }
        if (sole is not null && !sole.isFocused) sole.ActivateInputField();
    }
}
