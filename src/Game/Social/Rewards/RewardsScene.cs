/*
 * Builds the rewards screen, creating the controller first because the chest card and the prize
 * dialog are wired to it. RewardsManager requests the chest list on Start, and RewardBoxManager
 * then fills the card or shows the warning. A row's Open button goes through RewardBoxManager to
 * RewardsManager, whose reply fills the strip and prize dialogs made by RewardsPanels.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "Rewards": the keys held with the way to the key store, the chest list (closed until it arrives),
/// and the three panels of an opening: what a chest may hold, the strip, and the prize.
/// </summary>
public sealed class RewardsScene : SceneBuilder
{
    public const string RewardSound = "sounds/Reward";

    /// <summary>The strip's speed at the start of every spin, in layout units a second.</summary>
    public const float StartingSpeed = 25;

    public override void Build()
    {
        var screen = Kit.Screen("Rewards", withHeader: true);
        Kit.Backdrop(screen);
        var manager = screen.AddController<RewardsManager>();
        Chests(screen.Body, manager);
        RewardsPanels.Info(screen);
        RewardsPanels.Spin(screen);
        RewardsPanels.Prize(screen, manager);
    }

    static void Chests(GameObject body, RewardsManager manager)
    {
        var card = Kit.Card(body, "RewardBoxManager");
        Kit.Size(card, flexibleHeight: 1);
        // LoadRewardBoxes and LoadWarning both open the card, so it stays shut until a reply
        // comes; a null reply leaves it as it is.
        Kit.Closed(card.AddComponent<FadeGroup>());
        var chests = card.AddComponent<RewardBoxManager>();

        var keys = Kit.Line(card, "Keys", Theme.Spacing.IconGap);
        // No picture is set here or on the hint's key below: RewardsManager.Start puts the same
        // key icon into both.
        manager.keyImgNeeded1 = Kit.Picture(keys, "KeyPicture", Theme.Stores.GoldIcon * 2);
        Kit.Title(keys, "Your keys", "Caption");
        chests.totalPlayerKeys = Kit.Value(keys, "TotalKeys", Theme.Body, Theme.Gold);
        chests.totalPlayerKeys.text = "0";
        Kit.Size(chests.totalPlayerKeys.gameObject, flexibleWidth: 1);
        // Despite its name, the handler loads the scene "IAP", which is where this button leads.
        chests.buyKeys = Kit.RowButton(keys, "Get keys", "BuyKeysButton", Theme.Rows.OfferButtonWidth + Theme.Rows.PaddingX * 2, onClick: manager.OnClickOpenRewardScene);

        var hint = Kit.Line(card, "Hint", Theme.Spacing.IconGap);
        manager.keyImgNeeded2 = Kit.Picture(hint, "KeyPicture", Theme.Stores.GoldIcon);
        Kit.Label(hint, "Spend keys from tasks, missions and ads on a chest. Info shows what it may hold.", Theme.Small, Theme.TextMuted, "Text");

        var list = Kit.ScrollList(card, ChestRow, name: "Chests");
        chests.tableRowPrefab = list.RowTemplate;
        chests.tableRowParent = list.Content;
        // The warning sits beside the row template, not among the list's rows, so clearing the
        // list cannot destroy it. LoadWarning puts an activated copy into the list each time.
        var warning = Kit.Label(list.RowTemplate.parent!, "You have no keys yet. Earn them from tasks, missions and the key store's ads.",
            Theme.Body, Theme.TextSecondary, "Warning", TextAnchor.MiddleCenter);
        Kit.Size(warning.gameObject, height: Theme.Rows.OfferHeight);
        chests.waringText = warning.gameObject;

        var sound = new GameObject("AudioForReward", card);
        // Serves as a plain sound player: nothing clicks it, and PlayRewardSound calls its
        // ClickedSound when a prize arrives.
        sound.AddComponent<ButtonFX>().clickFx = RewardSound;
        chests.AudioForReward = sound;
    }

    /// <summary>A chest: its picture, its price in keys, Info and Open.</summary>
    static GameObject ChestRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Chest", Theme.Stores.ChestPicture + 2 * Theme.Rows.PaddingY, Theme.Surface, Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<ChestBoxPrefabScript>();
        script.Poduction = Kit.Picture(row, "Poduction", Theme.Stores.ChestPicture);
        var price = Kit.Line(row, "Price", Theme.Spacing.Stack);
        Kit.Size(price, flexibleWidth: 1);
        script.keys = Kit.Picture(price, "Keys", Theme.Stores.GoldIcon);
        script.keyInfo = Kit.Value(price, "KeyInfo", Theme.Body, Theme.Gold);
        Kit.Caption(price, "keys", "KeysCaption");
        // Info and Open get no click handler here, because the template belongs to no chest;
        // FillRowData binds them to each chest's name and packages.
        script.info = Kit.RowButton(row, "Info", "InfoButton", Theme.Rows.OfferButtonWidth);
        script.open = Kit.RowButton(row, "Open", "OpenButton", Theme.Rows.OfferButtonWidth, primary: true);
        return row;
    }
}
