namespace Game.Battles;

/// <summary>One message of an all-battles feed: the full list (no <see cref="commonData"/>) or one battle's update.</summary>
public sealed class ViewMoreBattlePOJO
{
    public string? status;
    public string? message;
    public List<CommonDataList>? commonDataList;
    public CommonDataDTO? commonData;
}
