/*
 * Builds two rows of buttons for the dashboard. Build makes the bottom bar, whose seven buttons
 * call methods of the dashboard script, so that script must exist first. Shortcuts makes the work,
 * training and travel buttons without any click action and returns their row; the scene then
 * passes it to DashboardHubWidgets.Attach.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's shortcuts to work, training and travel, and the bar of home buttons at the bottom.</summary>
internal static class DashboardHomeButtons
{
    const float Height = 140;

    public static GameObject Shortcuts(GameObject body)
    {
        var row = Kit.ButtonRow(body, "PlayerdashboardShortcutUI");
        // No action is given to these three buttons here; a new one also needs its click bound
        // elsewhere.
        Kit.SecondaryButton(row, "Work", name: "WorkButton");
        Kit.SecondaryButton(row, "Train", name: "TrainButton");
        Kit.SecondaryButton(row, "Travel", name: "TravelButton");
        return row;
    }

    public static void Build(GameObject body, PlayerDashBoardScript d)
    {
        var row = new GameObject("HomeButtons", body);
        Kit.Fill(row, Theme.HeaderBar.WithAlpha(0.85f), raycast: false);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        // Lets the buttons share the bar's width, so adding an eighth makes the others narrower
        // and does not widen the bar.
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = true;
        line.padding = new RectOffset(6, 6, 4, 4);
        Kit.Size(row, height: Height);
        Home(row, PixelIcon.Menu, "Menu", d.OnClickNavbar, "MenuButton");
        Home(row, PixelIcon.Briefcase, "Career", d.ChooseCareer, "CareerButton");
        Home(row, PixelIcon.Star, "Rewards", d.onClickClaimReward, "ClaimRewardButton");
        Home(row, PixelIcon.Coin, "Inventory", d.onClickInventories, "InventoryButton");
        Home(row, PixelIcon.Tasks, "Missions", d.OpenTimedMissions, "TimedMissionsButton");
        Home(row, PixelIcon.Search, "Battles", d.OnClickOpenViewMorePlayer, "ViewMoreBattleButton");
        Home(row, PixelIcon.User, "Invite", d.OnClickInvite, "ShareRewardButton");
    }

    /// <summary>
    /// Keeps the icon size and colour the same along the bar; the callers choose icon, caption,
    /// action and object name.
    /// </summary>
    static void Home(GameObject row, PixelIcon icon, string caption, Action onClick, string name)
        => Kit.IconButton(row, icon, caption, onClick, name, cell: 5, color: Theme.TextSecondary);
}
