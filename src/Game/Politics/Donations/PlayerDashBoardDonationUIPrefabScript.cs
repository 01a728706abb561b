using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>
/// The player dashboard's donation popup: the campaign's goal and what has been collected, and an amount to give.
/// It is handed the dashboard's own pending events, and asks for them again when opened from the campaign banner.
/// </summary>
public sealed class PlayerDashBoardDonationUIPrefabScript : SingletonUi<PlayerDashBoardDonationUIPrefabScript>
{
    // Set in the scene.
    public InputField? newQuantityInputField;
    public Text? totalFundText;
    public Text? totalRaisedText;
    public Image? currImg1;
    public Image? currImg2;

    public long eventiD;

    /// <summary>The pending events last handed over.</summary>
    public GetAllEventForPlayerPOJO? raiseFundInformation;

    /// <summary>Empties the amount, asks for the running campaign and opens at once, before the reply.</summary>
    public void LoadUIWithData() => Guard(() =>
    {
        SetText(newQuantityInputField, "");
        var playerId = PlayerDashBoardScript.registered?.playerId ?? 0;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetAllEventForPlayerPOJO>(DonationTexts.Url(playerId), GetObjectFromRaiseFundInformation));
        Open();
    });

    public void LoadUIWithDonateBtn() => Guard(() =>
    {
        SetText(newQuantityInputField, "");
        Open();
    });

    public void GetObjectFromRaiseFundInformation(GetAllEventForPlayerPOJO information) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(information);
        raiseFundInformation = information;
        if (information.raiseFund is not { } fund)
        {
            // The campaign has ended: its banner and this popup go.
            RaiseFundUI.instance?.Close();
            Close();
            return;
        }
        eventiD = fund.eventId;
        DonationTexts.Fill(fund, totalFundText, totalRaisedText, currImg1, currImg2);
        StartRoutine(DonationTexts.ShowFlags(currImg1, currImg2));
    });

    /// <summary>Gives the amount typed; an amount that is not a plain number sends nothing and says so.</summary>
    public void OnClickDonateInsideThePanel() => Guard(() =>
    {
        if (!ReadTyped(newQuantityInputField, out var amount)) return;
        var donation = new PostPlayerDonationPojo { amount = amount, eventId = eventiD, payerId = PlayerSession.Instance.playerId };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ResponsePostPlayerDoationPojo, PostPlayerDonationPojo>(
            Urls.urlForPlayerToDonateFund, donation, _ => Guard(Donated)));
    });

    void Donated()
    {
        HeaderPrefabScript.registered?.RefreshHeadersFromMarket();
        PlayerDashBoardScript.registered?.RefreshEvents();
        Close();
    }
}
