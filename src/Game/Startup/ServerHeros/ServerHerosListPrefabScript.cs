/*
 * Writes one hero's rank, name and damage into a row's texts; ServerHerosScene assigns those texts
 * on the template and ServerHerosManager fills each copy.
 */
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
        SetText(sn, Numbers.General(rank));
        SetText(playerName, hero.playerName ?? "");
        SetText(damage, Numbers.General(hero.damage));
    }
}
