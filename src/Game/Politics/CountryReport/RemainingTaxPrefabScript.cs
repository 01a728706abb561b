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
        SetText(t_products, tax.productName);
        SetText(t_importTax, Numbers.General(tax.importTax));
        SetText(t_vat, Numbers.General(tax.vat));
        var name = tax.productName ?? "";
        SetClick(prodImg?.GetComponent<Button>(), () => RevealInfo(name));
    }

    /// <summary>Shows the text in the info box for its time; a second tap restarts the wait.</summary>
    public void RevealInfo(string text) => ShowMessage(this, prodImgInfo, prodImgInfoText, text, InfoSeconds);
}
