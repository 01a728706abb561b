/*
 * Lays out the president's tool tiles in two grids and wires each to its handler on the dashboard
 * script. Build stores some of the buttons in the dashboard's fields, and the dashboard later uses
 * those fields to put on the pictures. War tiles are not stored, because each carries a component
 * that puts on its own picture.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The president's tools in a scrolling column: the country's tools, then the war tools with the war picture.</summary>
internal static class PresidentDashboardTools
{
    /// <summary>How strongly a tool's picture shows through its tile.</summary>
    const float ArtOpacity = 0.07f;

    public static void Build(GameObject body, PresidentDashboardMainScript d, Action openMinisters)
    {
        var content = Kit.ScrollArea(body, "Tools", Theme.Spacing.RowGap).Content;

        var country = Kit.TileGrid(content, "CountryTools", "Country").Grid;
        d.CountryTresure_Btn = Tool(country, "Treasury", d.onclickCountryTreasure, Theme.Gold);
        d.Tax_Btn = Tool(country, "Tax", d.onclickTax, Theme.Gold);
        d.PresidentSalary_Btn = Tool(country, "Salary", d.onclickPresidentSalary, Theme.Gold);
        Tool(country, "Inventory", d.onclickLoadInventoryFromPresidentdashBoard, Theme.Gold);
        d.AcceptCitizenship_Btn = Tool(country, "Citizenship", d.onclickAcceptCitizenship, Theme.Info);
        // The action comes from the caller because the ministers open as a panel on this screen,
        // not as a scene the dashboard loads.
        Tool(country, "Ministers", openMinisters, Theme.Info);
        d.Companies_Btn = Tool(country, "Companies", d.onclickCompanies, Theme.Info);
        Tool(country, "Live Battles", d.OnClickOpenViewMorePlayer, Theme.Danger);

        var war = Kit.TileGrid(content, "WarTools", "War and diplomacy").Grid;
        War(war, "Declare War", d.onclickDeclareWar);
        War(war, "Attack Region", d.onclickAttackRegion);
        War(war, "Propose Allies", d.onclickProposeAllies);
        War(war, "Battle Orders", d.onclickSetBattleOrders);
        War(war, "Execute Weapon", d.onclickExecuteWeapon);
        War(war, "Resistance", d.onclickInitiateResistance);
        // Sits among the war tools but is made with Tool, since the dashboard gives it a picture
        // of its own; War would add a component that puts the shared war picture on the same
        // layer.
        d.HireMercenary_Btn = Tool(war, "Hire Mercenaries", d.onclickHireMercenaries, Theme.Danger);
    }

    /// <summary>A tool tile with a picture layer that the dashboard dresses on entry.</summary>
    static Button Tool(GameObject grid, string label, Action onClick, Color mark)
        => Kit.Tile(grid, label, onClick, mark, button => Kit.Art(button.gameObject, ArtOpacity, PresidentDashboardMainScript.ToolArt));

    static void War(GameObject grid, string label, Action onClick)
        => Tool(grid, label, onClick, Theme.Danger).gameObject.AddComponent<PresidentDashBoardButtonsPrefabScript>();
}
