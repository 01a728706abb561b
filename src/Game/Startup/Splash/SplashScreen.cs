using System.Collections;
using Engine;
using Engine.Json;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The first scene's controller: signs the player in, checks the build, lists the worlds and, with exactly one,
/// activates it and lets the world decide where the player lands. Once the build check has passed a bar fills in
/// seven steps over 9.8 s while tips show, and then the scene named in <see cref="sceneToGo"/> loads, whatever
/// the requests have decided by then. Everything it starts ends with it when the next scene loads.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    /// <summary>The client's own build number; the start-up service answers the one it wants.</summary>
    public const double ClientBuildNumber = 1.0;

    /// <summary>Where a chain that has not decided, or that failed, leaves the player: the world list, to start again.</summary>
    public const string PresetScene = "ServerSelection";

    /// <summary>The bar's step and the pause after each; both are 32-bit values, so the last step shows 99.96.</summary>
    public const float BarStep = 14.28f;
    public const float BarPause = 1.4f;
    public const int BarSteps = 7;
    public const float SecondTipAfter = 5f;

    public Slider? loaderSlider;
    public string? selectedFullName;
    public string? selectedEmail;
    public string? selectedProfilePicUrl;
    public double constantBuildNo = ClientBuildNumber;
    public GameObject? retryPanelUI;
    public List<string> randomTips = new(Tips);
    public Text? randomTipText;
    public string sceneToGo = PresetScene;
    public GameObject? ErrorMessagePanel;
    public Text? errorMessageInPanel;

    /// <summary>The app's store page, opened to update.</summary>
    public string storePageUrl = "https://play.google.com/store/apps/details?id=" + NotificationManager.PackageIdentifier;

    /// <summary>The world the chain activated; its account's writes go under this name only.</summary>
    string? _chainWorld;

    // 1. Scene entry.
    protected override void Start()
    {
        try
        {
            PlayerSession.Instance.deviceId = GameSetup.Platform.DeviceInfo.DeviceId;
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
            return;
        }
        GoogleLogin();
    }

    // 2.
    public void GoogleLogin()
    {
        // Saved games on, e-mail and ID token asked for; the desktop's sign-in has no switches of its own for them.
        Log.Info("sign-in: asking the local player");
        GameSetup.Platform.SignIn.SignIn(requestIdToken: true, OnSignedIn);
    }

    // 3.
    void OnSignedIn(SignInResult result)
    {
        if (!this.IsAlive()) return;
        if (!result.Success || result.Account is not { } account)
        {
            Log.Info("sign-in: failed");
            PlayGamesRequiredUI.instance?.Open();
            return;
        }
        Log.AddSecret(account.IdToken);
        selectedEmail = account.Email;
        selectedFullName = account.DisplayName;
        selectedProfilePicUrl = account.AvatarUrl;
        ValidateGoogleToken(selectedEmail, selectedFullName, selectedProfilePicUrl);
        CheckBuildNumber();
    }

    /// <summary>Copies the signed-in identity into the holder the validation and the registration read; sends nothing.</summary>
    public void ValidateGoogleToken(string? email, string? username, string? profilePicUrl)
    {
        var player = PlayerStaticUtilitty.Instance;
        player.email = email;
        player.fullName = username;
        player.ppUrl = profilePicUrl;
    }

    // 4.
    public void CheckBuildNumber() =>
        StartRoutine(GetWebRequestForSplashScreen<double>(Urls.urlForCheckBuild, OnBuildNumber));

    // 5.
    void OnBuildNumber(double buildNumber)
    {
        if (buildNumber != constantBuildNo)
        {
            Log.Info("build check: this build is not the one the service wants");
            BuildUpdateAvlUI.instance?.Open();
            return;
        }
        CheckForSever();
        StartRoutine(LoadSliders());
        ShowRandomTip();
        StartRoutine(NextTip());
    }

    // 6.
    public void CheckForSever() =>
        StartRoutine(Rest.GetWebRequest<ServerListMainPojo>(Urls.urlForServerList, OnServerList));

    // 7.
    void OnServerList(ServerListMainPojo list)
    {
        var worlds = list?.serverList;
        if (worlds is not { Count: 1 })
        {
            sceneToGo = "ServerSelection";
            return;
        }
        var world = worlds[0];
        if (WorldCheck.Refusal(world) is { } refusal)
        {
            // The world selection shows the world with the reason.
            Log.Warning("world list: the only world cannot be used: " + refusal);
            sceneToGo = "ServerSelection";
            return;
        }
        SetUrl(world.mainApiUrl, world.socketUrl, world.serverName, world.serverKey);
    }

    // 8.
    public void SetUrl(string? apiUrl, string? socketUrl, string? serverName, string? serverKey)
    {
        WorldActivation.StoreWorld(apiUrl, socketUrl, serverName, serverKey);
        _chainWorld = serverName;
        StartRoutine(PushSetup.Request(Rest, serverKey));
        ValidateGoogleEmail();
    }

    // 9.
    public void ValidateGoogleEmail() =>
        StartRoutine(Rest.PostWebRequestWithCallBack<ValidateGoogleTokenResponse, ValidateGoogleToken>(
            Urls.urlForValidateGoogleToken, WorldActivation.ValidationRequest(), OnValidated));

    // 10.
    void OnValidated(ValidateGoogleTokenResponse reply)
    {
        if (!reply.alreadyRegistered)
        {
            sceneToGo = "Intro1";
            return;
        }
        WorldActivation.StoreKnownAccount(reply, _chainWorld);
        SendDeviceId();
    }

    // 11.
    public void SendDeviceId() =>
        StartRoutine(GetWebRequestForDeviceId<string>(WorldActivation.DeviceLoginUrl(), null));

    // 12.
    public void CheckStory() =>
        StartRoutine(Rest.GetWebRequest<BeforeDashboardPojo>(Urls.urlForBeforeDashboard, OnBeforeDashboard));

    // 13.
    void OnBeforeDashboard(BeforeDashboardPojo reply)
    {
        if (reply.hasServerMaintenance)
        {
            WorldActivation.Maintenance.OpenUI(reply);
            return;
        }
        if (WorldActivation.RouteBeforeDashboard(reply) is { } scene) sceneToGo = scene;
    }

    // The bar.
    IEnumerator LoadSliders()
    {
        for (var i = 1; i <= BarSteps; i++)
        {
            if (loaderSlider.IsAlive()) loaderSlider.value = BarStep * i;
            yield return Wait.Seconds(BarPause);
        }
        CheckWhereToGo();
    }

    public void CheckWhereToGo() => Guard(() =>
    {
        Log.Info("splash: loading " + sceneToGo);
        SceneManager.LoadScene(sceneToGo);
    });

    // The tips.
    void ShowRandomTip()
    {
        if (randomTipText.IsAlive() && randomTips.Count > 0)
            randomTipText.text = randomTips[Random.Shared.Next(randomTips.Count)];
    }

    /// <summary>One more tip 5 s after the first, picked afresh, so it may be the same one.</summary>
    public IEnumerator NextTip()
    {
        yield return Wait.Seconds(SecondTipAfter);
        ShowRandomTip();
    }

    // Button handlers.

    public void OnClickReloadScene() => SceneManager.LoadScene("SplashScreen");

    public void OnClickOpenPlayStore() => GameSetup.Platform.DeviceInfo.OpenUrl(storePageUrl);

    public void CheckVardune() => SceneManager.LoadScene(PlayerSession.Instance.gameEnded ? "ServerHeros" : "PlayerDashboard");

    // The splash's own request routines.

    /// <summary>
    /// The build check's GET. Every outcome other than a readable success shows the retry panel, and the overlay
    /// closes in every case; 400, 401, 404 and 500 to 504 also send an error report.
    /// </summary>
    public IEnumerator GetWebRequestForSplashScreen<T>(string url, Action<T> callBack)
    {
        RestManager.OpenOverlay();
        var task = GameSetup.Platform.WebRequests.SendAsync(WebMethod.Get, url);
        yield return task;

        try
        {
            var reply = task.Result;
            if (reply.IsNetworkError)
            {
                Log.Info($"build check failed: {RestManager.UrlForLog(url)} ({reply.Failure})");
                ShowRetry();
            }
            else
            {
                var code = reply.StatusCode;
                Log.Info($"reply {code}: {RestManager.UrlForLog(url)}");
                if (code is 200 or 201)
                {
                    if (GameJson.TryRead<T>(reply.Body, JsonReadMode.NullsAssigned, out var value) && value is not null)
                    {
                        callBack(value);
                    }
                    else
                    {
                        Log.Info("build check: the reply is not a build number");
                        ShowRetry();
                    }
                }
                else
                {
                    if (code is 400 or 401 or 404 or (>= 500 and <= 504))
                    {
                        // A body that is not an error record (a proxy's page) still gets reported, without a message.
                        GameJson.TryRead<Error>(reply.Body, JsonReadMode.NullsAssigned, out var error);
                        SendError(url, error?.message);
                    }
                    ShowRetry();
                }
            }
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
        finally
        {
            RestManager.CloseOverlay();
        }
    }

    /// <summary>The splash's device-login record; on success the chain goes on with <see cref="CheckStory"/>.</summary>
    public IEnumerator GetWebRequestForDeviceId<T>(string url, Action<T>? callBack) =>
        StartupRoutines.DeviceLogin(url, ErrorMessagePanel, errorMessageInPanel, CheckStory, SendError);

    public void SendError(string url, string? msg) => StartupRoutines.SendError(this, url, msg);

    void ShowRetry()
    {
        if (retryPanelUI.IsAlive()) retryPanelUI.SetActive(true);
    }

    /// <summary>The tips, in the game's order.</summary>
    public static readonly IReadOnlyList<string> Tips =
    [
        "Tips: Strength is the key factor. You can train once every 2 hours.",
        "Tips: Fighting in battles also increases your strength.",
        "Tips: You can work once every 4 hours.",
        "Do you know: Stock data are taken from real market data.",
        "Tips: You can earn more by searching for high paying jobs in other states or even other countries.",
        "Do you know: Your work skills can go max to up to 30.",
        "Tips: Keep bazookas handy to hit for the critical shots.",
        "Do you know: If you consecutively do two great shots, the next shot could be a critical hit.",
        "Do you know: A bazooka does 5 times more damage than a pistol.",
        "Do you know: A pistol does 4 times more damage than barehand fight.",
        "Do you know: Your damage is heavily dependent on your Strength attributes, so make sure you train regularly.",
        "Tips: You get Keys if you do highest damage in battles.  With Keys, you can open different reward chests.",
        "Do you Know: Weapons get damaged after every 20 hits.",
        "Do you know: You can change your career every 7 days.",
        "Tips: Your strength increases every time you fight in battles.",
        "Do you know: To fight for the presidency position, you should be a party leader and have'Politician'career.",
        "Tips: Using business career reduces cost of creating/upgrading companies by 10%.",
        "Do you know: Choosing Army Career increases your strength and damage by 25%.",
        "Do you know: Choosing 'High Skilled Worker' Career increases your Work Skill and production by 25%.",
        "Tips: The more frequently you work, the higher your Work Skills will be.",
        "Tips: Your production is factored solely by the Work Skills that you have.",
        "Tips: Stuck with bad country leaders? Well you can always change your citizenship.",
        "Tips: How much damage you deal in a battle is fully dependent on your Strength and the type of weapons you use.",
        "Do you know:  Once you switch a career, your boost of previous career will be replaced.",
        "Tips: You can collect more keys in practice battles by hitting on both sides and coming under Top 3.",
        "Do You Know:  You get 100 Keys if you come in Top 1 in Real Battles.",
        "Tips: When opening Job Offer for processed/finished goods, make sure you have enough raw materials for workers to work on.",
        "Tips: If you do not have enough currency to pay salary, your employees will have no option but to leave your company.",
        "Tips: Opening job offer without adequate money in inventory will hide such job offers from job market.",
    ];
}
