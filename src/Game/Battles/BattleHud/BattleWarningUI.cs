using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>A warning over the battle screen, shown for 2 s.</summary>
public sealed class BattleWarningUI : SingletonUi<BattleWarningUI>
{
    public const float ShownSeconds = 2f;

    // Set in the scene.
    public Text? warningText;

    public void LoadUI(string? warning)
    {
        SetText(warningText, warning);
        Open();
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        Close();
    }
}
