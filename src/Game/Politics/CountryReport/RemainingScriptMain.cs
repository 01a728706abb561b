using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The scene "Economy": any player's report on a country. It opens on the country the server marks current,
/// shows the tax panel and the president, and reloads the open panel and the president when another country is picked.
/// </summary>
public sealed class RemainingScriptMain : Singleton<RemainingScriptMain>
{
    const string Background = "Background Work";

    public long playerId;
    public Dropdown? countryDropDown;
    public string? returnedValueFromDropDownCuntry;
    public long countryId;
    public List<GameObject> listOfPanelsToOpen = new();

    // Set in the scene.
    public GameObject? taxPanel;
    public GameObject? statePanel;
    public GameObject? citizenPanel;
    public GameObject? CountryTreasurePanel;
    public GameObject? CurrentAllianceAndWarPanell;
    public GameObject? taxButton;
    public GameObject? PresidentPanel;
    public Text? currentPresident;
    public Text? partyOfPresident;
    public Text? presidentStrength;
    public Text? totalDamageLevel;
    public Image? bgForEconomyScene;


    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForEconomyScene.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForEconomyScene);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        foreach (var panel in new[] { taxPanel, statePanel, citizenPanel, CountryTreasurePanel, CurrentAllianceAndWarPanell })
            if (panel is not null) listOfPanelsToOpen.Add(panel);
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForRemainingInit, playerId, CountryReportRequests.DefaultCountry);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RemainingPojoMain>(url, GetObjectFromRemainingInit));
    });

    public void GetObjectFromRemainingInit(RemainingPojoMain reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        RemainingPrefabScript.instance.FillDropDownCountryFromRemaing(reply.countryList ?? throw new InvalidDataException("no country list"));
        taxPanel?.SetActive(true);
        PresidentPanel?.SetActive(true);
        PresidentInfoScript.Write(reply.presidentDetail ?? throw new InvalidDataException("no president"),
            currentPresident, partyOfPresident, presidentStrength, totalDamageLevel);
    });

    /// <summary>A country picked: the report follows it; the open panel and the president reload for it.</summary>
    public void OnClickCountryDropDown(int _) => Guard(() =>
    {
        var dropdown = countryDropDown ?? throw new InvalidOperationException("no country dropdown");
        returnedValueFromDropDownCuntry = dropdown.options[dropdown.value].text;
        var countries = RemainingPrefabScript.instance.listOfCountries ?? throw new InvalidOperationException("no countries yet");
        var chosen = countries.First(c => c?.name == returnedValueFromDropDownCuntry);
        countryId = chosen.id;
        CountryIdRemainingWorkStaticUtility.instance.countryId = chosen.id;
        Reload(getActivePanel());
        Reload(PresidentPanel);
    });

    /// <summary>A tab pressed: its panel alone is shown, and loads; the open panel's own tab reloads it.</summary>
    public void onClickButtonToOpenPanels(int index) => Guard(() =>
    {
        for (var i = 0; i < listOfPanelsToOpen.Count; i++)
            if (i != index) listOfPanelsToOpen[i].SetActive(false);
        if (index < 0 || index >= listOfPanelsToOpen.Count) return;
        var panel = listOfPanelsToOpen[index];
        if (panel.activeSelf) panel.SetActive(false);
        panel.SetActive(true);
    });

    /// <summary>The panel shown now; none while every panel is hidden.</summary>
    public GameObject? getActivePanel() => listOfPanelsToOpen.FirstOrDefault(p => p.IsAlive() && p.activeSelf);

    // Hidden and shown again, so its show hook asks the server anew.
    static void Reload(GameObject? panel)
    {
        if (!panel.IsAlive()) return;
        panel.SetActive(false);
        panel.SetActive(true);
    }
}
