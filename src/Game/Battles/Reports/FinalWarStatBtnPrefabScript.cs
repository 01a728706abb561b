using Engine;

namespace Game.Battles;

/// <summary>The report panel's statistics buttons: the war so far, and the whole battle.</summary>
public sealed class FinalWarStatBtnPrefabScript : Behaviour
{
    public void OnClickTillReport() => BattleHistoryUI.instance?.GetFinalReport();

    public void OnCliCkFinalReport() => BattleHistoryUI.instance?.GetFinalWinnerHistory();
}
