using Game.Core;

namespace Game.Battles;

/// <summary>The REST client and the handler guard of the lobby, its lists and the report scene.</summary>
internal static class LobbyHandlers
{
    internal static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");

    internal static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    /// <summary>Runs a handler's step; a failure goes to the one global handler and the screen carries on.</summary>
    internal static void Guard(Action step) => FightScreen.Guard(step);
}
