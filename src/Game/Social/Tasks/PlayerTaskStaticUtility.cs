using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>The player's task list, fetched at sign-in and read by the task screens.</summary>
public sealed class PlayerTaskStaticUtility : ProcessWide<PlayerTaskStaticUtility>
{
    public List<PlayerTask>? playerTaskList;

    /// <summary>
    /// The sign-in's last step: the task list of the player, signed with the session token, into the holder,
    /// then <paramref name="loaded"/>. A failed request leaves the list as it was and the screen where it is.
    /// </summary>
    internal static void FetchFor(Behaviour owner, long playerId, Action loaded)
    {
        var url = UrlBuilder.Append(Urls.urlForPlayerGetAllTask, playerId);
        owner.StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerTask>>(url, tasks =>
        {
            Instance.playerTaskList = tasks;
            loaded();
        }));
    }
}
