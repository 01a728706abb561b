using System.Collections;
using Engine;
using Engine.Json;
using Game.Economy;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// The work button's request: the common road, except that a refusal with 409 opens the work screen's
    /// leave-job panel with the server's message instead of the error panel.
    /// </summary>
    public IEnumerator custonWorkButtonClicked<T>(string url, Action<T> callBack)
    {
        OpenOverlay();
        var task = Send(Get(url, PlayerToken));
        yield return task;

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
                var code = reply.StatusCode;
                Log.Info($"reply {code}: {UrlForLog(url)}");
                if (code is 200 or 201) callBack(ReadReply<T>(reply.Body, JsonReadMode.NullsSkipped));
                else if (code == 409) WorkMain.registered?.openLeaveJobPanel(ReadError(reply.Body)?.message ?? "");
                else HandleFailureStatus(code, reply.Body, url, new Rules(JsonReadMode.NullsSkipped));
            }
            CloseOverlay();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
