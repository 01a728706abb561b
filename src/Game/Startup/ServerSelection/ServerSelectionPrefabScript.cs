using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>One world row: its name, its running time, the mark on the world played last, and the tap that selects it.</summary>
public sealed class ServerSelectionPrefabScript : Behaviour
{
    public const string LastServerKey = "lastServer";
    public const string ClosedText = "Server Has Been Closed";

    public Text? serverName;
    public ServerSelectionTimer? timer;
    public Button? setBtb;

    /// <summary>The button picture of the world played last.</summary>
    public Sprite? selectedImg;

    public void FillData(ServerListPojo world, string? currentTime)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (GameSetup.Platform.Settings.GetString(LastServerKey, "") == world.serverName && setBtb?.targetGraphic is Image face)
            face.sprite = selectedImg;
        SetText(serverName, world.serverName ?? "");
        setBtb?.onClick.AddListener(() =>
            ServerSelectionManager.instance.OnClickServer(world.mainApiUrl, world.socketUrl, world.serverName, world.serverKey));
        if (!timer.IsAlive()) return;
        if (world.serverEnded)
        {
            SetText(timer.timerText, ClosedText);
            timer.TimerFlag = false;
            return;
        }
        if (!timer.StartTimer(currentTime, world.serverStartedIn))
            Log.Warning("world list: a date of \"" + world.serverName + "\" cannot be read; its row has no running time");
    }

    /// <summary>A world the client will not store: its name (cut short) and why, and no tap.</summary>
    public void ShowRefused(ServerListPojo world, string message)
    {
        ArgumentNullException.ThrowIfNull(world);
        var name = world.serverName ?? "";
        if (name.Length > WorldCheck.MaxNameLength) name = name[..WorldCheck.MaxNameLength] + "…";
        SetText(serverName, name);
        SetUsable(setBtb, false);
        if (!timer.IsAlive()) return;
        timer.TimerFlag = false;
        SetText(timer.timerText, message);
    }
}
