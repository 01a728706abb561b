/*
 * Sends the account-link request as a coroutine, waits for the reply, and picks the outcome from
 * it: the caller's callback, the restore popup or a message.
 */
using System.Collections;
using Engine;
using Engine.Json;
using Engine.Platform;
using Game.Startup;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// The account link: signed with the player's token; 400 means the game-services account belongs to another
    /// player and opens the restore popup without a message; server failures send no report.
    /// </summary>
    public IEnumerator PostWebRequestForConnectGoogleRetriveData<T, TParam>(string url, TParam param, Action<T> callBack)
    {
        var request = Post(url, param, PlayerToken);
        OpenOverlay();
        var task = Send(request);
        yield return task;

        // The try starts after the wait because C# forbids yield return inside a try that has a
        // catch. Exceptions from reading the reply or from callBack, such as OnLinked's for an
        // empty token, end in the global handler.
        try
        {
            var reply = task.Result;
            if (reply.IsNetworkError)
            {
                Log.Info($"request failed: {UrlForLog(url)} ({reply.Failure})");
                ShowMessage(ConnectionLost, 2f);
            }
            else
            {
                Log.Info($"reply {reply.StatusCode}: {UrlForLog(url)}");
                switch (reply.StatusCode)
                {
                    case 200 or 201:
                        callBack(ReadReply<T>(reply.Body, JsonReadMode.NullsAssigned));
                        break;
                    case 400:
                        // Restore in this popup validates the identity that ConnectWithGoogleUI
                        // stored before it sent this request.
                        RetriveGoogleUI.instance?.Open();
                        break;
                    case 401 or 404:
                        ShowMessage(ReadError(reply.Body)?.message ?? "", 1.5f);
                        break;
                    case >= 500 and <= 504:
                        ShowMessage(ServerDown, 1.5f);
                        break;
                }
            }
            CloseOverlay();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
