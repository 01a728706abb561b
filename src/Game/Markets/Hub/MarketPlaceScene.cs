/*
 * Builds the hub screen and joins it to its controller. MarketPlaceUI sits on the index card,
 * fills the price text made here, and receives the presses of both market buttons to load the next
 * scene.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The scene "MarketPlace": the stock index on its card, and the way to the product and stock markets.</summary>
public sealed class MarketPlaceScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Markets", withHeader: true);
        var card = Kit.Card(screen.Body, "StockIndex");
        var hub = card.AddComponent<MarketPlaceUI>();
        Kit.Caption(card, "STOCK INDEX", "Heading");
        // MarketPlaceUI writes each fetched index into this text and reaches it only through this
        // field.
        hub.currPrice = Kit.Value(card, "currPrice", Theme.Heading, Theme.Gold);
        hub.currPrice.fontStyle = FontStyle.Bold;
        Kit.Label(card, "The index is fetched again every 35 seconds.", Theme.Caption, Theme.TextMuted, "Hint");

        var buttons = Kit.ButtonRow(screen.Body, "Markets");
        Kit.PrimaryButton(buttons, "Product Market", hub.GoTOProductMarket, "ProductMarketButton");
        Kit.PrimaryButton(buttons, "Stock Market", hub.GoToStockMarket, "StockMarketButton");
    }
}
