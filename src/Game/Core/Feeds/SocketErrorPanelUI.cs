using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The feeds' message panel: shows a text for 2 s of game time.</summary>
public sealed class SocketErrorPanelUI : SingletonUi<SocketErrorPanelUI>
{
    public Text? errorMsg;

    /// <summary>Each call closes the panel 2 s after itself, so a second call within 2 s replaces the text
    /// and the panel still closes 2 s after the first.</summary>
    public void DeisplayErrorMsg(string message)
    {
        if (errorMsg.IsAlive()) errorMsg.text = message;
        Open();
        StartRoutine(CloseAfter(2));
    }

    IEnumerator CloseAfter(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
    }
}
