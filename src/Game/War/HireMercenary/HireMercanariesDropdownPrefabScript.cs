using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The mercenary form's battle picker: option i always stands for entry i of <see cref="listofBattle"/>.</summary>
public sealed class HireMercanariesDropdownPrefabScript : Singleton<HireMercanariesDropdownPrefabScript>
{
    public List<BattleList> listofBattle = new();
    public List<string> listOfBattleInString = new();
    public long battleIdFromPrefab;

    /// <summary>Replaces the options with the battles' names in reply order; the last battle's id is kept until a pick overrides it.</summary>
    public void FillDropDown(List<BattleList> battles)
    {
        ArgumentNullException.ThrowIfNull(battles);
        listofBattle = battles.Where(b => b is not null).ToList();
        listOfBattleInString = listofBattle.Select(b => b.battleName ?? "").ToList();
        FillNames(GetComponent<Dropdown>(), listOfBattleInString);
        if (listofBattle.Count > 0) battleIdFromPrefab = listofBattle[^1].battleId;
    }
}
