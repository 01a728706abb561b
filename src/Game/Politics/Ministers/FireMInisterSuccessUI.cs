using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The message after a dismissal, or its refusal; it stays until its button closes it.</summary>
public sealed class FireMInisterSuccessUI : SingletonUi<FireMInisterSuccessUI>
{
    public Text? msg;

    public void OpenUI(string? playerName, string? type) => Show("You have successfully fired " + playerName + " from Minister of " + type);

    /// <summary>The server kept the minister in office.</summary>
    public void OpenRefused(string? playerName, string? type) => Show("Could not fire " + playerName + " from Minister of " + type);

    void Show(string text)
    {
        SetText(msg, text);
        Open();
    }
}
