namespace Game.Battles;

/// <summary>A card of the player's all-battles screen.</summary>
public sealed class OnGoingBattleSocketPrefabScript : OnGoingBattleCard
{
    protected override IViewMoreBattleScreen Screen => ViewMoreBattlePlayerManager.instance;
}
