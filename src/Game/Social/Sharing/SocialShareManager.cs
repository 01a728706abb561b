using System.Collections;
using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The invite's share: the player's country from his profile, and the sheet opened with the ready message naming
/// it and the short invitation link, once one has been built. The world decides any reward; sharing sends nothing.
/// </summary>
public sealed class SocialShareManager : Singleton<SocialShareManager>
{
    public const string Subject = "Tarquil Vardune";

    /// <summary>The short invitation link; none until one has been built.</summary>
    public string? shareUrl;

    /// <summary>The player's country of citizenship; none until the profile has come.</summary>
    public string? citizenship;

    protected override void Start() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerProfileResponse>(
            UrlBuilder.Append(Urls.urlForPlayerProfile, PlayerSession.Instance.playerId),
            reply => Guard(() => citizenship = reply?.playerDetail?.citizenship))));

    /// <summary>The message the sheet opens with; no country known reads as none.</summary>
    public static string Message(string? citizenship) =>
        "Hey there, I am playing Tarquil - Dorevozi as " + citizenship + " come join me and let's play together.  Make sure to join by taking "
        + citizenship + " as country name so we can play together!";

    public void OnClickShare() => Guard(() => StartRoutine(ShareOnceDrawn()));

    IEnumerator ShareOnceDrawn()
    {
        yield return Wait.EndOfFrame;
        Guard(() => GameSetup.Platform.ShareSheet.Share(Subject, Message(citizenship), shareUrl, result => ShareReward(result.ToString())));
    }

    public void getShareUrl(string? link) => shareUrl = link;

    public void GetRewardData(int reward) => Guard(RefreshHeader);

    /// <summary>Whatever the sheet answers, nothing follows: the world rewards an invitation when the friend joins.</summary>
    public void ShareReward(string result)
    {
        if (result == nameof(ShareResult.Shared)) Log.Info("share: shared");
    }
}
