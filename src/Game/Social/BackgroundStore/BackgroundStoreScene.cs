/*
 * Builds the store's widgets and hands them to the scripts that run them, holding no state itself.
 * The list's row template and content go to BackgroundStoreManager, which fills them from the
 * world's reply and refills them after a purchase or a use. A tapped price leads from the row
 * script through the manager to the dialog built here, whose Buy button runs the manager's
 * purchase.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The scene "BackgroundStore": one row a background with its picture and Use or its price, the purchase confirmation, and Back.</summary>
public sealed class BackgroundStoreScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Background Store", withHeader: true);
        Kit.Backdrop(screen);
        var store = screen.AddController<BackgroundStoreManager>();
        Kit.Label(screen.Body, "Pick the picture behind your dashboard. Buy one for gold, or put on one you own.", Theme.Small, Theme.TextMuted, "Hint");
        var list = Kit.ScrollList(screen.Body, BackgroundRow, name: "Backgrounds");
        store.rowTemplate = list.RowTemplate;
        store.rowParent = list.Content;
        var actions = Kit.ButtonRow(screen.Body, "Actions");
        Kit.BackButton(actions, "Back", store.OnClickBack);
        Confirmation(screen);
    }

    /// <summary>A background: its picture, and at the right Use or the price in gold.</summary>
    static GameObject BackgroundRow(GameObject holder)
    {
        // The height is the picture's plus the row padding twice, above and below it.
        var row = Kit.RowCard(holder, "Background", Theme.Stores.BackgroundHeight + 2 * Theme.Rows.PaddingY, Theme.Surface, Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<BackgroundStorePrefabScript>();
        script.backgroundImg = Kit.Picture(row, "BackgroundImg", Theme.Stores.BackgroundWidth, Theme.Stores.BackgroundHeight);
        script.backgroundImg.color = Theme.SurfaceRaised;
        // An empty object that takes the row's spare width, which pushes the buttons after it to
        // the right edge.
        Kit.Size(new GameObject("Room", row), flexibleWidth: 1);
        // Use and the price button are both built into each row; FillRowData hides both, then
        // shows one at most, and neither for the background already on.
        script.useBtn = Kit.RowButton(row, "Use", "UseButton", Theme.Stores.PriceWidth);
        var price = Kit.PriceButton(row, "GoldButton", Theme.Stores.PriceWidth);
        (script.gldBtb, script.gldImg, script.gldTxt) = (price.Button, price.Icon, price.Price);
        return row;
    }

    static void Confirmation(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Buy background", name: "BgBuyConformationUI");
        var ui = dialog.Root.AddComponent<BgBuyConformationUI>();
        ui.messageTxt = dialog.Message;
        ui.cancelBtn = Kit.SecondaryButton(dialog.Buttons, "Cancel", ui.OnClickCancel, "CancelButton");
        ui.buyBtn = Kit.PrimaryButton(dialog.Buttons, "Buy", ui.OnClickBuy, "BuyButton");
    }
}
