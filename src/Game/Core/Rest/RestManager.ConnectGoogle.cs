using System.Collections;
using Engine.Json;
using Engine.Platform;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// The account link: signed with the player's token; 400 means the game-services account belongs to another
    /// player and opens the restore popup without a message; server failures send no report.
    /// </summary>
    public IEnumerator PostWebRequestForConnectGoogleRetriveData<T, TParam>(string url, TParam param, Action<T> callBack)
    {
        var rules = new Rules(JsonReadMode.NullsAssigned)
        {
            report = false,
            refusals = new Dictionary<int, Action<WebReply>> { [400] = _ => FindObjectOfType<IAccountRestorePopup>(includeInactive: true)?.Open() },
        };
        return Road(Post(url, param, PlayerToken), rules, callBack);
    }
}
