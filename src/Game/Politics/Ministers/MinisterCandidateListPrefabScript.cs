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
        if (sn.IsAlive()) sn.text = Numbers.General(index);
        if (candidateName.IsAlive()) candidateName.text = candidate.name ?? "";
        var id = candidate.playerId;
        assignBtn?.onClick.RemoveAllListeners();
        assignBtn?.onClick.AddListener(() => MinisterUI.instance?.AssignMinister(id, type));
    }
}
