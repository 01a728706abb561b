using System.Collections;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The before-work check every entry to work runs: ask the server whether the player holds a job, hand the
/// status over, and go to the work screen or to the job market's find-a-job screen. A failed request, reported
/// by the REST client, leaves the player where he is.
/// </summary>
public static class BeforeWorkCheck
{
    public const string WorkScene = "Work";
    public const string FindAJobScene = "FindAJob";

    /// <summary>The request for <paramref name="playerId"/>; the reply goes to <paramref name="onReply"/>.</summary>
    public static IEnumerator Request(RestManager rest, long playerId, Action<CheckPlayerWorkStatus> onReply)
    {
        ArgumentNullException.ThrowIfNull(rest);
        var url = UrlBuilder.Append(Urls.checkPlayerWorkStatus, playerId);
        return rest.GetWebRequestWithTokenWithErrorHandling(url, onReply);
    }

    /// <summary>
    /// Hands a reply over as the entry wants it: the status kept or cleared, the address written or left; then the
    /// scene the player goes to.
    /// </summary>
    public static string HandOver(CheckPlayerWorkStatus status, bool keepStatus, bool writeAddress)
    {
        ArgumentNullException.ThrowIfNull(status);
        var holder = PlayerWorkDataStaticUtility.Instance;
        holder.playerworkdata = keepStatus ? status : null;
        if (writeAddress) holder.address = status.address;
        return status.associated ? WorkScene : FindAJobScene;
    }
}
