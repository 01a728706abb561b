using Engine;
using Engine.UI;
using Game.Social;

namespace Game.Politics;

/// <summary>A search result's row: the player's name, an assign button per ministry and his profile.</summary>
public sealed class SearchMinisterCandidatePrefabScript : Behaviour
{
    public Text? candidateName;
    public Button? assignDefenceMinisterBtn;
    public Button? assignFinanceMinisterBtn;
    public Button? viewProfileBtn;
    public int playerId;

    public void fillRowData(SearchMinisterCandidatePojo candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        playerId = candidate.id;
        if (candidateName.IsAlive()) candidateName.text = candidate.fullName ?? "";
        var id = playerId;
        Bind(assignDefenceMinisterBtn, () => MinisterUI.instance?.AssignMinister(id, MinisterUI.Defence));
        Bind(assignFinanceMinisterBtn, () => MinisterUI.instance?.AssignMinister(id, MinisterUI.Finance));
        Bind(viewProfileBtn, () => MinisterUI.Guard(() =>
        {
            SearchStaticutility.Instance.PlayerIdSearched = id;
            SceneManager.LoadScene("PlayerProfileAfterSearch");
        }));
    }

    static void Bind(Button? button, Action act)
    {
        if (!button.IsAlive()) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(act);
    }
}
