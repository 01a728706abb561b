using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A suggested candidate's row: its number from 0, the name, and the button that appoints him.</summary>
public sealed class MinisterCandidateListPrefabScript : Behaviour
{
    public Text? sn;
    public Text? candidateName;
    public Button? assignBtn;
    public string? ministerType;

    public void fillRowData(int index, MinisterSuggestedListPojo candidate, string type)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        ministerType = type;
        SetText(sn, Numbers.General(index));
        SetText(candidateName, candidate.name);
        var id = candidate.playerId;
        SetClick(assignBtn, () => MinisterUI.instance?.AssignMinister(id, type));
    }
}
