namespace Sandbox.Battles;

/// <summary>The world's practice sessions: each player's, newest last, with his own damage in each.</summary>
public sealed class PracticeState
{
    /// <summary>How many of a player's sessions a report lists.</summary>
    public const int Listed = 5;

    public PracticeSettings Settings = PracticeSettings.Quiet();

    public Dictionary<long, Battle> Sessions = new();
    public Dictionary<long, long> Owners = new();
    public Dictionary<long, List<long>> ByPlayer = new();
    public Dictionary<long, double> MyTotals = new();

    /// <summary>The state a player's sessions are fought over when they are held elsewhere.</summary>
    public Dictionary<long, int> Arenas = new();

    public long NextId = 101;

    public Battle? Newest(long playerId) =>
        ByPlayer.TryGetValue(playerId, out var ids) && ids.Count > 0 ? Sessions[ids[^1]] : null;

    /// <summary>The player's session by id; none for another player's.</summary>
    public Battle? Of(long playerId, long sessionId) =>
        Owners.TryGetValue(sessionId, out var owner) && owner == playerId ? Sessions[sessionId] : null;

    /// <summary>The player's session ids, newest first, as many as a report lists.</summary>
    public List<long> Recent(long playerId) =>
        ByPlayer.TryGetValue(playerId, out var ids) ? Enumerable.Reverse(ids).Take(Listed).ToList() : new List<long>();

    public Battle Add(long playerId, Battle session)
    {
        session.Id = NextId++;
        Sessions[session.Id] = session;
        Owners[session.Id] = playerId;
        if (!ByPlayer.TryGetValue(playerId, out var ids)) ByPlayer[playerId] = ids = new List<long>();
        ids.Add(session.Id);
        return session;
    }
}
