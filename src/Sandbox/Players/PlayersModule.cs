using Microsoft.AspNetCore.Builder;
using Sandbox.Pickers;

namespace Sandbox.Players;

/// <summary>Loads the world's people once, before any module that reads them maps its routes.</summary>
public sealed class PlayersModule : ISandboxModule
{
    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Restore(state);
    }

    /// <summary>Every player back to the sample; the tokens tests handed out still speak for their players.</summary>
    public static void Restore(SandboxState state)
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
