using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "InitializeResistance": the states that matter for resistance, one panel per country, each with one
/// button. Resistance is asked first and sent; a state where nothing can be done says why, from its own data.
/// </summary>
public sealed class InitializeResistance : Singleton<InitializeResistance>
{
    public const string SceneName = "InitializeResistance";
    public const string Started = "You have successfully initiated resistance in your land";
    public const string NotStarted = "The resistance was not started.";

    const string Background = "Background Home";
    const float MessageSeconds = 3f;

    public long playerId;
    public ResponseForStatesInAttackedCounty? globalResponseForStatesObj;
    public StateStatusList? selectedStateData;
    public Button? pressedButton;

    // Set in the scene.
    public GameObject? ParentContentForPanel;
    public GameObject? PanelAccordingToCountry;
    public GameObject? NomansLandState;
    public GameObject? StateDetails;
    public GameObject? ErrorPanelThisClass;
    public Text? errorMessage;
    public Image? bgForInitiateResistance;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForInitiateResistance.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForInitiateResistance);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.urlForAttackOrInititateResistanceInitial, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ResponseForStatesInAttackedCounty>(url, GetAttackedCountriesAllState));
    });

    public void GetAttackedCountriesAllState(ResponseForStatesInAttackedCounty reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        globalResponseForStatesObj = reply;
        WarStatePanels.Fill(ParentContentForPanel, PanelAccordingToCountry, NomansLandState, StateDetails, reply, (row, state, detail) =>
            row.GetComponent<ResistanceRowPrefabScript>()?.FillData(state, detail.countryName, reply.declaredCountryList, reply.attackerCountryId,
                ErrorPanelThisClass, errorMessage));
    });

    /// <summary>Both the resistance and the attack button of a row lead here: the question, then the one resistance request.</summary>
    public void onClickStateForAttackForInitiateResistanceFromRedButton(StateStatusList state, Button? pressed) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(state);
        (selectedStateData, pressedButton) = (state, pressed);
        InitializeResistanceConfirmationUI.instance?.OpenUI(state.goldRequired);
    });

    /// <summary>Sends the state of the question; the question's agree button stays greyed until the reply.</summary>
    public void InitiateResistance() => Guard(() =>
    {
        var state = selectedStateData ?? throw new InvalidOperationException("no state was chosen");
        var body = new ObjectToSendForinititateResistance { initiateResistance = true, playerId = playerId, stateId = state.stateId };
        StartRoutine(Locking(InitializeResistanceConfirmationUI.instance?.agreeButton,
            Rest.PostWebRequestWithCallBackwithSelfToken<bool, ObjectToSendForinititateResistance>(Urls.urlForAttackOrInititateResistance, body, ResponseFromInitiateResistance)));
    });

    /// <summary>A true reply hides the pressed button and says so; a false one says it was not done and leaves the question open.</summary>
    public void ResponseFromInitiateResistance(bool done) => Guard(() =>
    {
        if (!done)
        {
            OpenErrorPanel(NotStarted);
            return;
        }
        InitializeResistanceConfirmationUI.instance?.Close();
        if (pressedButton.IsAlive()) pressedButton.gameObject.SetActive(false);
        OpenErrorPanel(Started);
    });

    public void OpenErrorPanel(string? text) => Guard(() => ShowMessage(this, ErrorPanelThisClass, errorMessage, text ?? "", MessageSeconds));
}
