/*
 * Fills one row of a fighters table from either of two fighter types, both of which end in Fill.
 * The key icon is set once at start, while the key count appears when a caller uses the variant
 * with key information.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>One fighter's row: name, damage and picture; the report panels add the keys the fighter won.</summary>
public sealed class TopFightersPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? playerName;
    public Text? playerDamage;
    public Image? pp;
    public Image? key;
    public GameObject? keyParent;
    public Text? keyText;

    protected override void Start()
    {
        if (key.IsAlive()) IconManager.instance.DisplayiconForImageObject("Key", key);
    }

    public void FillRowDataWithKeyInformation(TopFighters fighter, int keys)
    {
        FillRowData(fighter);
        // Plain FillRowData never touches this object, so a row filled that way keeps whatever
        // visibility the template gave it.
        if (keyParent.IsAlive()) keyParent.SetActive(true);
        SetText(keyText, Numbers.General(keys));
    }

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
        SetText(playerName, name);
        // The "#" format writes no digit for zero, so a fighter without damage gets an empty text.
        SetText(playerDamage, Numbers.Format(damage, "#"));
        StartRoutine(FighterPicture.Into(pp, picture));
    }
}
