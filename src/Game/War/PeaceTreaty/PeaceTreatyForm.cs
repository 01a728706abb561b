using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The proposal form: the country to ask, the treaty's length and cost, and the send button, greyed while the proposal is out.</summary>
public sealed class PeaceTreatyForm : Singleton<PeaceTreatyForm>
{
    public const string Days = " days";
    public const string NotSent = "The peace treaty was not sent.";
    public const string ChooseFirst = "Please select a country";

    const float MessageSeconds = 3f;

    public long countryId;

    // Set in the scene.
    public Text? timeFrame;
    public Text? goldRequiredMsg;
    public Button? sendPeaceTreatyButton;
    public GameObject? messagePanel;
    public Text? messageText;

    protected override void Start() => SetClick(sendPeaceTreatyButton, OnClickSendPeaceTreaty);

    public void LoadFIllForm(string length, string cost)
    {
        SetText(timeFrame, length + Days);
        SetText(goldRequiredMsg, "You have to pay " + cost + " gold from country's treasury");
    }

    /// <summary>The dropdown's choice: the country of that entry of the last list.</summary>
    public void OnClickSelectCountry(int index) => Guard(() =>
    {
        if (At(PeaceTreatyManager.instance.possibleCountries, index) is { } country) countryId = country.id;
    });

    /// <summary>Sends the proposal at once; no country to ask is said instead of sent.</summary>
    public void OnClickSendPeaceTreaty() => Guard(() =>
    {
        if (countryId == 0)
        {
            Say(ChooseFirst);
            return;
        }
        var body = new SendPeaceTreaty { action = null, countryId = countryId, peaceTreatyId = 0, playerId = PeaceTreatyManager.instance.playerId };
        StartRoutine(Locking(sendPeaceTreatyButton,
            Rest.PostWebRequestWithCallBackWithToken<bool, SendPeaceTreaty>(Urls.urlForPresidentDashboardSendPeaceRequest, body, Sent)));
    });

    /// <summary>A true reply opens the sent dialog and asks for the screen again a second later; a false one says it was not sent.</summary>
    public void Sent(bool done) => Guard(() =>
    {
        if (!done)
        {
            Say(NotSent);
            return;
        }
        PeaceTreatySentDialogBox.instance?.Open();
        StartRoutine(PeaceTreatyManager.instance.LoadAfterASecond());
    });

    public void Say(string message) => ShowMessage(this, messagePanel, messageText, message, MessageSeconds);
}
