using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The notice for an election that has no result to show.</summary>
public sealed class ElectionNoResultUI : SingletonUi<ElectionNoResultUI>
{
    // Set in the scene.
    public Text? winnerTxt;
    public Text? msgTxt;

    public void OpenUI(ElectionResultPOJO result)
    {
        ArgumentNullException.ThrowIfNull(result);
        SetText(winnerTxt, result.winner);
        SetText(msgTxt, ElectionTable.ResultMessage(result));
        Open();
    }
}
