using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The picker of target battles: one option per battle, "state, country", in the server's order.</summary>
public sealed class NukeSelectedOnGoingBattleListDropdown : Singleton<NukeSelectedOnGoingBattleListDropdown>
{
    public List<CurrentBattleStateList> battleData = new();

    public void FillDropDown(List<CurrentBattleStateList> battles)
    {
        ArgumentNullException.ThrowIfNull(battles);
        var dropdown = Dropdown;
        dropdown.ClearOptions();
        battleData = battles;
        if (battles.Count > 0) dropdown.AddOptions(battles.Select(b => b.stateName + ", " + b.countryName).ToList());
        dropdown.SetValueWithoutNotify(0);
        dropdown.RefreshShownValue();
    }

    /// <summary>The picker's choice: its battle becomes the target.</summary>
    public void OnClickSelectBattleId(int index) => Guard(() =>
    {
        var battle = At(battleData, index) ?? throw new ArgumentOutOfRangeException(nameof(index), "no battle at that place of the picker");
        ExecuteWMDForm.instance.selectedBattleId = battle.battleId;
    });

    Dropdown Dropdown => GetComponent<Dropdown>() ?? throw new InvalidOperationException("the target picker has no dropdown");
}
