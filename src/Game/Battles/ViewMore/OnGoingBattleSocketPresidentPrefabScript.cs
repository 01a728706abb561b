namespace Game.Battles;

/// <summary>A card of the president's all-battles screen.</summary>
public sealed class OnGoingBattleSocketPresidentPrefabScript : OnGoingBattleCard
{
    protected override IViewMoreBattleScreen Screen => ViewMoreBattlePresidentManager.instance;
}
