using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "AttackARegionInitial": the countdowns to the wars' attacks, the dropdown of countries, and the
/// states of the chosen entry, one panel per country, each state with its phase and its one button. Attacks and
/// resistance are asked first; every countdown that runs out on the screen, and the success panel, fetch it afresh.
/// </summary>
public sealed class AttackARegion : Singleton<AttackARegion>, IAttackARegion, IWarStateScreen
{
    public const string SceneName = "AttackARegionInitial";

    const string Background = "Background Home";
    const float MessageSeconds = 3f;

    public long playerId;
    public long countryId;
    public ResponseForStatesInAttackedCounty? globalResponseForStatesObj;
    public StateStatusList? selectedStateStatusData;
    public Button? pressedButton;
    bool attacksListed;

    // Set in the scene.
    public Dropdown? contryDropdown;
    public GameObject? ParentContentForPanel;
    public GameObject? PanelAccordingToCountry;
    public GameObject? NomansLandState;
    public GameObject? StateDetails;
    public GameObject? TimerParentContent;
    public GameObject? attackTimerObj;
    public GameObject? ErrorPanelThisClass;
    public Text? errorMessage;
    public Image? bgForAttackARegion;
    public Text? noAttacksText;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForAttackARegion.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForAttackARegion);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        ReloadDropDown();
    });

    protected override void OnApplicationPause(bool paused)
    {
        // Back from the background the screen starts afresh from the server.
        if (!paused) SceneManager.LoadScene(SceneName);
    }

    string CountryListUrl => UrlBuilder.Append(Urls.urlForAttackRegionCountryList, playerId);

    /// <summary>Asks for the country list again and rebuilds the screen on its first entry.</summary>
    public void ReloadDropDown() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AttackARegionInitial>(CountryListUrl, GetCountriesForDropDown)));

    /// <summary>Asks for the country list again and rebuilds the screen on the chosen country.</summary>
    public void ReloadDropDownWithSpecificCountry() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AttackARegionInitial>(CountryListUrl, GetCountriesForDropDownWithSpecificCountry)));

    public void GetCountriesForDropDown(AttackARegionInitial reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        CountryDropdownPrefabScript.instance.FillDropDown(reply.countryList);
        // The world always lists the entry of id 0; a list without it is a fault, and the screen stops here.
        if (!CountryDropdownPrefabScript.instance.countryList.Any(c => c?.id == 0)) throw new InvalidOperationException("the country list has no entry of id 0");
        Choose(0);
        TimerForAttacks(reply.declaredOnYouCountryList, reply.systemCurrentTime);
    });

    public void GetCountriesForDropDownWithSpecificCountry(AttackARegionInitial reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        var index = CountryDropdownPrefabScript.instance.RefillDropDown(reply.countryList, (int)countryId);
        Choose(index);
        TimerForAttacks(reply.declaredOnYouCountryList, reply.systemCurrentTime);
    });

    /// <summary>The dropdown's choice: takes its country and asks for the states.</summary>
    public void onClickCountryDropDown(int index) => Guard(() => Choose(index));

    void Choose(int index)
    {
        var countries = CountryDropdownPrefabScript.instance.countryList;
        if (!contryDropdown.IsAlive() || index < 0 || index >= countries.Count || index >= contryDropdown.options.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "no country at that place of the dropdown");
        countryId = countries[index].id;
        DestroyRows(ParentContentForPanel);
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForStatesInAttackedCountry, playerId), "declaredCountryId_", countryId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<ResponseForStatesInAttackedCounty>(url, GetAttackedCountriesAllState));
    }

    /// <summary>One row per country the player's country waits to attack; each one's end rebuilds the screen on the first entry.</summary>
    public void TimerForAttacks(List<DeclaredOnYouCountryList>? countries, string? serverTime) => Guard(() =>
    {
        DestroyRows(TimerParentContent);
        AddRows(attackTimerObj, TimerParentContent, countries ?? [], (row, country) =>
        {
            row.SetActive(true);
            var parts = row.GetComponent<WarCountdownRow>();
            SetText(parts?.title, " You can Attack " + country.name + " after");
            if (parts?.countdown is not { } countdown) return;
            countdown.attackARegion = true;
            countdown.SetTimer(serverTime ?? "", country.timerEndDate ?? "", row);
        });
        attacksListed = true;
    });

    /// <summary>Once the countdowns are listed, the quiet line shows whenever none is left, also after one that ended by itself.</summary>
    protected override void LateUpdate()
    {
        if (attacksListed && noAttacksText.IsAlive()) noAttacksText.gameObject.SetActive(NoRows(TimerParentContent));
    }

    public void GetAttackedCountriesAllState(ResponseForStatesInAttackedCounty reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        globalResponseForStatesObj = reply;
        WarStatePanels.Fill(ParentContentForPanel, PanelAccordingToCountry, NomansLandState, StateDetails, reply, (row, state, detail) =>
            row.GetComponent<StateRowPrefabScript>()?.FillData(state, detail.countryName, reply.declaredCountryList, reply.attackerCountryId,
                ErrorPanelThisClass, errorMessage, reply.currentDate));
    });

    public void onClickStateForAttack(StateStatusList state, Button? pressed) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(state);
        (selectedStateStatusData, pressedButton) = (state, pressed);
        AttackConfirmationUI.instance?.OpenUI(state.goldRequired);
    });

    public void onClickStateForAttackForInitiateResistanceFromRedButton(StateStatusList state, Button? pressed) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(state);
        (selectedStateStatusData, pressedButton) = (state, pressed);
        AttackForInitiateResistanceFromRedButtonConfirmationUI.instance?.OpenUI(state.goldRequired);
    });

    public void Attack() => Send(initiateResistance: false, AttackConfirmationUI.instance?.agreeButton, ResponseFromInitiateResistance);

    public void AttackForInitiateResistanceFromRedButton() => Send(initiateResistance: true,
        AttackForInitiateResistanceFromRedButtonConfirmationUI.instance?.agreeButton, ResponseFromInitiateResistanceForAttackForInitiateResistanceFromRedButton);

    /// <summary>Sends the state of the question; the question's agree button stays greyed until the reply.</summary>
    void Send(bool initiateResistance, Button? agree, Action<bool> reply) => Guard(() =>
    {
        var state = selectedStateStatusData ?? throw new InvalidOperationException("no state was chosen");
        var body = new ObjectToSendForinititateResistance { initiateResistance = initiateResistance, playerId = playerId, stateId = state.stateId };
        StartRoutine(Locking(agree, Rest.PostWebRequestWithCallBackwithSelfToken<bool, ObjectToSendForinititateResistance>(Urls.urlForAttackOrInititateResistance, body, reply)));
    });

    public void ResponseFromInitiateResistance(bool done) => Guard(() =>
    {
        if (!done) return;
        AttackConfirmationUI.instance?.Close();
        Succeeded();
    });

    public void ResponseFromInitiateResistanceForAttackForInitiateResistanceFromRedButton(bool done) => Guard(() =>
    {
        if (!done) return;
        AttackForInitiateResistanceFromRedButtonConfirmationUI.instance?.Close();
        Succeeded();
    });

    void Succeeded()
    {
        if (pressedButton.IsAlive()) pressedButton.gameObject.SetActive(false);
        AttackARegionSucessUI.instance?.Open();
    }

    public void DisplayStateDetailMsg(int stateId) => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForAttackARegionStateDetailMsg, playerId), "stateId", stateId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AttackARegionStateDetailPojo>(url, GetStateDetailData));
    });

    public void GetStateDetailData(AttackARegionStateDetailPojo reply) => Guard(() =>
        AttackARegionStateDetailUI.instance?.DisplayMsg(reply?.message));

    public void OpenErrorPanel(string? text) => Guard(() => ShowMessage(this, ErrorPanelThisClass, errorMessage, text ?? "", MessageSeconds));
}
