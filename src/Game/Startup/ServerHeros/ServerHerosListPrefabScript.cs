using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>One hero row: rank, name and the damage dealt.</summary>
public sealed class ServerHerosListPrefabScript : Behaviour
{
    public Text? sn;
    public Text? playerName;
    public Text? damage;

    public void FillRowData(ServerHeroPlayerList hero, int rank)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (sn.IsAlive()) sn.text = Numbers.General(rank);
        if (playerName.IsAlive()) playerName.text = hero.playerName ?? "";
        if (damage.IsAlive()) damage.text = Numbers.General(hero.damage);
    }
}
