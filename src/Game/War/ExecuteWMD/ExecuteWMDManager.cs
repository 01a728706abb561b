using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "ExecuteWMD": the country's nuclear weapon with the battles it may strike, and the board of every strike
/// and air defence that concerns the country, each counting down to its execution time. A strike launched and a
/// defence deployed ask for it all again.
/// </summary>
public sealed class ExecuteWMDManager : Singleton<ExecuteWMDManager>
{
    public const string SceneName = "ExecuteWMD";

    const string Background = "Background Home";

    public long playerId;
    public string? systemDate;

    // Set in the scene.
    public Image? bgForExewcuteWeapons;

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForExewcuteWeapons.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForExewcuteWeapons);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        Ask(GetInitialData);
    });

    string StrikeDataUrl => UrlBuilder.Append(Urls.urlForPresidentDashboardNukeOnGoingBattle, playerId);

    void Ask(Action<ExecuteWMDInitialDataPojo> fill) =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling(StrikeDataUrl, fill));

    /// <summary>Asks again and refills the form and the board, the panel staying as it is.</summary>
    public void ReloadNukeData() => Guard(() => Ask(ReloadedData));

    public void GetInitialData(ExecuteWMDInitialDataPojo reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        systemDate = reply.systemDate;
        WMDDashboard.instance?.Open();
        Fill(reply);
    });

    public void ReloadedData(ExecuteWMDInitialDataPojo reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        systemDate = reply.systemDate;
        Fill(reply);
    });

    static void Fill(ExecuteWMDInitialDataPojo reply)
    {
        ExecuteWMDForm.instance.FillForm(reply);
        ExecuteWMDNotificationBoard.instance.FillBoard(reply);
    }
}
