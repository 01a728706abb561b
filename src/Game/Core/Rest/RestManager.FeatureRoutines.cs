/*
 * Builds the requests of single features: each method pairs a Get or Post with its own Rules and
 * returns the routine Road makes of them, which the caller has to run. Where the reply needs more
 * than plain reading into T, an onSuccess handler works on the raw reply instead.
 */
using System.Collections;
using System.Text;
using Engine;
using Engine.Json;
using Engine.Platform;

namespace Game.Core;

public sealed partial class RestManager
{
    internal const string JobOfferWithoutMoney =
        "Your inventory dont have enough money to place the job offer in the job market.But your job offer will get displayed if your inventory has this currency";

    /// <summary>Firing, deleting and cancelling: success calls back with true, unless the server answers a bare false.</summary>
    public IEnumerator GetWebRequestForBoolCheck(string url, Action<bool> trueOrFalse)
    {
        var rules = new Rules(JsonReadMode.NullsSkipped)
        {
            onSuccess = reply => trueOrFalse(!IsBareFalse(reply.Body)),
        };
        return Road<bool>(Get(url, PlayerToken), rules, null);
    }

    public IEnumerator GetWebRequestForUpdateName(string url, Action<string> callBack)
    {
        // Hands over the body as UTF-8 text without JSON reading, so a quoted reply keeps its
        // quotes.
        var rules = new Rules(JsonReadMode.NullsSkipped)
        {
            onSuccess = reply => callBack(Encoding.UTF8.GetString(reply.Body)),
        };
        return Road<string>(Get(url, PlayerToken), rules, null);
    }

    /// <summary>The stock-index poll never covers the screen: the overlay is left alone.</summary>
    public IEnumerator GetWebRequestForStockIndex<T>(string url, Action<T> callBack)
        => Road(Get(url, authorization: null), new Rules(JsonReadMode.NullsSkipped) { overlay = false }, callBack);

    public IEnumerator GetWebRequestForPresidentStateOwnedCompanyCheck<T>(string url, Action<T> callBack)
        => Road(Get(url, PlayerToken), new Rules(JsonReadMode.NullsSkipped) { showFailureStatus = false }, callBack);

    /// <summary>The battle screens' device record: success does nothing, so the callback is never kept.</summary>
    public IEnumerator GetWebRequestForDeviceIdOtherthandashboard<T>(string url, Action<T> callBack)
    {
        var rules = new Rules(JsonReadMode.NullsSkipped) { connectionLostSeconds = 1.5f, onSuccess = static _ => { } };
        return Road<T>(Get(url, authorization: null), rules, null);
    }

    public IEnumerator PostForJobMarketPlaceOffer<T, TParam>(string url, TParam param, Action<T> callBack)
    {
        // Created before the handler is assigned because the handler reads rules.mode when the
        // reply arrives.
        var rules = new Rules(JsonReadMode.NullsSkipped);
        rules.onSuccess = reply =>
        {
            // Only 201 reaches callBack. Another success status, such as 200, puts
            // JobOfferWithoutMoney in the error panel, passes 8 seconds to the hiding routine and
            // leaves callBack uncalled.
            if (reply.StatusCode == 201)
            {
                callBack(ReadReply<T>(reply.Body, rules.mode));
                return;
            }
            if (errorMessageInPanel.IsAlive()) errorMessageInPanel.text = JobOfferWithoutMoney;
            if (ErrorMessagePanel.IsAlive())
                StartRoutine(HidePanelForCertainTimeSpecialCase(ErrorMessagePanel, 8f));
        };
        return Road(Post(url, param, PlayerToken), rules, callBack);
    }

    /// <summary>
    /// Ignores surrounding whitespace but not case or quotes: " false " matches, while "False", an
    /// empty body or an object containing false does not, and GetWebRequestForBoolCheck then
    /// reports true.
    /// </summary>
    static bool IsBareFalse(byte[] body)
        => Encoding.UTF8.GetString(body).Trim() == "false";
}
