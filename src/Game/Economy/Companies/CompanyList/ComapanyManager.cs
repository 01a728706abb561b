using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The scene "MyCompany": lists the player's companies, opens one on its dashboard, and moves between the list,
/// the dashboard, the creation panel and the work report, one of which is in front at any time.
/// </summary>
public sealed class ComapanyManager : Singleton<ComapanyManager>
{
    // Set in the scene.
    public Image? bgForMyCompany;
    public Image? companyImageBg;
    public Image? hireEmployeeBg;
    public Image? jobOfferBg;
    public Image? employeeListBg;
    public Image? craftingBg;
    public Button? upgradeBtn;
    public Button? CancelBtn;

    /// <summary>The company last asked for: the dashboard reloads it and the work report is asked for it.</summary>
    public long companyId;

    const string Background = "Background Work";

    protected override void Start() => Guard(() =>
    {
        if (bgForMyCompany.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForMyCompany);
        PanelPicture(companyImageBg, "CompanyPanelBg");
        PanelPicture(hireEmployeeBg, "bgForMyCompanyhire");
        PanelPicture(jobOfferBg, "smallPanel");
        PanelPicture(employeeListBg, "mediumBgPanel");
        PanelPicture(craftingBg, "smallPanel");
        PanelPicture(ArtOf(upgradeBtn), "jobMarketSearchBtn");
        PanelPicture(ArtOf(CancelBtn), "boarderBtn");
        LoadCompanyList();
    });

    /// <summary>A built-in picture, whole, on an image, the way the icon lookup makes its pictures.</summary>
    static void PanelPicture(Image? image, string picture)
    {
        if (image.IsAlive()) IconManager.instance.PutIcons(image, "images/" + picture);
    }

    /// <summary>A button carries its picture on a layer of its own above the face, so the face keeps its tint.</summary>
    static Image? ArtOf(Button? button) =>
        button.IsAlive() ? button.gameObject.Find(ArtName)?.GetComponent<Image>() : null;

    internal const string ArtName = "Art";

    /// <summary>Asks for the list; the panel shows emptied at once and is filled when the reply comes.</summary>
    public void LoadCompanyList() => Guard(() =>
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerCompanyDetail>>(
            Urls.urlForPlayerCompanyDetail, ShowCompanyList));
        var list = MyCompanyListUI.instance!;
        list.ClearTable();
        list.Open();
    });

    void ShowCompanyList(List<PlayerCompanyDetail>? companies)
    {
        var list = MyCompanyListUI.instance!;
        list.LoadUI(companies ?? []);
        list.Open();
    }

    /// <summary>Remembers the company and asks for it; the reply fills the whole dashboard.</summary>
    public void OpenCompanyDetailsMenuWithCompanyId(long id) => Guard(() =>
    {
        companyId = id;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<SelectedCompanyDetails>(CompanyUrl(id),
            reply => MyCompanyDashBoardUI.instance!.LoadDashboard(reply)));
    });

    /// <summary>Asks again for the remembered company and redraws every panel but production, which keeps the player's choice.</summary>
    public void ReloadCompnayDetailDashboard() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<SelectedCompanyDetails>(CompanyUrl(companyId),
            reply => MyCompanyDashBoardUI.instance!.ReLoadDashboard(reply))));

    static string CompanyUrl(long id) => UrlBuilder.Query(Urls.urlForPlayerRelatedCompany, "id", id);

    // Navigation.

    public void OpenCreateComapanyMenu() => Guard(() =>
    {
        MyCompanyCreateUI.instance!.LoadUI();
        MyCompanyListUI.instance!.Close();
    });

    public void FromCompanyDetailToCompanyList() => Guard(() =>
    {
        MyCompanyDashBoardUI.instance!.Close();
        LoadCompanyList();
    });

    /// <summary>Asks for the remembered company's work report; the reply shows the report in the dashboard's place.</summary>
    public void OnClickOpenWorkReport() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForComapnyEmployeeWorkReport, companyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<CompanyWorkReport>>(url, report =>
        {
            MyCompanyEmployeeWorkReport.instance!.LoadWorkReport(report ?? []);
            MyCompanyDashBoardUI.instance!.Close();
        }));
    });

    /// <summary>Back to the dashboard as it was: it kept its content, so nothing is asked.</summary>
    public void FromWorkReportToCompanyDetail() => Guard(() =>
    {
        MyCompanyEmployeeWorkReport.instance!.Close();
        MyCompanyDashBoardUI.instance!.Open();
    });

    public void FromCreateCompnayToCompnayList() => Guard(() =>
    {
        LoadCompanyList();
        MyCompanyCreateUI.instance!.Close();
    });
}
