using Game.Core;

namespace Game.Politics;

/// <summary>Asks the player to confirm leaving, where the server wants it confirmed.</summary>
public sealed class BeforePartyLeaveUI : SingletonUi<BeforePartyLeaveUI>
{
    public long partyMemberId;

    public void Open(long memberId)
    {
        partyMemberId = memberId;
        Open();
    }

    /// <summary>The confirm button.</summary>
    public void LeaveParty() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForLeaveParty, partyMemberId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, GetObjectFromLeaveParty));
    });

    public void GetObjectFromLeaveParty(bool left)
    {
        if (!left) return;
        MyPartyDashboard.instance?.GetObjectFromLeaveParty(true);
        Close();
    }
}
