using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The edit popup of an own offer: a new quantity and price under the product's price bounds, which are asked
/// first and open the popup when they arrive.
/// </summary>
public abstract class OfferEditPopup<T> : SingletonUi<T> where T : OfferEditPopup<T>
{
    // Set in the scene.
    public InputField? quantityField;
    public InputField? priceField;
    public Text? boundsText;
    public Button? submitButton;
    public Button? cancelButton;

    public double minPrice;

    // The product whose bounds were asked last: an older reply is not the offer's being edited.
    (long id, string? type) asked;

    /// <summary>Hands the two numbers on; the popup then closes.</summary>
    protected abstract void Submit(double quantity, double rate);

    protected override void Start()
    {
        submitButton?.onClick.AddListener(OnClickSubmit);
        cancelButton?.onClick.AddListener(OnClickCloseEditPanel);
    }

    public void DisplayProductMaxPrice(long productId, string? productType)
    {
        ClearFields();
        var key = (productId, productType);
        asked = key;
        var url = UrlBuilder.Append(Urls.urlForProductMaxPrice, productType ?? "");
        url = UrlBuilder.Query(url, "product-id", productId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ProductPriceExtremesInfo>(url, bounds =>
        {
            if (bounds is null || asked != key) return;
            minPrice = bounds.min;
            SetText(boundsText, "Min Price :" + Numbers.General(bounds.min) + "\nMax Price : " + Numbers.General(bounds.max));
            Open();
        }));
    }

    /// <summary>Both fields must read as numbers, or nothing is sent, the popup stays as it is and says why.</summary>
    void OnClickSubmit() => Guard(() =>
    {
        if (!quantityField.IsAlive() || !priceField.IsAlive()) return;
        if (!ReadTyped(quantityField, out var quantity) || !ReadTyped(priceField, out var rate)) return;
        Submit(quantity, rate);
        OnClickCloseEditPanel();
    });

    public void OnClickCloseEditPanel()
    {
        ClearFields();
        Close();
    }

    void ClearFields()
    {
        SetText(quantityField, "");
        SetText(priceField, "");
    }
}
