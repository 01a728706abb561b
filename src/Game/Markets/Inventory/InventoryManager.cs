using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The inventory scene's controller: asks for everything the player owns, shows it in the four tabs (on the money
/// tab where the header bar opened the scene), and leads to the sell panels and the stock market.
/// </summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    public const string InventoryScene = "Inventory";
    public const string FromHeaderScene = "InventoryMonie";
    public const string StockScene = "Stock";
    public const string Background = "Background Work";

    // Set in the scene.
    public bool openFromHeader;
    public Image? backGround;

    // State.
    public PlayerInventoryItemList? playerTotalInventoryItemList;
    public long playerId;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        playerId = PlayerSession.Instance.playerId;
    }

    protected override void Start() => Guard(() =>
    {
        LoadPlayerInventoryItemListInitial();
        if (backGround.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, backGround);
    });

    public void LoadPlayerInventoryItemListInitial()
    {
        var url = UrlBuilder.Append(Urls.urlForPlayersTotalInventoryItemList, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerInventoryItemList>(url, inventory =>
        {
            if (inventory is null) return;
            playerTotalInventoryItemList = inventory;
            if (!MyInventoryParentUI.instance.IsAlive()) return;
            if (openFromHeader) MyInventoryParentUI.instance.LoadUIFromHeader(inventory);
            else MyInventoryParentUI.instance.LoadUI(inventory);
        }));
    }

    /// <summary>Nothing to sell, nothing happens.</summary>
    public void OnClickOpenSellProductInMyInventoryForm() => Guard(() =>
    {
        if (playerTotalInventoryItemList?.products is not { Count: > 0 }) return;
        MyInventorySellProductParentUI.instance?.LoadUI();
        MyInventoryParentUI.instance?.Close();
    });

    public void OnClickOpenSellMoneyParent() => Guard(() =>
    {
        MyInventorySellMoneyParentUI.instance?.LoadUI(playerTotalInventoryItemList?.monies ?? []);
        MyInventoryParentUI.instance?.Close();
    });

    public void OnClickOpenEstateForm() => Guard(() =>
    {
        if (playerTotalInventoryItemList?.estates is not { Count: > 0 } estates) return;
        MyInventorySellEstateParentUI.instance?.LoadUI(estates);
        MyInventoryParentUI.instance?.Close();
    });

    /// <summary>Back from a sell panel: the whole inventory is asked again and every tab rebuilt.</summary>
    public void BackButton() => Guard(() =>
    {
        MyInventorySellProductParentUI.instance?.Close();
        MyInventorySellMoneyParentUI.instance?.Close();
        MyInventorySellEstateParentUI.instance?.Close();
        LoadPlayerInventoryItemListInitial();
    });

    public void OpenStockScene() => Guard(() => SceneManager.LoadScene(StockScene));
}
