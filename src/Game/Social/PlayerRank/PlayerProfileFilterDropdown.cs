/*
 * Keeps the dropdown's options and the criteria behind them in step. PlayerRank hands over the
 * criteria of each unfiltered reply, and a pick goes back through GetFilter to
 * PlayerRank.ApplyFiler.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The rank lists' criteria: one option a criterion, in the world's order, refilled by every unfiltered list.</summary>
public sealed class PlayerProfileFilterDropdown : Singleton<PlayerProfileFilterDropdown>
{
    public Dropdown? filterDropdown;
    public List<PlayerRankFilterPojo> criteriaList = new();
    public List<string> filterNameList = new();

    protected override void Start() => Guard(() =>
    {
        if (!filterDropdown.IsAlive()) filterDropdown = GetComponent<Dropdown>();
    });

    public void FillDropdownData(List<PlayerRankFilterPojo>? criteria) => Guard(() =>
    {
        // Nulls go before the names are built, so an option's index is also its criterion's index,
        // which GetFilter relies on.
        criteriaList = (criteria ?? []).Where(c => c is not null).ToList();
        filterNameList = criteriaList.Select(c => c.filterBy ?? "").ToList();
        FillNames(filterDropdown, filterNameList);
    });

    public void GetFilter(int index) => Guard(() =>
    {
        if (At(criteriaList, index) is { } criterion) PlayerRank.instance.ApplyFiler(criterion.filterBy);
    });
}
