/*
 * Builds the three dialogs a chest needs and hands each dialog's script the row template and the
 * parent its rows go under. The contents dialog is filled by RewardInfoUI's own request, while the
 * strip and the prize are both filled when RewardsManager receives a prize. The prize dialog then
 * stays shut until the strip has stopped and ShowReward swaps the two.
 */
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The reward screen's panels: a chest's possible contents, the strip with its mark, and the prize.</summary>
internal static class RewardsPanels
{
    public static void Info(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Chest contents", "This chest may hold:", name: "RewardInfoUI");
        var ui = dialog.Root.AddComponent<RewardInfoUI>();
        var list = Kit.RowList(dialog.Content, "Products", ProductRow);
        ui.tableRowPrefab = list.Template;
        ui.tableRowParent = list.Rows;
        Kit.PrimaryButton(dialog.Buttons, "Close", ui.OnClickClose, "CloseButton");
        Kit.CloseOnBackdrop(dialog, ui.OnClickClose);
    }

    /// <summary>
    /// Shares its script with the strip's rows, but these rows are filled through FillInfoData from
    /// a bare product name instead of a package.
    /// </summary>
    static GameObject ProductRow(GameObject holder)
    {
        var row = Kit.Line(holder, "Product", Theme.Spacing.IconGap);
        var script = row.AddComponent<PossibleRewardPrefabScript>();
        script.Poduction = Kit.Picture(row, "Poduction", Theme.Rows.ItemPicture);
        script.possibleRewardName = Kit.Value(row, "Name");
        return row;
    }

    /// <summary>The strip in a window that clips it, under a mark at the window's middle that is the trigger zone.</summary>
    public static void Spin(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Opening the chest", "", name: "RewardSpinUI");
        Kit.FoldingWhenEmpty(dialog.Message);
        var ui = dialog.Root.AddComponent<RewardSpinUI>();
        // LoadRewardSpinner copies this into speedser at each spin. From 25, with 0.04 added each
        // moving frame, it takes about 350 frames to pass the stop speed of 39.
        ui.startingSpeed = RewardsScene.StartingSpeed;
        ui.speedser = RewardsScene.StartingSpeed;

        var window = new GameObject("Window", dialog.Content);
        Kit.Size(window, height: Theme.Stores.StripHeight, flexibleWidth: 1);
        Kit.Fill(window, Theme.Background, raycast: false);
        window.AddComponent<RectMask2D>();
        // Update moves only this object, and the rows travel with it as its children. It hangs
        // inside the window so that the mask cuts off whatever lies outside.
        var strip = new GameObject("Strip", window);
        Kit.Pin(strip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.zero, Vector2.zero);
        ui.tableRowParent = strip;

        // Created after the strip, so that as the later sibling it is drawn over the passing rows.
        var mark = new GameObject("RewardBoxSpinController", window);
        Kit.Pin(mark, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(Theme.Stores.StripMarkWidth, Theme.Stores.StripHeight), Vector2.zero);
        Kit.Fill(mark, Theme.Accent, raycast: false);
        // The zone reports rows by their RectCollider, and the controller then makes the row the
        // strip's last child. That changes only the drawing order, because rows are placed by
        // explicit positions; a layout group on the strip would make them jump.
        mark.AddComponent<TriggerZone>();
        mark.AddComponent<RewardBoxSpinController>();

        // The template lives outside the strip, so clearing the strip's rows before a spin leaves
        // it alone. The holder is inactive to keep it hidden, and PlaceRows activates each copy.
        var templates = new GameObject("StripTemplates", dialog.Content);
        templates.SetActive(false);
        ui.tableRowPrefab = StripRow(templates);
    }

    /// <summary>A package on the strip: a card of fixed size, so the strip can lay its rows end to end.</summary>
    static GameObject StripRow(GameObject holder)
    {
        var row = new GameObject("Package", holder);
        // PlaceRows reads a row's width straight after creating it to place the next, so the width
        // must be set here and not left to a later layout pass. A width of w puts the rows at 0, w
        // + 10, 2w + 20 and so on.
        Kit.Pin(row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.Stores.StripRowWidth, Theme.Stores.StripRowHeight), Vector2.zero);
        Kit.Fill(row, Theme.SurfaceRaised, raycast: false);
        var column = Kit.Column(row, Theme.Spacing.Stack, new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, Theme.Rows.PaddingY, Theme.Rows.PaddingY));
        column.childAlignment = TextAnchor.MiddleCenter;
        row.AddComponent<RectCollider>();
        var script = row.AddComponent<PossibleRewardPrefabScript>();
        script.Poduction = Kit.Picture(row, "Poduction", Theme.Stores.OfferPicture);
        script.possibleRewardName = Kit.Value(row, "Name", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleCenter);
        script.possibleRewardName.horizontalOverflow = HorizontalWrapMode.Wrap;
        return row;
    }

    /// <summary>
    /// Continue calls the manager's ReloadScene, not the method of that name on RewardDetailUI,
    /// which would load the whole scene again. The manager's version also brings back the chest
    /// list, which was closed when the prize arrived.
    /// </summary>
    public static void Prize(KitScreen screen, RewardsManager manager)
    {
        var dialog = Kit.Dialog(screen, "You won", "", name: "RewardDetailUI");
        Kit.FoldingWhenEmpty(dialog.Message);
        var ui = dialog.Root.AddComponent<RewardDetailUI>();
        var list = Kit.RowList(dialog.Content, "Prize", PrizeRow);
        ui.tableRowPrefab = list.Template;
        ui.tableRowParent = list.Rows;
        // Named as a close, so Escape goes on as the button does.
        Kit.PrimaryButton(dialog.Buttons, "Continue", manager.ReloadScene, "CloseButton");
    }

    static GameObject PrizeRow(GameObject holder)
    {
        var row = Kit.Line(holder, "Product", Theme.Spacing.IconGap);
        var script = row.AddComponent<RewardPrefabScript>();
        script.Poduction = Kit.Picture(row, "Poduction", Theme.Rows.ItemPicture);
        script.rewardName = Kit.Value(row, "RewardName", Theme.Body, Theme.Gold);
        return row;
    }
}
