using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The platform's back key (Escape): the topmost open popup or panel closes as its close button does; otherwise the
/// screen's own back button is pressed; only then does the back stack step back, never past the screen left.
/// </summary>
public sealed class BackKey : IBackAction
{
    public void Back()
    {
        if (UiSystem.For(GameHost.Current) is { } ui && EscapeTarget.PressTopmost(ui)) return;
        var screen = EngineObject.FindObjectOfType<IScreenBack>();
        BackButtonScript.instance.StepBack(screen?.BackScene);
    }
}
