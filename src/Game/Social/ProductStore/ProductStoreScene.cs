using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "ProductStore": the free package with its watch button or the countdown to the next one, the
/// countdown to the offer's end, the packages for gold with their Buy buttons, the promo code's button, and the
/// purchase confirmation, the result popup and the promo code's panels.
/// </summary>
public sealed class ProductStoreScene : SceneBuilder
{
    public override void Build()
    {
        var screen = StoreScreen.Frame("Product Store");
        var store = screen.AddController<ProductStoreManager>();

        FreePackage(screen.Body, store);
        Packages(screen.Body, store);
        var promo = PromoCodePanels.Build(screen);
        var actions = Kit.ButtonRow(screen.Body, "Actions");
        Kit.SecondaryButton(actions, "Redeem a promo code", promo.OpenPromoInputUI, "PromoCodeButton");

        var noAd = StoreScreen.NoAd(screen);
        store.noAdPanel = noAd.Panel;
        store.noAdText = noAd.Text;
        Confirmation(screen);
        GetProductConformationUI.Build(screen);
    }

    static void FreePackage(GameObject body, ProductStoreManager store)
    {
        var offer = StoreScreen.FreeOffer(body, "FreePackage", "Watch a short video to its end and the package is yours.", store.WatchProductStoreAd);
        store.freeProductImg = offer.Picture;
        store.freeProductImg.enabled = false;
        store.freeProductText = offer.Text;
        store.timerAd = offer.TimerGroup;
        store.watchBtn = offer.WatchButton;
        // On the card, which is always active, so the countdown is registered before its group is first shown.
        offer.Card.AddComponent<ProductAdTimer>().timer = offer.Timer;
    }

    static void Packages(GameObject body, ProductStoreManager store)
    {
        var (caption, ends) = Kit.SplitLine(body, "OfferEnds", "Caption", "StoreTimer", Theme.Accent);
        caption.text = "Offer ends in";
        ends.text = "00:00:00";
        caption.gameObject.AddComponent<ProductStoreTimer>().timer = ends;
        var list = Kit.ScrollList(body, PackageRow, name: "Packages");
        store.rowTemplate = list.RowTemplate;
        store.rowParent = list.Content;
    }

    /// <summary>A package: its products in a line, its discount and prices in gold, and Buy.</summary>
    static GameObject PackageRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Package", Theme.Rows.OfferHeight, Theme.Surface, Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<ProductStorePrefabScript>();
        var items = Kit.Line(row, "Items", Theme.Spacing.Line);
        Kit.Size(items, flexibleWidth: 1);
        script.itemParent = items;
        var templates = new GameObject("ItemTemplates", row);
        templates.SetActive(false);
        script.itemTemplate = Item(templates);

        var prices = Kit.Stack(row, "Prices", width: Theme.Stores.PriceWidth, flexible: false);
        script.offTxt = Kit.Value(prices, "OffTxt", Theme.Small, Theme.Accent);
        (script.gld1, script.infoTxt) = Price(prices, "ActualPrice", Theme.Small, Theme.TextMuted);
        (script.gld2, script.disTxt) = Price(prices, "DiscountedPrice", Theme.Body, Theme.Gold);
        script.buyBtn = Kit.RowButton(row, "Buy", "BuyButton", Theme.Rows.OfferButtonWidth, primary: true);
        return row;
    }

    /// <summary>A product of a package: its picture first, its count under it.</summary>
    static GameObject Item(GameObject parent)
    {
        var item = Kit.Stack(parent, "Item", width: Theme.Stores.ItemWidth, flexible: false);
        Kit.NamedOnHover(Kit.Picture(item, "Icon", Theme.Rows.ItemPicture));
        Kit.Value(item, "Quantity", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleCenter);
        return item;
    }

    static (Image gold, Text price) Price(GameObject parent, string name, int size, Color color)
    {
        var line = Kit.Line(parent, name, Theme.Spacing.Stack);
        var gold = Kit.Picture(line, "Gold", Theme.Stores.GoldIcon);
        var price = Kit.Value(line, "Price", size, color);
        return (gold, price);
    }

    static void Confirmation(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Buy package", name: "ProductStoreConfirmationUI");
        var ui = dialog.Root.AddComponent<ProductStoreConfirmationUI>();
        ui.messageTxt = dialog.Message;
        ui.cancelBtn = Kit.SecondaryButton(dialog.Buttons, "Cancel", ui.OnClickCancel, "CancelButton");
        ui.buyBtn = Kit.PrimaryButton(dialog.Buttons, "Buy", ui.OnClickBuy, "BuyButton");
    }
}
