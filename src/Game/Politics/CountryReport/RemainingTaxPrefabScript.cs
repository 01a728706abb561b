using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A tax row: the product's picture (a tap shows its name for 2 s), its import tax and its VAT.</summary>
public sealed class RemainingTaxPrefabScript : Behaviour
{
    const float InfoSeconds = 2;

    // Set in the scene.
    public Text? t_products;
    public Text? t_importTax;
    public Text? t_vat;
    public Image? prodImg;
    public GameObject? prodImgInfo;
    public Text? prodImgInfoText;

    public void FillData(TaxList tax)
    {
        ArgumentNullException.ThrowIfNull(tax);
        if (prodImg.IsAlive()) IconManager.instance.DisplayiconForImageObject(tax.productName, prodImg);
        if (t_products.IsAlive()) t_products.text = tax.productName ?? "";
        if (t_importTax.IsAlive()) t_importTax.text = Numbers.General(tax.importTax);
        if (t_vat.IsAlive()) t_vat.text = Numbers.General(tax.vat);
        if (prodImg?.GetComponent<Button>() is not { } button) return;
        button.onClick.RemoveAllListeners();
        var name = tax.productName ?? "";
        button.onClick.AddListener(() => RevealInfo(name));
    }

    /// <summary>Shows the text in the info box; each tap starts its own wait, and the first to end hides the box.</summary>
    public void RevealInfo(string text)
    {
        if (prodImgInfoText.IsAlive()) prodImgInfoText.text = text;
        prodImgInfo?.SetActive(true);
        StartRoutine(HideInfo());
    }

    public IEnumerator HideInfo()
    {
        yield return Wait.Seconds(InfoSeconds);
        prodImgInfo?.SetActive(false);
    }
}
