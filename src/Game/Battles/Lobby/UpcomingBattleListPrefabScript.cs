namespace Game.Battles;

/// <summary>A row of the upcoming list: the two countries, the state and the countdown to the battle's start.</summary>
public sealed class UpcomingBattleListPrefabScript : BattleListRow;
