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

/// <summary>Confirms a vote; the table with its vote buttons stays behind it.</summary>
public sealed class VotedSuccessfullyUI : SingletonUi<VotedSuccessfullyUI>
{
    // Set in the scene.
    public Button? acceptButton;

    protected override void Start() => acceptButton?.onClick.AddListener(Close);

    public void OnClickAccept() => Close();
}
