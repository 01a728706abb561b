using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The air-defence form: the system's name, damage and strength and its deploy button, greyed while the deployment
/// is out. A true reply closes the panel and asks for the strike screen again.
/// </summary>
public sealed class ExecuteADSForum : SingletonUi<ExecuteADSForum>
{
    // Set in the scene.
    public Text? adsInfo;
    public Button? executeADSButton;
    public Button? closeButton;

    public long selectedModelId;
    public long selectedADSId;

    protected override void Start()
    {
        executeADSButton?.onClick.AddListener(OnClickDeploy);
        closeButton?.onClick.AddListener(() => ADSDashboard.instance?.Close());
    }

    public void ShowSystem(WeaponDetail system)
    {
        ArgumentNullException.ThrowIfNull(system);
        selectedADSId = system.id;
        SetText(adsInfo, ExecuteWMDForm.WeaponInfo(system));
        Open();
    }

    public void OnClickDeploy() => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForPresidentDashboardSetADS, ExecuteWMDManager.instance.playerId),
            "modelId", selectedModelId), "nuclearWeaponId", selectedADSId);
        StartRoutine(Locking(executeADSButton, Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, Deployed)));
    });

    public void Deployed(bool deployed) => Guard(() =>
    {
        if (!deployed) return;
        var panel = ADSDashboard.instance;
        panel?.Close();
        panel?.ReloadSceneData();
    });
}
