using Engine;
using Engine.UI;
using Game.Core;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>The job just taken: the company, its employer and what it pays; Continue goes on to work.</summary>
public sealed class CompanyJoined : Behaviour
{
    public const string SelectedMessage = "You have been selected as Employee  of ";

    // Set in the scene.
    public Text? companyName;
    public Text? employerName;
    public Text? companyType;
    public Text? country;
    public Text? salary;
    public Text? companyNameBold;
    public Text? message;
    public Image? currencyFlag;
    public Image? bgCompanyJoined;

    protected override void Start() => Guard(() =>
    {
        if (bgCompanyJoined.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgCompanyJoined);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        SetText(message, SelectedMessage);
        // Nothing was taken (an older record, or a run that came here another way): the texts stay empty.
        if (JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility is not { } job) return;
        SetText(companyName, job.companyName);
        SetText(employerName, job.companyOwnerName);
        SetText(companyType, job.production);
        SetText(country, job.address);
        SetText(salary, Money(job.currency, job.salary));
        SetText(companyNameBold, job.companyName);
        if (currencyFlag.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(job.currency, currencyFlag);
    });

    public void onClickOnContinue() => SceneManager.LoadScene("Work");
}
