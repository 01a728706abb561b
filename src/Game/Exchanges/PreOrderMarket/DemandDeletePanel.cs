using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>The question before a demand is taken off the market; the world's answer lets the opener remove its row.</summary>
public sealed class DemandDeletePanel : SingletonUi<DemandDeletePanel>
{
    // Set in the scene.
    public Button? confirmButton;
    public Button? cancelButton;

    // State.
    public long marketId;
    Action? deleted;

    protected override void Start()
    {
        confirmButton?.onClick.AddListener(OnClickDeleteButtonInsideDeletePanel);
        cancelButton?.onClick.AddListener(OnClickCancelButton);
    }

    public void Ask(long demandId, Action onDeleted)
    {
        ArgumentNullException.ThrowIfNull(onDeleted);
        (marketId, deleted) = (demandId, onDeleted);
        Open();
    }

    /// <summary>The delete names the player and the demand; the world decides from the token whether it is his.</summary>
    public void OnClickDeleteButtonInsideDeletePanel() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForDeletePreOrderInitianAndYourOffer, PlayerSession.Instance.playerId);
        url = UrlBuilder.Query(url, "orderId", marketId);
        var onDeleted = deleted;
        StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(url, _ => GetCallBackWhenClickedDeleted(onDeleted)));
    });

    void GetCallBackWhenClickedDeleted(Action? onDeleted)
    {
        onDeleted?.Invoke();
        Close();
    }

    public void OnClickCancelButton() => Close();
}
