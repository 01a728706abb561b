using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The question before an own offer is cancelled.</summary>
public abstract class OfferCancelPopup<T> : SingletonUi<T> where T : OfferCancelPopup<T>
{
    // Set in the scene.
    public Button? submitButton;
    public Button? cancelButton;

    protected abstract void Confirm();

    protected override void Start()
    {
        submitButton?.onClick.AddListener(() =>
        {
            Guard(Confirm);
            Close();
        });
        cancelButton?.onClick.AddListener(OnClickCloseDeletePanel);
    }

    public void OnClickCloseDeletePanel() => Close();
}
