using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The world selection: one row per world; a tap activates that world with the splash's chain and loads the
/// scene it decides at once. A new tap while a chain is out replaces that chain, so one world's account is
/// never written under another.
/// </summary>
public sealed class ServerSelectionManager : Singleton<ServerSelectionManager>
{
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public GameObject? ErrorMessagePanel;
    public Text? errorMessageInPanel;

    /// <summary>Made visible when the world list cannot be fetched; its button reloads the scene.</summary>
    public GameObject? retryPanelUI;
    public Text? retryMessage;

    public const string NoWorldOpen = "No world is open right now. Try again in a while.";

    readonly List<Routine> _chain = new();
    string? _chainWorld;

    protected override void Start() => StartRoutine(FetchWorlds());

    // A list that never arrives (no connection, an error status, a body that cannot be read) would leave the
    // screen empty with no way on, so it offers the retry.
    System.Collections.IEnumerator FetchWorlds()
    {
        var arrived = false;
        yield return Rest.GetWebRequest<ServerListMainPojo>(Urls.urlForServerList, list =>
        {
            arrived = true;
            GetServerList(list);
        });
        if (arrived) yield break;
        Log.Info("world selection: the world list did not arrive; retry offered");
        if (retryPanelUI.IsAlive()) retryPanelUI.SetActive(true);
    }

    void OfferRetry(string message)
    {
        Log.Info("world selection: no world is open; retry offered");
        SetText(retryMessage, message);
        if (retryPanelUI.IsAlive()) retryPanelUI.SetActive(true);
    }

    public void OnClickReloadScene() => SceneManager.LoadScene("ServerSelection");

    public void GetServerList(ServerListMainPojo list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!tableRowParent.IsAlive() || !tableRowPrefab.IsAlive()) return;
        DestroyRows(tableRowParent);
        var worlds = list.serverList ?? [];
        var shown = worlds.Count == 1 ? worlds : worlds.Where(w => w.active).ToList();
        if (shown.Count == 0)
        {
            OfferRetry(NoWorldOpen);
            return;
        }
        for (var i = 0; i < shown.Count; i++)
        {
            var world = shown[i];
            var row = Instantiate(tableRowPrefab, tableRowParent);
            row.name = "World" + i;
            row.SetActive(true);
            var script = row.GetComponent<ServerSelectionPrefabScript>();
            if ((WorldCheck.Refusal(world) ?? (WorldCheck.ClashesWithAnother(world, shown) ? WorldCheck.ReservedName : null)) is { } refusal)
            {
                Log.Warning("world list: world " + i + " cannot be used: " + refusal);
                script?.ShowRefused(world, refusal);
                continue;
            }
            script?.FillData(world, list.currentTime);
        }
    }

    /// <summary>A row's tap.</summary>
    public void OnClickServer(string? apiUrl, string? socketUrl, string? serverName, string? serverKey)
    {
        ArgumentNullException.ThrowIfNull(serverName);
        GameSetup.Platform.Settings.SetString(ServerSelectionPrefabScript.LastServerKey, serverName);
        SetUrl(apiUrl, socketUrl, serverName, serverKey);
    }

    public void SetUrl(string? apiUrl, string? socketUrl, string? serverName, string? serverKey)
    {
        StopChain();
        WorldActivation.StoreWorld(apiUrl, socketUrl, serverName, serverKey);
        _chainWorld = serverName;
        Run(PushSetup.Request(Rest, serverKey));
        ValidateGoogleEmail();
    }

    public void ValidateGoogleEmail() =>
        Run(Rest.PostWebRequestWithCallBack<ValidateGoogleTokenResponse, ValidateGoogleToken>(
            Urls.urlForValidateGoogleToken, WorldActivation.ValidationRequest(), OnValidated));

    void OnValidated(ValidateGoogleTokenResponse reply)
    {
        if (!reply.alreadyRegistered)
        {
            SceneManager.LoadScene("Intro1");
            return;
        }
        WorldActivation.StoreKnownAccount(reply, _chainWorld);
        SendDeviceId();
    }

    public void SendDeviceId() => Run(GetWebRequestForDeviceId<string>(WorldActivation.DeviceLoginUrl(), null));

    public void CheckStory() =>
        Run(Rest.GetWebRequest<BeforeDashboardPojo>(Urls.urlForBeforeDashboard, OnBeforeDashboard));

    void OnBeforeDashboard(BeforeDashboardPojo reply)
    {
        if (reply.hasServerMaintenance)
        {
            WorldActivation.Maintenance.OpenUI(reply);
            return;
        }
        if (WorldActivation.RouteBeforeDashboard(reply) is { } scene) SceneManager.LoadScene(scene);
    }

    /// <summary>The world selection's device-login record; on success the chain goes on with <see cref="CheckStory"/>.</summary>
    public System.Collections.IEnumerator GetWebRequestForDeviceId<T>(string url, Action<T>? callBack) =>
        StartupRoutines.DeviceLogin(url, ErrorMessagePanel, errorMessageInPanel, CheckStory, SendError);

    public void SendError(string url, string? msg) => StartupRoutines.SendError(this, url, msg);

    void Run(System.Collections.IEnumerator steps)
    {
        _chain.RemoveAll(r => r.IsDone);
        _chain.Add(StartRoutine(steps));
    }

    /// <summary>Ends the chain still out, unseen: its replies would belong to the world tapped before.</summary>
    void StopChain()
    {
        if (_chain.Count == 0) return;
        var wasOut = _chain.Any(r => !r.IsDone);
        foreach (var routine in _chain) StopRoutine(routine);
        _chain.Clear();
        if (wasOut)
        {
            Log.Info("world selection: the chain of the world tapped before is dropped");
            RestManager.CloseOverlay();
        }
    }
}
