/*
 * Builds the tour's screen and wires two controllers to it: MenuNewTutorialManager walks the
 * steps, and MenuNewTutorialTabs shows one page at a time. MenuTabRow binds each tab's click to
 * tabs.Show, and the tour fires that click from code. MenuTourSteps then fills the pages and hands
 * their marks and tips to the tour.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// "MenuPageNewTutorial": a copy of the menu with six tabs, each a page of still buttons with its pointer marks and
/// tip boxes; the tour switches the tabs itself, a skip button leaves at any step.
/// </summary>
public sealed class MenuPageNewTutorialScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Menu tour", withHeader: false);
        var tour = screen.AddController<MenuNewTutorialManager>();
        var tabs = screen.AddController<MenuNewTutorialTabs>();

        TutorialLayout.SkipLine(screen.Body, "Skip tour", tour.OnClickSkip);
        tour.menuBtns.AddRange(MenuTabRow.Build(screen.Body, tabs));

        var holder = new GameObject("Pages", screen.Body);
        Kit.Size(holder, flexibleHeight: 1);
        var steps = new MenuTourSteps(tour);
        // The order matters twice: Show(i) pairs page i with tab i, and tips are numbered as the
        // pages are built, so Home takes 1 to 9 and Market starts at 10.
        tabs.pages =
        [
            steps.Home(Page(holder, "HomePage")),
            steps.Market(Page(holder, "MarketPage")),
            steps.Battle(Page(holder, "BattlePage")),
            steps.Country(Page(holder, "CountryPage")),
            steps.Store(Page(holder, "StorePage")),
            steps.Other(Page(holder, "OtherPage")),
        ];
        // Needs the page list filled first, since Show switches only the pages it finds there.
        tabs.Show(0);
    }

    static GameObject Page(GameObject holder, string name)
    {
        var page = Kit.Stretch(new GameObject(name, holder));
        var grid = new GameObject("Tiles", page);
        // The width is three tiles plus the two gaps between them; the height of 0 is replaced by
        // the fitter, so seven tiles make three rows.
        Kit.Pin(grid, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(3 * Theme.Tips.MockTileWidth + 2 * Theme.Tips.MockTileGap, 0), Vector2.zero);
        grid.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(Theme.Tips.MockTileWidth, Theme.Tips.MockTileHeight);
        layout.spacing = new Vector2(Theme.Tips.MockTileGap, Theme.Tips.MockTileGap);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        return page;
    }
}
