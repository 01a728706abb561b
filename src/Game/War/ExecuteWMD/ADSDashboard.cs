using Game.Core;

namespace Game.War;

/// <summary>
/// The air-defence panel for one strike against the country: it asks for the country's air-defence system and shows
/// it in the form, or says the country has none. Closing it closes the form too.
/// </summary>
public sealed class ADSDashboard : SingletonUi<ADSDashboard>
{
    /// <summary>Opens the panel for the strike; only its id is sent, the rest comes along as the row has it.</summary>
    public void LoadADSDashboard(string? initiatedBy, string? stateName, string? executionDate, long modelId, long battleId) => Guard(() =>
    {
        Open();
        var form = ExecuteADSForum.instance ?? throw new InvalidOperationException("the scene has no air-defence form");
        // A form left from another strike would deploy against this one with a system not asked for now.
        form.Close();
        form.selectedModelId = modelId;
        var url = UrlBuilder.Append(Urls.urlForPresidentDashboardGetADS, ExecuteWMDManager.instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<WeaponDetail>(url, GetAirDefence));
    });

    public void GetAirDefence(WeaponDetail system) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system.id == 0) NoAdsUI.instance?.Open();
        else ExecuteADSForum.instance?.ShowSystem(system);
    });

    public override void Close()
    {
        base.Close();
        ExecuteADSForum.instance?.Close();
    }

    /// <summary>The strike screen asks again, so the board shows the defence.</summary>
    public void ReloadSceneData() => ExecuteWMDManager.instance.ReloadNukeData();
}
