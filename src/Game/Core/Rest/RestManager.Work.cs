using System.Collections;
using Engine.Json;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// The work button's request: the common road, except that a refusal with 409 opens the work screen's
    /// leave-job panel with the server's message instead of the error panel.
    /// </summary>
    public IEnumerator custonWorkButtonClicked<T>(string url, Action<T> callBack)
    {
        var rules = new Rules(JsonReadMode.NullsSkipped)
        {
            refusals = new Dictionary<int, Action<Engine.Platform.WebReply>>
            {
                [409] = reply => FindObjectOfType<ILeaveJobPanelOwner>(includeInactive: true)?.openLeaveJobPanel(ReadError(reply.Body)?.message ?? ""),
            },
        };
        return Road(Get(url, PlayerToken), rules, callBack);
    }
}
