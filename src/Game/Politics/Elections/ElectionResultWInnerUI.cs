using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The banner with the party-leader election's winner.</summary>
public sealed class ElectionResultWInnerUI : SingletonUi<ElectionResultWInnerUI>
{
    // Set in the scene.
    public Text? winnerTxt;

    public void OpenUI(ElectionResultPOJO result)
    {
        ArgumentNullException.ThrowIfNull(result);
        SetText(winnerTxt, result.winner);
        Open();
    }
}
