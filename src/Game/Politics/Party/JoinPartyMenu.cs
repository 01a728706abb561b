using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>The parties of the player's country, each with its join button.</summary>
public sealed class JoinPartyMenu : SingletonUi<JoinPartyMenu>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadMenu() => PartyText.Guard(() =>
    {
        Open();
        var url = UrlBuilder.Append(PartyText.Urls.urlForPlayersCountrySpecificParty, PartyText.PlayerId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerCountrySpecificParty>>(url, GetObjectFromPlayersCountrySpecificParty));
    });

    public void GetObjectFromPlayersCountrySpecificParty(List<PlayerCountrySpecificParty>? parties)
    {
        if (!tableRowParent.IsAlive() || !tableRowPrefab.IsAlive()) return;
        foreach (var row in tableRowParent.children.ToArray()) Destroy(row);
        foreach (var party in parties ?? [])
        {
            var row = Instantiate(tableRowPrefab, tableRowParent);
            row.SetActive(true);
            row.GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.FillRowData(party);
        }
    }

    public void JoinParty(long partyId) => PartyText.Guard(() =>
    {
        var join = new JoinPoliticalParty { id = 0, leader = false, partyId = partyId, partyName = null, playerId = PartyText.PlayerId, playerName = null };
        StartRoutine(PartyText.Rest.PostWebRequestWithCallBackWithToken<JoinPoliticalParty, JoinPoliticalParty>(
            PartyText.Urls.urlForJoinPoliticalParty, join, GetObjectFromJoinPoliticalParty));
    });

    public void GetObjectFromJoinPoliticalParty(JoinPoliticalParty joined)
    {
        PoliticalPartyManager.instance.RetriveInitialData();
        Close();
    }
}
