using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Social;

/// <summary>
/// The season event's leader board: the sample players and the caller by strength, strongest first (the lower id
/// first between equals), as many places as the season has prizes. A caller below them gets his own row after them.
/// </summary>
public sealed class SeasonEventModule : ISandboxModule
{
    public const string BoardPath = "mmorpg/common/dashboard/get-top-player-for-event";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(state.Data.Load<SeasonEventSample>("social/season-event.json"));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(BoardPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(Board(state, p))));
    }

    /// <summary>The board as the caller sees it. Hold the state's lock.</summary>
    public static List<SeasonEventPojo> Board(SandboxState state, PlayerState caller)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(caller);
        var players = state.Get<PlayersState>();
        var prizes = state.Get<SeasonEventSample>().prizes;
        var ranked = players.Sample.players.Select(s => s.id).Append(caller.Id).Distinct()
            .Select(players.Player)
            .OrderByDescending(p => p.Strength).ThenBy(p => p.Id)
            .ToList();
        var board = new List<SeasonEventPojo>();
        for (var i = 0; i < ranked.Count; i++)
        {
            var p = ranked[i];
            if (i >= prizes.Count && p.Id != caller.Id) continue;
            board.Add(new SeasonEventPojo
            {
                rank = i + 1,
                playerName = p.Name,
                strength = p.Strength,
                nationality = players.Country(p.CitizenshipId)?.name,
                prize = i < prizes.Count ? prizes[i] : "",
                playerId = (int)p.Id,
                own = p.Id == caller.Id,
            });
        }
        return board;
    }
}
