using Game.Core;

namespace Game.Politics;

/// <summary>What the party screens share: the player they show.</summary>
static class PartyText
{
    /// <summary>The player the scene shows: the manager's, taken from the session on entry.</summary>
    internal static long PlayerId => PoliticalPartyManager.registered?.playerId ?? PlayerSession.Instance.playerId;
}
