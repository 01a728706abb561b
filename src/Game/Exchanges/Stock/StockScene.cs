/*
 * Builds the stock market screen and wires it to one StockMarketManager, which holds the
 * behaviour. Build adds the manager first, because the controls and dialogs that follow take its
 * methods as click handlers and write their labels, field and buttons into it. The table, the
 * confirmations and the notices each get a component of their own, which the manager reaches
 * through that type's instance. A click goes to the manager directly, or through a confirmation
 * panel that passes it on.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "Stock": the index chart's place on the left, where the web view shows it, and beside it the price,
/// the quantity and the trade, table and home buttons; the holding table, the two confirmations and the notices
/// open over both.
/// </summary>
public sealed class StockScene : SceneBuilder
{
    /// <summary>
    /// Stands in a figure until a holding reply fills it; with no holding, net worth, profit and
    /// share count keep it.
    /// </summary>
    public const string Empty = "—";

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var manager = screen.Root.AddComponent<StockMarketManager>();
        var market = Kit.Line(screen.Body, "Market", Theme.Spacing.Gap, TextAnchor.UpperLeft);
        Kit.Size(market, flexibleHeight: 1);
        ChartPlace(market);
        Controls(market, manager);
        var message = Kit.ScreenMessage(screen, "MessagePanel");
        (manager.messagePanel, manager.messageText) = (message.Panel, message.Text);
        Table(screen, manager);
        Confirmations(screen, manager);
        Notices(screen, manager);
    }

    /// <summary>What shows where the chart goes while the web view is hidden.</summary>
    static void ChartPlace(GameObject market)
    {
        var chart = Kit.Stack(market, "Chart");
        Kit.Label(chart, "Stock index chart", Theme.Small, Theme.TextMuted, "ChartHint");
    }

    static void Controls(GameObject market, StockMarketManager manager)
    {
        // The manager keeps the web view off the right third of the screen, 640 of a width of
        // 1920, and this column has to fit there or the view would overlap it.
        var column = Kit.Stack(market, "Controls", Theme.Spacing.Gap, width: Theme.Controls.WebViewSideWidth);
        var price = Kit.Card(column, "Price");
        Kit.Caption(price, "STOCK PRICE", "PriceCaption");
        manager.currPrice = Kit.Value(price, "currPrice", Theme.Heading, Theme.Gold);
        manager.currPrice.fontStyle = FontStyle.Bold;
        Kit.Label(price, "in gold a share", Theme.Caption, Theme.TextMuted, "PriceUnit");
        manager.qty = Kit.FormField(column, "Shares", "0", InputField.ContentType.IntegerNumber, "QuantityField");
        // The manager keeps both trade buttons unusable from its Start until the first index
        // arrives, so it needs these two references.
        manager.buyButton = Kit.PrimaryButton(column, "Buy", manager.OpenBuyStockUI, "BuyButton");
        manager.sellButton = Kit.PrimaryButton(column, "Sell", manager.OpenSellStockUI, "SellButton");
        Kit.SecondaryButton(column, "My Stock", manager.OnClickOpenTable, "TableButton");
        Kit.SecondaryButton(column, "Home", manager.OpenHome, "HomeButton");
        // Messages and errors from the web view land here, by way of the manager's ShowStatus.
        manager.status = Kit.Label(column, "", Theme.Caption, Theme.TextMuted, "Status");
    }

    /// <summary>The holding table: one row of the holding's figures, rebuilt from each holding reply.</summary>
    static void Table(KitScreen screen, StockMarketManager manager)
    {
        var dialog = Kit.Dialog(screen, "Your Stock", "", "StockTableUI");
        dialog.Message.gameObject.SetActive(false);
        var table = dialog.Root.AddComponent<StockTableUI>();
        // The template hangs on the dialog's root and its copies on the content, so clearing old
        // rows leaves the template alone. It stays inactive, and LoadTable activates each copy.
        var template = Kit.Card(dialog.Root, "StockRow");
        var row = template.AddComponent<StockTablePrefabScript>();
        row.investment = Figure(template, "Investment", "Investment");
        row.netWorth = Figure(template, "Net worth", "NetWorth");
        row.unrealizedProfit = Figure(template, "Unrealized profit", "UnrealizedProfit");
        row.tSQ = Figure(template, "Total shares", "TotalShares");
        row.gIH = Figure(template, "Gold in hand", "GoldInHand");
        template.SetActive(false);
        (table.tableRowPrefab, table.tableRowParent) = (template, dialog.Content);
        Kit.PrimaryButton(dialog.Buttons, "Close", manager.OnClickCloseTable, "CloseButton");
    }

    static Text Figure(GameObject card, string caption, string name)
    {
        var figure = Kit.Figure(Kit.Line(card, name + "Line"), caption, name, column: true);
        figure.text = Empty;
        return figure;
    }

    static void Confirmations(KitScreen screen, StockMarketManager manager)
    {
        var buy = Kit.Dialog(screen, "Buy Stock", "", "BuyStockUI");
        var buying = buy.Root.AddComponent<BuyStockUI>();
        buying.msg = buy.Message;
        Kit.SecondaryButton(buy.Buttons, "Cancel", buying.OnClickClose, "CancelButton");
        // The manager passes this button to Locking together with the trade request, so it must be
        // the one that sends the trade.
        buying.confirmButton = Kit.PrimaryButton(buy.Buttons, "Buy", buying.OnClickBuyStock, "ConfirmButton");

        var sell = Kit.Dialog(screen, "Sell Stock", "", "SellStockUI");
        var selling = sell.Root.AddComponent<SellStockUI>();
        selling.msg = sell.Message;
        Kit.SecondaryButton(sell.Buttons, "Cancel", selling.OnClickClose, "CancelButton");
        selling.confirmButton = Kit.PrimaryButton(sell.Buttons, "Sell", selling.OnClickSellStock, "ConfirmButton");
    }

    static void Notices(KitScreen screen, StockMarketManager manager)
    {
        var success = Kit.Dialog(screen, "Success", "Your trade went through.", "StockSucessUI");
        success.Root.AddComponent<StockSucessUI>();
        Kit.PrimaryButton(success.Buttons, "OK", manager.CloseSucessUI, "CloseButton");

        var noStock = Kit.Dialog(screen, "Not Enough Shares", "You do not hold that many shares.", "NoStockUI");
        // No button is added: the manager closes this notice itself after NoStockSeconds, 1 s, and
        // then lets the web view return.
        noStock.Root.AddComponent<NoStockUI>();
    }
}
