namespace Game.Battles;

/// <summary>The hit's fields in another order; no screen sends it.</summary>
public sealed class BattleFight
{
    public long armsId;
    public long battleId;
    public bool defence;
    public long playerId;
    public long taskId;
}
