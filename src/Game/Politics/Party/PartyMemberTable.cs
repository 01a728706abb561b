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

    public void LoadTable(long partyId) => PartyText.Guard(() =>
    {
        var url = UrlBuilder.Query(PartyText.Urls.urlForPoliticalPartyMemberList, "party-id", partyId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<List<PoliticalPartyMemberList>>(url, GetObjectFromPoliticalPartyMemberList));
    });

    public void GetObjectFromPoliticalPartyMemberList(List<PoliticalPartyMemberList>? list)
    {
        list ??= [];
        if (politicalPartyMemberListTableRowParent.IsAlive())
            foreach (var row in politicalPartyMemberListTableRowParent.children.ToArray()) Destroy(row);
        if (members.IsAlive()) members.text = "Total Members : " + Numbers.General(list.Count);
        if (politicalPartyMemberListTableRow.IsAlive() && politicalPartyMemberListTableRowParent.IsAlive())
        {
            foreach (var member in list)
            {
                if (member is null) continue;
                var row = Instantiate(politicalPartyMemberListTableRow, politicalPartyMemberListTableRowParent);
                row.SetActive(true);
                if (row.GetComponentInChildren<Text>() is { } name) name.text = member.playerName ?? "";
                if (row.GetComponent<CheckOtherProfilePrefabScript>() is { } profile) profile.selectedOtherPlayerId = member.playerId;
            }
        }
        Open();
    }
}
