using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The server's text about one state, shown for a moment.</summary>
public sealed class AttackARegionStateDetailUI : SingletonUi<AttackARegionStateDetailUI>
{
    const float Seconds = 1.5f;

    // Set in the scene.
    public Text? msg;

    Routine? _closing;

    public void DisplayMsg(string? message)
    {
        SetText(msg, message);
        Open();
        if (_closing is { IsDone: false }) StopRoutine(_closing);
        _closing = StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(Seconds);
        Close();
    }
}
