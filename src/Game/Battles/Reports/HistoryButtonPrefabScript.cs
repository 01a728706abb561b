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
        if (gameObject.childCount > 0) SetText(gameObject.GetChild(0).GetComponent<Text>(), "round " + Numbers.General(round));
        SetClick(GetComponent<Button>(), () => BattleHistoryUI.instance?.GetRoundReport(this.round));
    }
}
