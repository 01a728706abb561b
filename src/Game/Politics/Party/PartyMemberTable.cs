/*
 * Fetches a party's members and shows them as rows: LoadTable sends the request, and the reply
 * handler clears the old rows, writes the count, places the new rows and opens the table last, so
 * nothing opens before a reply is in.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Social;

namespace Game.Politics;

/// <summary>The party's members, each row leading to that player's profile.</summary>
public sealed class PartyMemberTable : SingletonUi<PartyMemberTable>
{
    // Set in the scene.
    public GameObject? politicalPartyMemberListTableRow;
    public GameObject? politicalPartyMemberListTableRowParent;
    public Text? members;

    public void LoadTable(long partyId) => Guard(() =>
    {
        var url = UrlBuilder.Query(Urls.urlForPoliticalPartyMemberList, "party-id", partyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PoliticalPartyMemberList>>(url, GetObjectFromPoliticalPartyMemberList));
    });

    public void GetObjectFromPoliticalPartyMemberList(List<PoliticalPartyMemberList>? list)
    {
        // A null reply counts as an empty list: the old rows still go, the count reads zero and
        // the table opens.
        list ??= [];
        DestroyRows(politicalPartyMemberListTableRowParent);
        SetText(members, "Total Members : " + Numbers.General(list.Count));
        AddPlacedRows(politicalPartyMemberListTableRow, politicalPartyMemberListTableRowParent, list, (row, member, _) =>
        {
            SetText(row.GetComponentInChildren<Text>(), member.playerName);
            if (row.GetComponent<CheckOtherProfilePrefabScript>() is { } profile) profile.selectedOtherPlayerId = member.playerId;
        });
        Open();
    }
}
