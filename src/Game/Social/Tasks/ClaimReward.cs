namespace Game.Social;

/// <summary>A package of finished tasks whose keys can be claimed; its id is sent back with the claim.</summary>
public sealed class ClaimReward
{
    public long taskPackage;
    public List<PlayerTask>? taskList;
}
