namespace Game.Battles;

/// <summary>One message of a dashboard feed, practice or real, player's or president's.</summary>
public sealed class ResponseFromPracBattleDashBoardSocket
{
    public string? status;
    public string? message;
    public CommonData? commonData;
}
