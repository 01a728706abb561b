using System.Collections;
using Engine;
using Game.Core;

namespace Game.Politics;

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
