using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>The popup that asks before an offer is taken off the market; it closes as the delete is sent.</summary>
public abstract class MoneyOfferDeletePopup<T> : SingletonUi<T> where T : MoneyOfferDeletePopup<T>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected abstract void Delete();

    protected override void Start()
    {
        Bind(submitButton, () =>
        {
            Delete();
            OnClickCloseDeletePanel();
        });
        Bind(cancelButton, OnClickCloseDeletePanel);
    }

    public void OnClickCloseDeletePanel() => Guard(Close);
}
