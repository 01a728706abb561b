using System.Collections;
using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "BackgroundStore": the world's backgrounds, each bought for gold after a confirmation or, when owned,
/// put on; every change asks for the whole list again, so the rows show the world's own flags.
/// </summary>
public sealed class BackgroundStoreManager : Singleton<BackgroundStoreManager>
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? rowParent;

    /// <summary>The background whose purchase is being confirmed.</summary>
    public int selectedBgId;

    /// <summary>The last list, so the confirmation can name the price.</summary>
    List<BackgroundStoreListPojo> backgrounds = new();

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        GetBackgrounds();
    });

    public void GetBackgrounds() => StartRoutine(Rest.GetWebRequestWithToken<List<BackgroundStoreListPojo>>(Urls.urlForBackgroundStoreInit, FillList));

    void FillList(List<BackgroundStoreListPojo>? reply)
    {
        backgrounds = reply?.Where(b => b is not null).ToList() ?? [];
        DestroyRows(rowParent);
        AddRows(rowTemplate, rowParent, backgrounds, (row, background) => row.GetComponent<BackgroundStorePrefabScript>()!.FillRowData(background));
    }

    public void OpenBgBuyConformationUI(int backgroundId) => Guard(() =>
    {
        selectedBgId = backgroundId;
        var price = backgrounds.FirstOrDefault(b => b.id == backgroundId)?.price;
        BgBuyConformationUI.instance?.Ask(price);
    });

    /// <summary>Buys the background being confirmed; the routine ends when the world has answered. Only a purchase the world made closes the confirmation.</summary>
    public IEnumerator BuyUI() => Rest.GetWebRequestWithToken<BackgroundStoreListPojo>(UrlBuilder.Append(Urls.urlForBackgroundStoreBuy, selectedBgId), _ =>
    {
        BgBuyConformationUI.instance?.Close();
        GetBackgrounds();
        // The gold went: the header shows it at once.
        RefreshHeader();
    });

    /// <summary>Puts an owned background on; whatever the world answers, the list is asked again.</summary>
    public void UseBg(int backgroundId) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithToken<bool>(UrlBuilder.Append(Urls.urlForBackgroundStoreUse, backgroundId), _ => GetBackgrounds())));

    public void OnClickBack() => Guard(() => BackButtonScript.instance.StepBack());
}
