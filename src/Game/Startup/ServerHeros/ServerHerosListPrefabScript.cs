using System.Globalization;
using Engine;
using Engine.UI;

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
        if (sn.IsAlive()) sn.text = rank.ToString(CultureInfo.InvariantCulture);
        if (playerName.IsAlive()) playerName.text = hero.playerName ?? "";
        if (damage.IsAlive()) damage.text = hero.damage.ToString("G15", CultureInfo.InvariantCulture);
    }
}
