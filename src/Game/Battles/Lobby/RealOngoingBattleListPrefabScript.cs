using Engine;
using Engine.UI;

namespace Game.Battles;

/// <summary>A row of the lobby's ongoing list: the countdown to the battle's end and its Fight or Travel To Fight button.</summary>
public sealed class RealOngoingBattleListPrefabScript : BattleListRow
{
    public const string FightLabel = "Fight";
    public const string TravelLabel = "Travel To Fight";

    // Set in the row template.
    public Button? join;

    public override void FillRowData(OnGoingRealBattle battle)
    {
        base.FillRowData(battle);
        if (!join.IsAlive()) return;
        var label = join.label;
        if (battle.travel)
        {
            SetText(label, TravelLabel);
            var (id, state, country, stateName, countryName) = (selectedBattleId, battle.stateId, battle.defenderId, battle.stateName, battle.defenderCountryName);
            SetClick(join, () => RealBattleLobbyManager.instance.TravelToJoinRealBattle(id, state, country, stateName, countryName));
        }
        else
        {
            SetText(label, FightLabel);
            var id = selectedBattleId;
            SetClick(join, () => RealBattleLobbyManager.instance.JoinRealOngoingBattle(id));
        }
    }
}
