using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Social;

/// <summary>One background: its picture from the world's address, and Use for an owned one not on, or its price for one not owned.</summary>
public sealed class BackgroundStorePrefabScript : Behaviour
{
    // Set in the row template.
    public Image? backgroundImg;
    public Button? useBtn;
    public Button? gldBtb;
    public Image? gldImg;
    public Text? gldTxt;

    public void FillRowData(BackgroundStoreListPojo background)
    {
        ArgumentNullException.ThrowIfNull(background);
        SetText(gldTxt, "");
        Show(gldBtb, false);
        Show(useBtn, false);
        if (gldImg.IsAlive()) gldImg.gameObject.SetActive(false);

        var id = background.id;
        if (background is { owned: true, current: false })
        {
            Show(useBtn, true);
            SetClick(useBtn, () => BackgroundStoreManager.instance.UseBg(id));
        }
        if (!background.owned)
        {
            SetText(gldTxt, Numbers.General(background.price));
            Show(gldBtb, true);
            if (gldImg.IsAlive())
            {
                gldImg.gameObject.SetActive(true);
                IconManager.instance.DisplayiconForImageObject("Gold", gldImg);
            }
            SetClick(gldBtb, () => BackgroundStoreManager.instance.OpenBgBuyConformationUI(id));
        }
        // A picture that cannot be fetched is only logged; the row keeps the template's picture and its buttons.
        if (!string.IsNullOrEmpty(background.imageUri) && backgroundImg.IsAlive()) StartRoutine(PictureDownload.Into(backgroundImg, background.imageUri));
    }

    static void Show(Button? button, bool shown)
    {
        if (button.IsAlive()) button.gameObject.SetActive(shown);
    }
}
