using Engine;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "YourDemandInPre-orderMarket": the ways to the market and to a new demand, the filters, the player's
/// own demands with their Edit and Delete, and the edit and delete panels above them.
/// </summary>
public sealed class YourDemandInPreOrderMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("My Demands", withHeader: true);
        var mine = screen.AddController<YourDemandInPreOrderMarket>();
        mine.backGroundImage = Kit.Backdrop(screen);
        var panel = screen.Body;
        var links = Kit.ButtonRow(panel, "Links");
        Kit.PressedByEscape(Kit.SecondaryButton(links, "Pre-order Market", mine.onClickPreOrderMarket, "PreOrderMarketButton"));
        Kit.PrimaryButton(links, "Add Demand", mine.onClickAddYourDemandInMarket, "AddDemandButton");
        DemandPanelsBuilder.Filters(panel, mine, mine.OnClickFinishedProductTypeDropDown, mine.onClickSearchButton);
        var list = DemandPanelsBuilder.DemandList(panel, mine, DemandRow, "No demands of yours here. Add one to buy goods from other players.");
        list.RowTemplate.GetComponent<YourDemandTableRowPrefabScript>()!.screen = mine;
        DemandPanelsBuilder.MessageAndPanels(screen, mine, ownDemands: true);
    }

    /// <summary>One own demand: the product's picture and name, what is wanted at what price, and its Edit and Delete.</summary>
    static GameObject DemandRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { NameText = "ProductName", PriceColor = Theme.Money }, "DemandRow");
        var row = parts.Root.AddComponent<YourDemandTableRowPrefabScript>();
        (row.iconButton, row.iconImage, row.productNameText, row.quantityText, row.priceText) = (parts.PictureButton, parts.Picture, parts.Name, parts.Quantity, parts.Price);
        (row.namePopUp, row.namePopUpText) = (parts.NamePopUp, parts.NamePopUpText);
        var changes = Kit.RowChanges(parts.Root);
        (row.editButton, row.deleteButton) = (changes.Edit, changes.Delete);
        return parts.Root;
    }
}
