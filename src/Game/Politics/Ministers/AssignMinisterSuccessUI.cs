using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The message after an appointment; it stays until its button closes it.</summary>
public sealed class AssignMinisterSuccessUI : SingletonUi<AssignMinisterSuccessUI>
{
    public Text? msg;

    public void OpenUI(string? playerName, string? type)
    {
        SetText(msg, "You have successfully assigned " + playerName + " as a Minister of " + type);
        Open();
    }
}
