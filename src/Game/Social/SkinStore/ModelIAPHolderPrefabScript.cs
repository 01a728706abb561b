using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One skin: its figure, its boost, and Use or its gold price.</summary>
public sealed class ModelIAPHolderPrefabScript : Behaviour
{
    public int modelId;

    // Set in the row template.
    public List<GameObject> modelList = new();
    public GameObject? modelParent;
    public Button? useBtn;
    public Button? gldBtb;
    public Text? strTxt;

    public void FillRowData(SkinPojo skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        modelId = skin.id;
        Buttons(skin);
        SetText(strTxt, (skin.strengthIncrease ? "Strength Boost " : "Skill Boost ") + Numbers.General(skin.attributeIncreaseFactor * 100) + "%");
        Figure(skin.name);
    }

    void Buttons(SkinPojo skin)
    {
        var id = modelId;
        if (skin is { owned: true, current: false } && useBtn.IsAlive())
        {
            useBtn.gameObject.SetActive(true);
            SetClick(useBtn, () => ModelIAPManager.instance.UseModel(id));
        }
        if (skin is { owned: false, gold: true } && gldBtb.IsAlive())
        {
            gldBtb.gameObject.SetActive(true);
            if (gldBtb.gameObject.GetChild(0).GetComponent<Image>() is { } icon) IconManager.instance.DisplayFlagIconsForCurrency("Gold", icon);
            if (gldBtb.gameObject.GetChild(1).GetComponent<Text>() is { } price) price.text = Numbers.General(skin.price);
            SetClick(gldBtb, () => ModelIAPManager.instance.BuyModel(id));
        }
    }

    /// <summary>The figure the name picks, scaled and placed; a name outside the table gets none.</summary>
    void Figure(string? name)
    {
        if (name is null || !ModelIAPManager.SkinModels.TryGetValue(name, out var model) || !modelParent.IsAlive()) return;
        // Fewer templates than the index needs is a fault of the scene; it ends in the one global handler.
        var figure = Instantiate(modelList[model.index], modelParent);
        figure.SetActive(true);
        figure.rectTransform.localScale = model.scale;
        if (ModelIAPManager.Casual.Contains(name)) SetText(strTxt, "");
        figure.rectTransform.localPosition = ModelIAPManager.FigurePosition;
    }
}
