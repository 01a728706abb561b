using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The product store: packages of products for gold, each bought after a confirmation; the free package for a
/// watched ad while the world offers one, else the countdown to the next; and the countdown to the offer's end.
/// Every purchase and collected package asks for the store again and refreshes the header.
/// </summary>
public sealed class ProductStoreManager : Singleton<ProductStoreManager>, IProductStoreAdScreen
{
    public const string OfferPath = "mmorpg/market/system-market/get-offer";
    public const string BuyPath = "mmorpg/market/system-market/buy-offer?packageId=";
    public const string NextDropText = "Next Drop in";

    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public Text? freeProductText;
    public Image? freeProductImg;
    public Button? watchBtn;
    public GameObject? timerAd;
    public GameObject? noAdPanel;
    public Text? noAdText;

    /// <summary>The last free package seen while an ad was on offer; what a watched ad collects.</summary>
    public int freePackageId;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        GetInitData();
        SendScreenView();
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Guard(GetInitData);
    }

    public void GetInitData() => StartRoutine(Rest.GetWebRequestWithToken<ProductStoreMainPojo>(Urls.serverURL + OfferPath, FillStore));

    void FillStore(ProductStoreMainPojo reply)
    {
        if (watchBtn.IsAlive()) watchBtn.gameObject.SetActive(false);
        if (timerAd.IsAlive()) timerAd.SetActive(false);
        DestroyRows(rowParent);
        var packages = reply.packages ?? [];
        AddRows(rowTemplate, rowParent, packages.Where(p => p is { free: false }),
            (row, package) => row.GetComponent<ProductStorePrefabScript>()!.FillRowData(package));

        if (reply.adAvailable)
        {
            foreach (var package in packages.Where(p => p is { free: true })) OfferFree(package!);
            if (watchBtn.IsAlive()) watchBtn.gameObject.SetActive(true);
        }
        else
        {
            if (timerAd.IsAlive()) timerAd.SetActive(true);
            SetText(freeProductText, NextDropText);
            if (freeProductImg.IsAlive()) freeProductImg.enabled = false;
            ProductAdTimer.instance.StartTimer(reply.nextWatchAddAvailableDate, reply.curSystemDate);
        }
        ProductStoreTimer.instance.StartTimer(reply.timerEndDate, reply.curSystemDate);
    }

    /// <summary>The free package on offer: its first product, named and pictured.</summary>
    void OfferFree(ProductStorePackage package)
    {
        freePackageId = package.packageId;
        // A free package with no products is a fault of the reply; it ends in the one global handler.
        var first = (package.productList ?? [])[0];
        SetText(freeProductText, "get free " + Numbers.General(first.quantity) + " " + first.productName);
        if (!freeProductImg.IsAlive()) return;
        IconManager.instance.DisplayiconForImageObject(first.productName, freeProductImg);
        freeProductImg.enabled = true;
    }

    public void WatchProductStoreAd() => Guard(() =>
    {
        if (RewardedAdsManager.registered is { ProductStoreAdReady: true } ads) ads.ShowProductStoreAd();
        else ShowMessage(this, noAdPanel, noAdText, StoreScreen.NoAdMessage, 3f);
    });

    /// <summary>A product-store ad was watched to its end: the world gives the free package.</summary>
    public void BuyFreePackage() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithToken<ServerMessageDTO>(UrlBuilder.Append(Urls.serverURL + BuyPath, freePackageId), FreePackageCollected)));

    void FreePackageCollected(ServerMessageDTO reply)
    {
        if (GetProductConformationUI.instance.IsAlive()) GetProductConformationUI.instance.OpenUIForKeyProductStore(reply.message);
        GetInitData();
        RefreshHeader();
    }

    /// <summary>Buys one package; the routine ends when the world has answered. A false reply changes nothing.</summary>
    public IEnumerator BuyPackage(int packageId) =>
        Rest.GetWebRequestWithToken<bool>(UrlBuilder.Append(Urls.serverURL + BuyPath, packageId), bought =>
        {
            if (!bought) return;
            GetInitData();
            RefreshHeader();
        });
}
