using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>A round button of the report panel: it opens that round's report.</summary>
public sealed class HistoryButtonPrefabScript : Behaviour
{
    public int round;

    public void LoadData(int round)
    {
        this.round = round;
        if (gameObject.childCount > 0 && gameObject.GetChild(0).GetComponent<Text>() is { } label) label.text = "round " + Numbers.General(round);
        if (GetComponent<Button>() is not { } button) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => BattleHistoryUI.instance?.GetRoundReport(this.round));
    }
}
