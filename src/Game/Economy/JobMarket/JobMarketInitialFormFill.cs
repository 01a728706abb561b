using Engine;
using Engine.UI;
using Game.Core;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>One offer of the job market: who pays what where, and the way to take it or to travel to it first.</summary>
public sealed class JobMarketInitialFormFill : Behaviour
{
    public const string TutorialJoinedScene = "CompanyMemberJoinedTutorial";
    public const string TravelScene = "TravelFormJobMarketScene";

    // Set in the scene.
    public Text? CompanyName;
    public Text? EmployerName;
    public Text? Country;
    public Text? State;
    public GameObject? PlaceDot;
    public Text? RequiredSkill;
    public Text? Salary;
    public Button? ApplyButton;
    public Button? TravelButton;
    public Button? IconButton;
    public GameObject? namePopUpsGameObj;
    public Text? companyTypeNameToDisplayInPopUps;

    public long jobmarketId;

    JobMarket? offer;
    string countryName = "";
    string stateName = "";

    /// <summary>The state each tutorial country's sample offer is in, also the place the tutorial's job search names.</summary>
    public static readonly IReadOnlyDictionary<string, string> TutorialStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["USA"] = "Washington DC",
        ["Japan"] = "Tokyo",
        ["China"] = "Beijing",
        ["United Europe"] = "France",
        ["United Kingdom"] = "London",
        ["United Middle East"] = "Saudi Arabia",
        ["India"] = "New Delhi",
        ["Russia"] = "Moscow",
    };

    public void FillFormData(JobMarket job)
    {
        ArgumentNullException.ThrowIfNull(job);
        offer = job;
        jobmarketId = job.jobMarketId;
        SetText(CompanyName, job.companyName);
        SetText(EmployerName, job.companyOwnerName);
        SetText(companyTypeNameToDisplayInPopUps, job.production);
        ShowIcon(job.production);

        (stateName, countryName) = StateAndCountry(job.address);
        SetText(Country, countryName);
        SetText(State, stateName);
        SetText(RequiredSkill, job.skill);
        SetText(Salary, Money(job.currency, job.salary));

        if (ApplyButton.IsAlive()) ApplyButton.gameObject.SetActive(!job.travel);
        if (TravelButton.IsAlive()) TravelButton.gameObject.SetActive(job.travel);
        SetClick(ApplyButton, OnClickApplyButton);
        SetClick(TravelButton, TravelPlayer);
        SetClick(IconButton, OnclickOnIcons);
    }

    /// <summary>The job-market tutorial's sample offer, in the player's own country.</summary>
    public void FillFormDataForTutorial()
    {
        offer = null;
        SetText(CompanyName, "National Company");
        SetText(EmployerName, "Player 1");
        SetText(companyTypeNameToDisplayInPopUps, "URANIUM");
        ShowIcon("Uranium");
        var country = PlayerSession.Instance.tutorialLocation;
        SetText(Country, country);
        // Any other country keeps the state text as it was.
        if (country is not null && TutorialStates.TryGetValue(country, out var state)) SetText(State, state);
        // A place with one part missing shows no lone separator.
        if (PlaceDot.IsAlive()) PlaceDot.SetActive(!string.IsNullOrEmpty(State?.text) && !string.IsNullOrEmpty(Country?.text));
        SetText(RequiredSkill, "0-3");
        SetText(Salary, "7.5");
        if (ApplyButton.IsAlive()) ApplyButton.gameObject.SetActive(true);
        if (TravelButton.IsAlive()) TravelButton.gameObject.SetActive(false);
        SetClick(ApplyButton, OnClickGetDataFromJobMarketList);
        SetClick(IconButton, OnclickOnIcons);
    }

    /// <summary>The tutorial offer's Apply.</summary>
    public void OnClickGetDataFromJobMarketList() => SceneManager.LoadScene(TutorialJoinedScene);

    void OnClickApplyButton() => Guard(() =>
    {
        if (offer is null) return;
        ButtonManager.instance.OnClickGetDataFromJobMarketList(offer, countryName, stateName);
    });

    /// <summary>Off to the offer's state; the trip brings the player back to the job market.</summary>
    public void TravelPlayer() => Guard(() =>
    {
        if (offer is null) return;
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, offer.countryId, offer.stateId, countryName, stateName);
        SceneManager.LoadScene(TravelScene);
    });

    /// <summary>The product's name, for a moment.</summary>
    public void OnclickOnIcons() => ShowForSeconds(this, namePopUpsGameObj, 3f);

    void ShowIcon(string? production)
    {
        if (IconButton.IsAlive() && IconButton.targetGraphic is Image image)
            IconManager.instance.DisplayiconForImageObject(production, image);
    }
}
