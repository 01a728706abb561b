using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>Confirms a vote; the table with its vote buttons stays behind it.</summary>
public sealed class VotedSuccessfullyUI : SingletonUi<VotedSuccessfullyUI>
{
    // Set in the scene.
    public Button? acceptButton;

    protected override void Start() => acceptButton?.onClick.AddListener(Close);

    public void OnClickAccept() => Close();
}
