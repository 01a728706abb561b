using Game.Core;

namespace Game.Politics;

/// <summary>How the party screens reach their scene's REST client and the address catalogue, and keep a failing step to itself.</summary>
static class PartyText
{
    internal static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("the party scene has no REST client");

    internal static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    /// <summary>The player the scene shows: the manager's, taken from the session on entry.</summary>
    internal static long PlayerId => PoliticalPartyManager.registered?.playerId ?? PlayerSession.Instance.playerId;

    /// <summary>Runs a handler's step; a failure goes to the one global handler and the rest of the screen carries on.</summary>
    internal static void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { IconManager.ReportToGlobalHandler(e); }
    }
}
