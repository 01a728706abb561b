using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>One party of the join list: its name, its number of members and its join button.</summary>
public sealed class PlayersCountrySpecificPoliticalPartyTableRowPrefabScript : Behaviour
{
    public long partyId;

    // Set in the row template.
    public Text? partyName;
    public Text? members;
    public Button? joinButton;

    public void FillRowData(PlayerCountrySpecificParty party)
    {
        ArgumentNullException.ThrowIfNull(party);
        partyId = party.partyId;
        SetText(partyName, party.partyName);
        SetText(members, Numbers.General(party.noOfMembers));
        SetClick(joinButton, () => JoinPartyMenu.instance?.JoinParty(partyId));
    }
}
