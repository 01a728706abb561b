/*
 * Shows one search result and binds its buttons to that player, sending appointments to MinisterUI
 * and profile views to another scene.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A search result's row: the player's name, an assign button per ministry and his profile.</summary>
public sealed class SearchMinisterCandidatePrefabScript : Behaviour
{
    public Text? candidateName;
    public Button? assignDefenceMinisterBtn;
    public Button? assignFinanceMinisterBtn;
    public Button? viewProfileBtn;
    public long playerId;

    public void fillRowData(SearchMinisterCandidatePojo candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        playerId = candidate.id;
        SetText(candidateName, candidate.fullName);
        // The click handlers capture this local, so a later change to the public field cannot
        // redirect them.
        var id = playerId;
        SetClick(assignDefenceMinisterBtn, () => MinisterUI.instance?.AssignMinister(id, MinisterUI.Defence));
        SetClick(assignFinanceMinisterBtn, () => MinisterUI.instance?.AssignMinister(id, MinisterUI.Finance));
        SetClick(viewProfileBtn, () => Guard(() =>
        {
            // The id must be stored before the scene loads, since LoadScene is given only the
            // scene's name.
            SearchStaticutility.Instance.PlayerIdSearched = id;
            SceneManager.LoadScene("PlayerProfileAfterSearch");
        }));
    }
}
