using System.Collections;
using Engine.Json;
using Engine.Platform;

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
        var rules = new Rules(JsonReadMode.NullsAssigned)
        {
            only200 = true,
            report = false,
            closeOverlayOnFault = true,
            onSuccess = _ =>
            {
                PlayerStaticUtilitty.Instance.verified = true;
                callBack(sent);
            },
        };
        var request = new Request(WebMethod.Put, UrlsForWholeGame.Instance.urlForVerification, GameJson.Write(sent), authorization: null);
        return Road<PlayerRegistration>(request, rules, null);
    }
}
