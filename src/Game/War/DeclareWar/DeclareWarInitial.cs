/*
 * Runs the declare-war screen from load to declaration. Start requests the country list, whose
 * reply fills the picker and the countdown rows; picking a country requests its states and price,
 * whose reply rebuilds the state panels. The declare button only opens the question, and
 * DeclareWar sends the request that getResponseFromDeclareWar answers. The steps share playerId,
 * countryId, countryName and goldReq, so playerId must be set before any request and a country
 * picked before the question opens.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "DeclareWarInitial": the countdowns of the wars declared on and by the player's country, a country
/// picked with its states and the treasury gold a declaration costs, the question, and the declaration, after which
/// the screen starts afresh.
/// </summary>
public sealed class DeclareWarInitial : Singleton<DeclareWarInitial>
{
    public const string SceneName = "DeclareWarInitial";
    public const string CountryListPath = "mmorpg/president-dashboard/declare-war/country-list?playerId=";
    public const string SelectCountryPath = "mmorpg/president-dashboard/declare-war/select-country?playerId=";
    public const string DeclarePath = "mmorpg/president-dashboard/declare-war/declare-war?playerId=";
    public const string NoMansLand = "NoMans Land";
    public const string Declared = "You have declared war.";
    public const string NotDeclared = "The war was not declared.";
    public const string ChooseFirst = "Please select a country";

    const string Background = "Background Home";
    const float MessageSeconds = 1.5f;
    const float RefusalSeconds = 3f;

    public long playerId;
    /// <summary>
    /// Set only when a real country is picked; going back to the placeholder leaves the old id
    /// here, so onClickDeclareWarButton tests countryName instead.
    /// </summary>
    public long countryId;
    /// <summary>
    /// The picked option's text, which may be the placeholder or null; it also decides which
    /// country of the reply goes to ChosenPanel.
    /// </summary>
    public string? countryName;
    public double goldReq;

    // Set in the scene.
    public Dropdown? contryDropdown;
    public GameObject? TimercontentParent;
    public GameObject? IndividualTimerPanel;
    public GameObject? ParentContentForPanel;
    public GameObject? PanelWithBigNoMansLand;
    public GameObject? PanelAccordingToCountry;
    public GameObject? StateDetails;
    public GameObject? NomansLandStateForDeclareWar;
    public Text? goldReqdToAttack;
    public Button? declareWarButton;
    public GameObject? SuccessPanel;
    public Text? SuccessMessage;
    public Image? bgForDeclareWar;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForDeclareWar.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForDeclareWar);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        // Read before the first request because all three URLs of this screen carry it.
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CountryWarStatus>(UrlBuilder.Append(Urls.serverURL + CountryListPath, playerId), GetCountriesForDropDown));
    });

    public void GetCountriesForDropDown(CountryWarStatus reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        CountryDropdownPrefabScriptForDeclareWar.instance.FillDropDown(reply.countryList);
        // The handler ignores its argument and reads the dropdown itself; while the placeholder is
        // selected it sets countryName and sends no request.
        onClickCountryDropDown(0);
        var now = reply.systemCurrentTime;
        DestroyRows(TimercontentParent);
        var onYou = reply.declaredOnYouCountryList ?? [];
        foreach (var war in onYou)
            if (war is not null) AddTimerRow(war.name + " Has declared War Against You", war.name + " can attack you after the timer stops", now, war.timerEndDate, own: false);
        // An empty or missing list still gets one row saying so; the null second text makes
        // AddTimerRow stop after the title.
        if (onYou.Count == 0) AddTimerRow("No Country Has declared War Against You", null, null, null, own: false);
        var byYou = reply.declaredCountryList ?? [];
        foreach (var war in byYou)
            if (war is not null) AddTimerRow("You Have declared War Against " + war.name, "You can attack " + war.name + " after the timer stops", now, war.timerEndDate, own: true);
        if (byYou.Count == 0) AddTimerRow("Currently,you have not declared war against any country", null, null, null, own: true);
    });

    /// <summary>A countdown row; without an end it keeps its title alone. The third part is hidden on the player's own declarations.</summary>
    void AddTimerRow(string title, string? second, string? now, string? end, bool own)
    {
        if (!IndividualTimerPanel.IsAlive() || !TimercontentParent.IsAlive()) return;
        var row = EngineObject.Instantiate(IndividualTimerPanel, TimercontentParent);
        row.SetActive(true);
        var parts = row.GetComponent<WarCountdownRow>();
        if (parts is null) return;
        SetText(parts.title, title);
        // Done before the early return below, so the row telling that the player has declared no
        // war loses its mark too.
        if (own && parts.mark.IsAlive()) parts.mark.SetActive(false);
        if (second is null) return;
        SetText(parts.text, second);
        // The row is handed over so the countdown can remove it at its end; a row without a second
        // text never gets here and stays.
        parts.countdown?.SetTimer(now ?? "", end ?? "", row);
    }

    /// <summary>Takes the chosen option's country and asks for its states; the panels shown stay until they come.</summary>
    public void onClickCountryDropDown(int index) => Guard(() =>
    {
        if (!contryDropdown.IsAlive()) return;
        // The count test gives null instead of an index error when the options are missing: with 3
        // options, value 2 passes (3 > 2) and value 3 does not.
        countryName = contryDropdown.options.Count > contryDropdown.value ? contryDropdown.options[contryDropdown.value].text : null;
        // The placeholder is no country, so stop before the lookup, where First throws when no
        // name matches.
        if (countryName == CountryDropdownPrefabScriptForDeclareWar.SelectACountry) return;
        // The name is the only link from an option back to its id; of two countries with the same
        // name, the first in list order is taken.
        var country = CountryDropdownPrefabScriptForDeclareWar.instance.countryList.First(c => c?.name == countryName);
        countryId = country.id;
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.serverURL + SelectCountryPath, playerId), "countryId", countryId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<DeclareWarMain>(url, GetCountriesStateAttackState));
    });

    public void GetCountriesStateAttackState(DeclareWarMain reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetText(goldReqdToAttack, Numbers.General(reply.requiredGold) + " gold will be deducted from country's treasury.");
        goldReq = reply.requiredGold;
        // Without this, each further choice would stack its panels under the earlier ones.
        DestroyRows(ParentContentForPanel);
        foreach (var detail in reply.warDetails ?? [])
        {
            if (detail is null) continue;
            // The match is by exact name, so the reply must spell the country as the picker does
            // for it to get the chosen panel.
            if (detail.countryName == countryName) ChosenPanel(detail);
            else OtherPanel(detail);
        }
    });

    /// <summary>The chosen country: its no-man's-land state, where its first state is one, over its other states.</summary>
    void ChosenPanel(WarDetail detail)
    {
        if (Panel(PanelWithBigNoMansLand, detail) is not { } panel) return;
        var states = detail.stateStatusList ?? [];
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] is not { } state) continue;
            // Both tests must hold. For the states NoMans Land, A, B the first fills the separate
            // place and A and B go below; for A, NoMans Land both go below as ordinary rows.
            if (i == 0 && state.stateName == NoMansLand)
                Row(NomansLandStateForDeclareWar, panel.noMansLand)?.GetComponent<NoManLandPrefabScript>()?.fillStateInNoMansLand(state);
            else
                Row(StateDetails, panel.states)?.GetComponent<StateDetialPrefabScript>()?.FillData(state);
        }
    }

    /// <summary>
    /// Each state gets an ordinary row here, even one named NoMans Land, so the panel's
    /// no-man's-land place stays empty.
    /// </summary>
    void OtherPanel(WarDetail detail)
    {
        if (Panel(PanelAccordingToCountry, detail) is not { } panel) return;
        foreach (var state in detail.stateStatusList ?? [])
            if (state is not null) Row(StateDetails, panel.states)?.GetComponent<StateDetialPrefabScript>()?.FillData(state);
    }

    /// <summary>
    /// Null when the template or parent is not alive or the copy has no WarCountryPanel; callers
    /// then skip that country.
    /// </summary>
    WarCountryPanel? Panel(GameObject? template, WarDetail detail)
    {
        var panel = Row(template, ParentContentForPanel)?.GetComponent<WarCountryPanel>();
        if (panel is not null) SetText(panel.countryName, detail.countryName);
        return panel;
    }

    /// <summary>
    /// Null when either object is not alive, which is why callers chain with ?. and leave the row
    /// out.
    /// </summary>
    static GameObject? Row(GameObject? template, GameObject? parent)
    {
        if (!template.IsAlive() || !parent.IsAlive()) return null;
        var row = EngineObject.Instantiate(template, parent);
        row.SetActive(true);
        return row;
    }

    public void onClickDeclareWarButton() => Guard(() =>
    {
        if (string.IsNullOrEmpty(countryName) || countryName == CountryDropdownPrefabScriptForDeclareWar.SelectACountry)
        {
            ShowMessage(this, SuccessPanel, SuccessMessage, ChooseFirst, MessageSeconds);
            return;
        }
        // Only asks, with the price from the last states reply; nothing is sent until DeclareWar
        // runs.
        DeclareaWarConfirmationUI.instance?.OpenUI(goldReq);
    });

    /// <summary>Sends the declaration; the question's agree button stays greyed until its reply.</summary>
    public void DeclareWar() => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.serverURL + DeclarePath, playerId), "countryId", countryId);
        StartRoutine(Locking(DeclareaWarConfirmationUI.instance?.agreeButton, Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, getResponseFromDeclareWar)));
    });

    /// <summary>True: the question closes, the message shows, and the screen starts afresh. False: the question stays and the player is told.</summary>
    public void getResponseFromDeclareWar(bool declared) => Guard(() =>
    {
        if (!declared)
        {
            // The chosen country and price are left as they were, so the same declaration can be
            // agreed to again.
            ShowMessage(this, SuccessPanel, SuccessMessage, NotDeclared, RefusalSeconds);
            return;
        }
        DeclareaWarConfirmationUI.instance?.Close();
        SetText(SuccessMessage, Declared);
        // The scene name goes along with the panel, so the restart belongs to the 1.5 second
        // message; a fresh load then runs Start and asks for the lists again.
        if (SuccessPanel.IsAlive()) StartRoutine(Rest.HidePanelForCertainTimeWithsceneName(SuccessPanel, MessageSeconds, SceneName));
    });
}
