using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>A past battle's row: the two countries read from its title, their flags, and the button to its report.</summary>
public sealed class BattleHistoryPrefabScript : Behaviour
{
    // Set in the row template.
    public Button? view;
    public Text? c;
    public Image? c1Img;
    public Image? c2Img;

    public BattleHistoryDetailPOJO? record;

    public void FillRowData(BattleHistoryDetailPOJO battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        record = battle;
        var id = battle.battleId;
        SetClick(view, () => RealBattleLobbyManager.instance.ViewSelectHistory(id));
        if (Countries(battle.battleName) is not var (attacker, defender)) return;
        SetText(c, " " + attacker + " VS " + defender);
        if (c1Img.IsAlive()) IconManager.instance.DisplayFlagIcons(attacker, c1Img);
        if (c2Img.IsAlive()) IconManager.instance.DisplayFlagIcons(defender, c2Img);
    }

    /// <summary>
    /// The attacker and the defender: the part of the title after its first ", " (up to the next one, when there is
    /// one), split at " Vs ". A title without those parts names none.
    /// </summary>
    public static (string attacker, string defender)? Countries(string? title)
    {
        if (string.IsNullOrEmpty(title)) return null;
        var first = title.IndexOf(", ", StringComparison.Ordinal);
        if (first < 0) return null;
        var from = first + 2;
        var second = title.IndexOf(", ", from, StringComparison.Ordinal);
        var sides = second < 0 ? title[from..] : title[from..second];
        var vs = sides.IndexOf(" Vs ", StringComparison.Ordinal);
        if (vs < 0) return null;
        var rest = sides[(vs + 4)..];
        var more = rest.IndexOf(" Vs ", StringComparison.Ordinal);
        return (sides[..vs], more < 0 ? rest : rest[..more]);
    }
}
