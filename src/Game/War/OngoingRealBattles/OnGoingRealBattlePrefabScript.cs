using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The battle picker: option i stands for entry i of <see cref="listofBattle"/>.</summary>
public sealed class OnGoingRealBattlePrefabScript : Singleton<OnGoingRealBattlePrefabScript>
{
    public List<BattleList> listofBattle = new();
    public List<string> listOfBattleInString = new();

    /// <summary>The battles' names become the options, in order, replacing the ones before.</summary>
    public void FillDropDown(List<BattleList> battles)
    {
        listofBattle = battles;
        listOfBattleInString = battles.Select(b => b?.battleName ?? "").ToList();
        FillNames(GetComponent<Dropdown>(), listOfBattleInString);
    }
}
