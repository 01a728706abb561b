using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The scene "SaleryWithdrawal": asks for the population, the salary percentage and the treasury, shows them, and
/// has the list show a withdraw row per currency or the countdown to the next salary.
/// </summary>
public sealed class SaleryWithdrawManager : Singleton<SaleryWithdrawManager>
{
    const string Background = "Background Home";

    public long playerId;
    public PresidentCurrencyTreasury? saleryTreatyInitialData;
    public List<PresidentResources>? currencyTreasuryResources;

    /// <summary>The last reload was asked because a due time had passed; a second one in a row is not asked.</summary>
    internal bool reloadedAtPassedDue;

    // Set in the scene.
    public Text? totalPopulationText;
    public Text? withdrawInfoText;
    public Image? bgForSalaryWithDraw;
    public PresidentSaleryWithdrawCurrencyTreasuryList? treasuryList;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForSalaryWithDraw.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForSalaryWithDraw);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        LoadSaleryWithdrawAllData();
    });

    static string DataUrl(long player) => UrlBuilder.Append(Urls.urlForPresidentDashboardSaleryWithdrawGetAllData, player);

    public void LoadSaleryWithdrawAllData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PresidentCurrencyTreasury>(DataUrl(playerId), r => Show(r, reloaded: false))));

    /// <summary>Forgets the last reply and asks again; the reply refreshes the header bar too.</summary>
    public void ReloadSaleryWithdrawAllData() => Guard(() =>
    {
        saleryTreatyInitialData = null;
        currencyTreasuryResources = null;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PresidentCurrencyTreasury>(DataUrl(playerId), r => Show(r, reloaded: true)));
    });

    void Show(PresidentCurrencyTreasury? reply, bool reloaded)
    {
        if (reply is null) return;
        saleryTreatyInitialData = reply;
        currencyTreasuryResources = reply.treasure ?? [];
        if (reply.isAvailable) reloadedAtPassedDue = false;
        SetText(totalPopulationText, Numbers.General(reply.people));
        treasuryList?.LoadTreasuryCurrencyList(reply);
        if (currencyTreasuryResources.Count >= 2 && withdrawInfoText.IsAlive())
        {
            // Worked out in double precision: 2.5 % of 250 people is 6.25.
            var salary = reply.salaryPercentage * reply.people / 100;
            withdrawInfoText.text = "The population of " + reply.countryName + " is " + Numbers.General(reply.people) +
                ". You will able to withdraw " + Numbers.General(salary) + " " + currencyTreasuryResources[1]?.currencyName + ", " +
                Numbers.General(reply.salaryPercentage) + "% of the total population.";
        }
        if (reloaded) HeaderPrefabScript.registered?.RefreshHeadersFromMarket();
    }
}
