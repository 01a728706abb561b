using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>One fighter's row: name, damage and picture.</summary>
public sealed class TopFightersPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? playerName;
    public Text? playerDamage;
    public Image? pp;

    public void FillRowData(TopFighters fighter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        Fill(fighter.playerName, fighter.playerDamage, fighter.imageUri);
    }

    public void FillRowData(BattleStatDTO fighter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        Fill(fighter.playerName, fighter.playerDamage, fighter.imageUri);
    }

    void Fill(string? name, double damage, string? picture)
    {
        if (playerName.IsAlive()) playerName.text = name ?? "";
        if (playerDamage.IsAlive()) playerDamage.text = Numbers.Format(damage, "#");
        StartRoutine(FighterPicture.Into(pp, picture));
    }
}
