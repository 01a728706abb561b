/*
 * Lists the parties a player can join and sends the join request. LoadMenu opens the menu and asks
 * for the parties, whose reply fills the rows; JoinParty posts the choice, and its reply refreshes
 * the party state and closes the menu.
 */
using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>The parties of the player's country, each with its join button.</summary>
public sealed class JoinPartyMenu : SingletonUi<JoinPartyMenu>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadMenu() => Guard(() =>
    {
        // Opens before the reply arrives, so rows from an earlier load stay visible until then.
        Open();
        var url = UrlBuilder.Append(Urls.urlForPlayersCountrySpecificParty, PartyText.PlayerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerCountrySpecificParty>>(url, GetObjectFromPlayersCountrySpecificParty));
    });

    public void GetObjectFromPlayersCountrySpecificParty(List<PlayerCountrySpecificParty>? parties)
    {
        if (!tableRowParent.IsAlive() || !tableRowPrefab.IsAlive()) return;
        DestroyRows(tableRowParent);
        // A null list counts as empty and leaves the menu without rows.
        AddPlacedRows(tableRowPrefab, tableRowParent, parties ?? [], (row, party, _) => row.GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.FillRowData(party));
    }

    public void JoinParty(long partyId) => Guard(() =>
    {
        var join = new JoinPoliticalParty { id = 0, leader = false, partyId = partyId, partyName = null, playerId = PartyText.PlayerId, playerName = null };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<JoinPoliticalParty, JoinPoliticalParty>(
            Urls.urlForJoinPoliticalParty, join, GetObjectFromJoinPoliticalParty));
    });

    public void GetObjectFromJoinPoliticalParty(JoinPoliticalParty joined)
    {
        // The manager fetches the player's state again, so nothing is read from the reply here.
        PoliticalPartyManager.instance.RetriveInitialData();
        Close();
    }
}
