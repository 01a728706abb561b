using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>A small message panel that closes itself 2 s after it was given a text.</summary>
public sealed class NotificationUI : SingletonUi<NotificationUI>
{
    public const float ShowSeconds = 2f;

    public Text? msg;

    /// <summary>Writes the text and closes the panel 2 s later; showing it is the caller's. Each call keeps its own 2 s.</summary>
    public void OpenUI(string msg)
    {
        SetText(this.msg, msg);
        Invoke(Close, ShowSeconds);
    }
}
