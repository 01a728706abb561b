using Microsoft.AspNetCore.Builder;
using Sandbox.Pickers;

namespace Sandbox.Players;

/// <summary>The world's people, loaded before any module that reads them; they have no routes of their own.</summary>
public sealed class PlayersModule : ISandboxModule
{
    public void Map(WebApplication app, SandboxState state)
    {
    }

    /// <summary>Every player back to the sample; the tokens tests handed out still speak for their players.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var (ads, tokens) = state.Read<PlayersState, (int, Dictionary<string, long>)>(p => (p.AdsAllowed, p.Tokens));
        state.Set(new PlayersState
        {
            Sample = state.Data.Load<PlayersSample>("players/players.json"),
            Countries = state.Get<PickersState>().Countries,
            AdsAllowed = ads,
            Tokens = tokens,
        });
    }
}
