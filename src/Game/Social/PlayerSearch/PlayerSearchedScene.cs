/*
 * Lays out the search results and hands the parts to SearchPlayerResult, which fills them from the
 * reply.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The scene "PlayerSearchedScene": every player the header's search found, each row opening his profile.</summary>
public sealed class PlayerSearchedScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Players", withHeader: true);
        var result = screen.AddController<SearchPlayerResult>();
        result.bgForSearchScene = Kit.Backdrop(screen);
        result.searchedText = Kit.Label(screen.Body, "", Theme.Body, Theme.TextSecondary, "SearchedText");
        // The two texts are found by position: SearchPlayerResult writes the name first and the id
        // second, then reads the id back from the second on a tap.
        var list = Kit.ScrollList(screen.Body, new RowLayout(texts: 2), name: "Hits");
        result.playerNameIndividualObjectToDisplayInPanel = list.RowTemplate;
        result.rowParent = list.Content;
        result.emptyText = Kit.EmptyListText(list, "No player has that name.");
    }
}
