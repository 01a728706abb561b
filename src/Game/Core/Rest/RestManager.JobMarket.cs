using System.Collections;
using Engine.Json;

namespace Game.Core;

public sealed partial class RestManager
{
    /// <summary>
    /// One page of a job-market search, with the player's token: the common road, the overlay opened before the
    /// request is made, the page read with nulls assigned into the callback's record, and 409 ignored.
    /// </summary>
    public IEnumerator GetJobMarketListAfterSkillFilter<T>(string url, Action<T> callBack)
        => Road(Get(url, PlayerToken), new Rules(JsonReadMode.NullsAssigned), callBack);
}
