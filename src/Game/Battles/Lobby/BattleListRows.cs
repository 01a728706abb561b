using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The row templates of the battle lists: both flags around the countries, the state and the countdown.</summary>
internal static class BattleListRows
{
    const float ButtonWidth = 260;
    const float ViewButtonWidth = 170;

    /// <summary>An ongoing battle with its Fight (or Travel To Fight) button.</summary>
    public static GameObject Ongoing(GameObject holder)
    {
        var row = Kit.RowCard(holder, "OngoingBattleRow", lip: true);
        var script = row.AddComponent<RealOngoingBattleListPrefabScript>();
        Sides(row, script);
        script.join = Kit.RowButton(row, RealOngoingBattleListPrefabScript.FightLabel, "join", ButtonWidth, primary: true);
        return row;
    }

    /// <summary>A battle about to begin: no button.</summary>
    public static GameObject Upcoming(GameObject holder)
    {
        var row = Kit.RowCard(holder, "UpcomingBattleRow", lip: true);
        Sides(row, row.AddComponent<UpcomingBattleListPrefabScript>());
        return row;
    }

    /// <summary>A past battle: both countries with their flags and the button to its report.</summary>
    public static GameObject History(GameObject holder)
    {
        var row = Kit.RowCard(holder, "BattleHistoryRow", lip: true);
        var script = row.AddComponent<BattleHistoryPrefabScript>();
        script.c1Img = Kit.Flag(row, "c1Img");
        script.c = Kit.Value(row, "c", Theme.Body);
        Kit.Size(script.c.gameObject, flexibleWidth: 1);
        script.c2Img = Kit.Flag(row, "c2Img");
        script.view = Kit.RowButton(row, "View", "view", ViewButtonWidth);
        return row;
    }

    /// <summary>Names a list's row after its battle, so each row can be told apart.</summary>
    public static GameObject Named(GameObject row, long battleId)
    {
        row.name = "Battle" + Numbers.General(battleId);
        return row;
    }

    static void Sides(GameObject row, BattleListRow script)
    {
        script.c1Img = Kit.Flag(row, "c1Img");
        var middle = Kit.Stack(row, "Battle", Theme.Spacing.Line);
        script.c = Kit.Value(middle, "c", Theme.Body);
        var place = Kit.Line(middle, "Place");
        script.battleTakingPlace = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "battleTakingPlace");
        Kit.Size(script.battleTakingPlace.gameObject, flexibleWidth: 1);
        script.timer = Kit.Value(place, "timer", Theme.Small, Theme.Accent, TextAnchor.MiddleRight);
        script.timer.text = "00:00:00";
        script.c2Img = Kit.Flag(row, "c2Img");
    }
}
