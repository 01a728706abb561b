using System.Collections;
using Engine;
using Engine.Platform;
using Game.Startup;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// The verification form's PUT, without the token: 200 marks the player verified and calls back with the record
    /// sent; a refused code shows the world's message, a server failure its fixed text. The overlay always closes.
    /// </summary>
    public IEnumerator PutVerifyPlayer(string code, string? email, Action<PlayerRegistration> callBack)
    {
        var sent = new PlayerRegistration { email = email, verificationCode = code };
        var url = UrlsForWholeGame.Instance.urlForVerification;
        OpenOverlay();
        var task = Send(new Request(WebMethod.Put, url, Engine.Json.GameJson.Write(sent), authorization: null));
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
                Log.Info($"reply {reply.StatusCode}: {UrlForLog(url)}");
                if (reply.StatusCode == 200)
                {
                    PlayerStaticUtilitty.Instance.verified = true;
                    callBack(sent);
                }
                else
                {
                    HandleFailureStatus(reply.StatusCode, reply.Body, url, new Rules(Engine.Json.JsonReadMode.NullsAssigned) { report = false });
                }
            }
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
        finally
        {
            CloseOverlay();
        }
    }
}
