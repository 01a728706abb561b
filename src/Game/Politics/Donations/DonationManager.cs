using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>The scene "Donation": the running campaign's goal and what has been collected, and an amount to give towards it.</summary>
public sealed class DonationManager : Behaviour
{
    public const string SceneName = "Donation";
    const string Background = "Background Home";

    /// <summary>How long after a donation the totals are asked for again.</summary>
    const float ReloadDelay = 0.5f;

    // Set in the scene.
    public InputField? newQuantityInputField;
    public Text? totalFundText;
    public Text? totalRaisedText;
    public Image? currImg1;
    public Image? currImg2;
    public Image? bgForDonationManager;

    public long eventiD;
    public double donatedAmountToDouble;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForDonationManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForDonationManager);
        LoadData();
    });

    public void LoadData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetAllEventForPlayerPOJO>(DonationTexts.Url(PlayerSession.Instance.playerId), Fill)));

    void Fill(GetAllEventForPlayerPOJO? information) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(information);
        // A campaign that has ended leaves the screen as it was.
        if (information.raiseFund is not { } fund) return;
        eventiD = fund.eventId;
        DonationTexts.Fill(fund, totalFundText, totalRaisedText, currImg1, currImg2);
        StartRoutine(DonationTexts.ShowFlags(currImg1, currImg2));
    });

    /// <summary>Gives the amount typed: an empty amount does nothing, one that is not a plain number is refused with a message.</summary>
    public void OnClickDonateInsideThePanel() => Guard(() =>
    {
        var typed = newQuantityInputField.IsAlive() ? newQuantityInputField.text ?? "" : "";
        if (typed.Length == 0) return;
        if (!ReadTyped(typed, out var amount)) return;
        donatedAmountToDouble = amount;
        var donation = new PostPlayerDonationPojo { amount = amount, eventId = eventiD, payerId = PlayerSession.Instance.playerId };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ResponsePostPlayerDoationPojo, PostPlayerDonationPojo>(
            Urls.urlForPlayerToDonateFund, donation, _ => Guard(Donated)));
    });

    void Donated()
    {
        SetText(newQuantityInputField, "");
        HeaderPrefabScript.registered?.RefreshHeadersFromMarket();
        StartRoutine(ReloadSoon());
    }

    System.Collections.IEnumerator ReloadSoon()
    {
        yield return Wait.Seconds(ReloadDelay);
        LoadData();
    }
}
