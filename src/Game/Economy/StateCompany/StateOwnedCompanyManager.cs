using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The scene "StateOwnedCompany": asks for the president's company (the request names no company: the server
/// answers with the company of the player whose token it carries), registers the state's company, reloads it
/// after a change, and brings the dashboard back from the work report.
/// </summary>
public sealed class StateOwnedCompanyManager : Singleton<StateOwnedCompanyManager>
{
    const string Background = "Background Work";

    // Set in the scene.
    public Image? bgForMyCompany;
    public Image? companyImageBg;
    public Image? hireEmployeeBg;
    public Image? jobOfferBg;
    public Image? employeeListBg;
    public Image? craftingBg;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        Guard(() =>
        {
            PanelPicture(companyImageBg, "CompanyPanelBg");
            PanelPicture(hireEmployeeBg, "bgForMyCompanyhire");
            PanelPicture(jobOfferBg, "smallPanel");
            PanelPicture(employeeListBg, "mediumBgPanel");
            PanelPicture(craftingBg, "smallPanel");
        });
    }

    protected override void Start() => Guard(() =>
    {
        // Asked here rather than at creation: the scene's REST client registers itself at creation too.
        ReloadData();
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (bgForMyCompany.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForMyCompany);
    });

    static void PanelPicture(Image? image, string picture)
    {
        if (image.IsAlive()) IconManager.instance.PutIcons(image, "images/" + picture);
    }

    static string CompanyUrl => Urls.urlForGetStateOwnedCompany;

    /// <summary>Asks for the company again; the reply loads the whole dashboard.</summary>
    public void ReloadData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<StateOwnedCompanyInitialData>(CompanyUrl, Load)));

    /// <summary>Registers the state's company, then asks for it through the check that shows no failure of its own.</summary>
    public void OnClickRegister() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<StateOwnedCompanyRegisterCompany>(
            Urls.urlForRegisterStateOwnedCompany, _ =>
            {
                // The company exists now: the form has done its work and must not cover the dashboard.
                StateOwnedCompanyCreateCompanyForm.instance?.Close();
                StartRoutine(Rest.GetWebRequestForPresidentStateOwnedCompanyCheck<StateOwnedCompanyInitialData>(CompanyUrl, Load));
            })));

    static void Load(StateOwnedCompanyInitialData? reply)
    {
        if (reply is not null) StateOwnedCompanyDetailDashboard.instance!.LoadDashboard(reply);
    }

    public void FromWorkReportToDashboard() => Guard(() =>
    {
        StateOwnedCompanyDetailDashboard.instance!.Open();
        MyCompanyEmployeeWorkReport.instance!.Close();
    });
}
