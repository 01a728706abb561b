using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// What Escape may press: a control marked as a panel's close or a screen's back (<see cref="Layout.Kit.PressedByEscape"/>),
/// or a dialog, whose close is its button of one of the kit's close names. Escape takes the topmost one shown.
/// </summary>
public sealed class EscapeTarget : Component
{
    /// <summary>The builder names a dialog's way out goes by, in the order they are looked for.</summary>
    public static readonly string[] CloseNames =
        ["CloseButton", "CancelButton", "BackButton", "NoButton", "KeepButton", "DisagreeButton", "LaterButton", "OkButton", "GotItButton"];

    /// <summary>A dialog: Escape stops at it even when it has no way out, so nothing under it is pressed.</summary>
    public bool modal;

    /// <summary>The control this target presses: itself, or a dialog's close found by name.</summary>
    public Button? Control()
    {
        if (!modal) return GetComponent<Button>();
        foreach (var name in CloseNames)
            foreach (var button in gameObject.GetComponentsInChildren<Button>())
                if (button.gameObject.name == name) return button;
        return null;
    }

    /// <summary>
    /// Presses the topmost target shown, as a tap would: a covered or greyed one is not pressed, but still takes the key.
    /// False when no target is shown.
    /// </summary>
    public static bool PressTopmost(UiSystem ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        foreach (var target in Shown(ui))
        {
            var control = target.Control();
            if (control is null)
            {
                if (target.modal) return true;
                continue;
            }
            if (!OnScreen(control.gameObject)) continue;
            if (PointerReach.TryFind(ui, control.gameObject, toClick: true, bringIntoView: false, out _, out _)) control.Press();
            return true;
        }
        return false;
    }

    /// <summary>The targets drawn now and receiving touches, topmost first.</summary>
    static List<EscapeTarget> Shown(UiSystem ui)
    {
        ui.Layout();
        var list = ui.GetDrawList();
        var shown = new List<EscapeTarget>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry.alpha <= 0 || !entry.raycastable) continue;
            if (entry.gameObject.GetComponent<EscapeTarget>() is { } target) shown.Add(target);
        }
        return shown;
    }

    static bool OnScreen(GameObject go)
    {
        var rect = PointerReach.VisibleRect(go);
        return rect.width > 0 && rect.height > 0 && rect.Overlaps(new Rect(0, 0, Canvas.referenceWidth, Canvas.referenceHeight));
    }
}
