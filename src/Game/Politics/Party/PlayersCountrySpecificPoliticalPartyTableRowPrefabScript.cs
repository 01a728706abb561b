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
        if (partyName.IsAlive()) partyName.text = party.partyName ?? "";
        if (members.IsAlive()) members.text = Numbers.General(party.noOfMembers);
        if (!joinButton.IsAlive()) return;
        joinButton.onClick.RemoveAllListeners();
        joinButton.onClick.AddListener(() => JoinPartyMenu.instance?.JoinParty(partyId));
    }
}
