using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The scene "ApplicationForCitizenship": the countries the player may ask, his reasons, and the apply button. A
/// request the server takes shows its message and, 2.5 s later, the menu hub.
/// </summary>
public sealed class ApplicationForCitizenship : Behaviour
{
    public const string SceneName = "ApplicationForCitizenship";
    public const string Placeholder = "Please select a country";
    public const string SuccessPrefix = "You have successfully sent citizenship request to ";
    public const float SuccessSeconds = 2.5f;
    public const string NoReason = "Please say why you ask for citizenship";
    const float MissingSeconds = 2f;

    /// <summary>The application as it is sent.</summary>
    public sealed class ObjectToSend
    {
        public long countryId;
        public string? description;
        public long playerId;
        public long stateId;
    }

    public List<string> countryListThisClass = new();
    public Dictionary<string, int> countryDictionaryThisClass = new(StringComparer.Ordinal);

    // Set in the scene.
    public Dropdown? countryDropDown;
    public Dropdown? stateDropDown;

    /// <summary>The chosen country; 0 while the placeholder is selected.</summary>
    public long countryId;
    public long playerId;

    // Set in the scene.
    public InputField? description;
    public GameObject? SuccessOrErrorPanelForTheClass;
    public GameObject? stateDropdownContainer;
    public Text? ErrorMessage;
    public Image? bgForApplicationForCitizenship;

    public string? globalCountryname;

    // No request loads the chosen country's states: the state dropdown stays hidden and the state goes as 0.
    public List<State> stateListGlobal = new();
    public long globalStateId;

    protected override void Start() => Guard(() =>
    {
        if (bgForApplicationForCitizenship.IsAlive()) IconManager.instance.DisplayBackGroundImage(CitizenshipText.Background, bgForApplicationForCitizenship);
        var session = PlayerSession.Instance;
        session.PreviousSceneName = session.currentSceneName;
        session.currentSceneName = SceneManager.GetActiveScene().name;
        playerId = session.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<Country>>(
            UrlBuilder.Append(Urls.urlForCounrtyDropdownForCitizenshipApply, playerId), ResponseForCountry));
    });

    void ResponseForCountry(List<Country>? countries) => Guard(() =>
    {
        countryListThisClass = [Placeholder];
        countryDictionaryThisClass = new Dictionary<string, int>(StringComparer.Ordinal) { [Placeholder] = 0 };
        foreach (var country in countries ?? [])
        {
            if (country is null) continue;
            var name = country.name ?? "";
            // A repeated name is the server's fault: Add throws and the global handler reports it.
            countryDictionaryThisClass.Add(name, country.id);
            countryListThisClass.Add(name);
        }
        if (countryDropDown.IsAlive()) countryDropDown.AddOptions(countryListThisClass);
    });

    public void onClickDropDown(int index) => Guard(() =>
    {
        if (!countryDropDown.IsAlive()) return;
        globalCountryname = countryDropDown.options[countryDropDown.value].text;
        countryId = countryDictionaryThisClass[globalCountryname];
    });

    public void onClickApplyButton() => Guard(() =>
    {
        if (countryId == 0)
        {
            SayMissing(Placeholder);
            return;
        }
        var text = description.IsAlive() ? description.text : "";
        if (Missing(text, NoReason, SayMissing)) return;
        var sent = new ObjectToSend { countryId = countryId, description = text, playerId = playerId, stateId = 0 };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<bool, ObjectToSend>(
            Urls.urlForApplyForCitizenship, sent, GetResponseAfterApply));
    });

    void SayMissing(string message) => ShowMessage(this, SuccessOrErrorPanelForTheClass, ErrorMessage, message, MissingSeconds);

    void GetResponseAfterApply(bool sent) => Guard(() =>
    {
        if (!sent || !SuccessOrErrorPanelForTheClass.IsAlive()) return;
        SetText(ErrorMessage, SuccessPrefix + globalCountryname);
        StartRoutine(Rest.HidePanelForCertainTimeWithsceneName(SuccessOrErrorPanelForTheClass, SuccessSeconds, "MenuPage"));
    });
}
