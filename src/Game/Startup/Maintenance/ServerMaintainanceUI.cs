using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The maintenance panel of the start-up scenes: counts down to the end of the break from the world's two times,
/// then starts the app's start again. A break that has already ended sends the player to the world selection.
/// </summary>
public sealed class ServerMaintainanceUI : ResumeCountdownPanel<ServerMaintainanceUI>
{
    public Text? msgTxt;

    public void OpenUI(BeforeDashboardPojo beforeDashboardPojo)
    {
        ArgumentNullException.ThrowIfNull(beforeDashboardPojo);
        StartTimer(beforeDashboardPojo.serverManintenanceTillDate!, beforeDashboardPojo.systemCurrentDate!);
        SetText(msgTxt, beforeDashboardPojo.msgOnMaintenanceBreak ?? "");
        Open();
    }

    protected override string SceneWhenAlreadyOver => "ServerSelection";
}
