using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// What every battle report draws the same way from its record: both countries and the state, the shares of the
/// total damage with the bar, both totals, the top-fighter rows, the latest fighters, the flags and a won trophy.
/// </summary>
public static class BattleReportBody
{
    public const string NoShare = "0 %";
    public static readonly Color WonTrophy = new(180 / 255f, 173 / 255f, 124 / 255f, 1);

    public static void Names(Text? teamAName, Text? teamBName, Text? stateName, RealBattleHistoryPOJO r)
    {
        ArgumentNullException.ThrowIfNull(r);
        SetText(teamAName, r.attackerName);
        SetText(teamBName, r.defenderName);
        SetText(stateName, r.stateName);
    }

    /// <summary>Each side's share with two decimals; with no damage at all both read "0 %" and the bar stands halfway.</summary>
    public static void Shares(Slider? battleSlider, Text? teamAWinPercent, Text? teamBWinPercent, RealBattleHistoryPOJO r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var total = r.firstTeamTotDamage + r.secTeamTotDamage;
        if (total == 0)
        {
            SetText(teamAWinPercent, NoShare);
            SetText(teamBWinPercent, NoShare);
            Bar(battleSlider, 1, 0.5f);
            return;
        }
        Bar(battleSlider, (float)total, (float)r.firstTeamTotDamage);
        SetText(teamAWinPercent, Numbers.Format(r.firstTeamTotDamage / total * 100, "f2") + "%");
        SetText(teamBWinPercent, Numbers.Format(r.secTeamTotDamage / total * 100, "f2") + "%");
    }

    public static void Totals(Text? totalAttackDamage, Text? totalDefendDamage, RealBattleHistoryPOJO r)
    {
        ArgumentNullException.ThrowIfNull(r);
        SetText(totalAttackDamage, Numbers.Format(r.firstTeamTotDamage, "#"));
        SetText(totalDefendDamage, Numbers.Format(r.secTeamTotDamage, "#"));
    }

    /// <summary>
    /// The rows of one side, cleared first, one per fighter in list order. With <paramref name="keys"/> a row shows
    /// the keys of its place, when the list has an entry for it; without, every row is plain.
    /// </summary>
    public static void Fighters(GameObject? template, GameObject? parent, List<TopFighters>? fighters, List<int>? keys)
    {
        DestroyRows(parent);
        if (fighters is null) return;
        AddPlacedRows(template, parent, fighters, (row, fighter, place) =>
        {
            var script = row.GetComponent<TopFightersPrefabScript>()!;
            if (keys is not null && place <= keys.Count) script.FillRowDataWithKeyInformation(fighter, keys[place - 1]);
            else script.FillRowData(fighter);
        });
    }

    /// <summary>The latest fighter's line: name and damage, or "TBD" when nobody has fought on that side.</summary>
    public static void Latest(Text? line, TopFighters? fighter) =>
        SetText(line, fighter is null ? TopFightersTable.Nobody : fighter.playerName + " : " + Numbers.Format(fighter.playerDamage, "#"));

    /// <summary>Each country's flag; a name the lookup does not know leaves the picture.</summary>
    public static void Flags(Image? teamAFlag, Image? teamBFlag, RealBattleHistoryPOJO r)
    {
        ArgumentNullException.ThrowIfNull(r);
        if (teamAFlag.IsAlive()) IconManager.instance.DisplayFlagIconsiconForGameObjectForBattleHistory(r.attackerName, teamAFlag.gameObject);
        if (teamBFlag.IsAlive()) IconManager.instance.DisplayFlagIconsiconForGameObjectForBattleHistory(r.defenderName, teamBFlag.gameObject);
    }

    /// <summary>Colours the trophy of <paramref name="round"/> (1 to 3); nothing ever turns one back.</summary>
    public static void Trophy(Image[] trophies, int round)
    {
        ArgumentNullException.ThrowIfNull(trophies);
        if (round >= 1 && round <= trophies.Length && trophies[round - 1].IsAlive()) trophies[round - 1].color = WonTrophy;
    }

    /// <summary>The winner of <paramref name="round"/> as the record lists it; false when the list has no entry for it.</summary>
    public static bool RoundWinner(RealBattleHistoryPOJO r, int round, out string? winner)
    {
        ArgumentNullException.ThrowIfNull(r);
        winner = null;
        if (round < 1 || round > 3 || r.roundWiseWinnerList is not { } list || list.Count < round || list[round - 1] is not { } entry) return false;
        winner = entry.winner;
        return true;
    }

    static void Bar(Slider? slider, float max, float value)
    {
        if (!slider.IsAlive()) return;
        slider.minValue = 0;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
    }

    /// <summary>Shows or hides one of the report's ways on, where it is there.</summary>
    public static void Show(GameObject? way, bool shown)
    {
        if (way.IsAlive()) way.SetActive(shown);
    }
}
