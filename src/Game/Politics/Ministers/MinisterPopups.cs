using System.Collections;
using Engine;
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

/// <summary>A short notice that the player may not do this; it closes itself after 2 s.</summary>
public sealed class NoAuthorizedMinisterUI : SingletonUi<NoAuthorizedMinisterUI>
{
    public const float Seconds = 2;

    public void OpenUI()
    {
        Open();
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(Seconds);
        Close();
    }
}
