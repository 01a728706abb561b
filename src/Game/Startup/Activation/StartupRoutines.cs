using System.Collections;
using Engine;
using Engine.Json;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The start-up's own request routines, shared by the splash and the world selection: the device-login record,
/// which reports into the controller's own message panel and goes on with the before-dashboard check, and the
/// controllers' copy of the error report. None of them carries the player's token as a header of its own.
/// </summary>
internal static class StartupRoutines
{
    /// <summary>The device-login record: 200 or 201 goes on with <paramref name="checkStory"/>; the body is never read.</summary>
    public static IEnumerator DeviceLogin(string url, GameObject? panel, Text? panelText, Action checkStory, Action<string, string?> sendError)
    {
        RestManager.OpenOverlay();
        var task = GameSetup.Platform.WebRequests.SendAsync(WebMethod.Get, url);
        yield return task;

        Guard(() =>
        {
            var reply = task.Result;
            if (reply.IsNetworkError)
            {
                Log.Info($"device login failed: {RestManager.UrlForLog(url)} ({reply.Failure})");
                Show(panel, panelText, RestManager.ConnectionLost);
            }
            else
            {
                var code = reply.StatusCode;
                Log.Info($"reply {code}: {RestManager.UrlForLog(url)}");
                switch (code)
                {
                    case 200 or 201:
                        checkStory();
                        break;
                    case 400:
                        Show(panel, panelText, ReadError(reply.Body).message ?? "");
                        break;
                    case >= 500 and <= 504:
                        Show(panel, panelText, RestManager.ServerDown);
                        sendError(url, ReadError(reply.Body).message);
                        break;
                }
            }
            RestManager.CloseOverlay();
        });
    }

    /// <summary>
    /// One error report for a failed start-up request, started on <paramref name="owner"/>. Before any world is
    /// active it has no world address and fails in turn, as the REST client's messages then show.
    /// </summary>
    public static void SendError(Behaviour owner, string url, string? msg)
    {
        var rest = RestManager.Live;
        if (rest is null)
        {
            Log.Warning("error report not sent: this scene has no REST client");
            return;
        }
        // The REST client's own report road, so a report that fails is not reported again.
        owner.StartRoutine(rest.ErrorReport(url, msg));
    }

    /// <summary>Makes the controller's own message panel visible with a text; it stays until the player hides it.</summary>
    public static void Show(GameObject? panel, Text? text, string message)
    {
        SetText(text, message);
        if (panel.IsAlive()) panel.SetActive(true);
    }

    /// <summary>A failure body; one that is not an <see cref="Error"/> throws, and the caller's guard takes it.</summary>
    public static Error ReadError(byte[] body) =>
        GameJson.Read<Error>(body, JsonReadMode.NullsAssigned) ?? throw new FormatException("the failure body is empty");
}
