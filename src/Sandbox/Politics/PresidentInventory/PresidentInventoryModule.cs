/*
 * Serves one GET route that answers with the caller's holdings, built by
 * InventoryModule.Inventory. The hub's ActivePresident switch is read on every request, so turning
 * it off refuses the next one without remapping.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Hub;
using Sandbox.Markets;
using Sandbox.Players;

namespace Sandbox.Politics.PresidentInventory;

/// <summary>The president dashboard's view of the president's inventory: the same holdings the player's inventory shows.</summary>
public sealed class PresidentInventoryModule : ISandboxModule
{
    public const string InventoryPath = "mmorpg/president-dashboard/player-inventory";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        // The check is written out here because PresidentOnly.Answer looks for "playerId", while
        // this route requires "player-id".
        app.MapGet(InventoryPath, (HttpRequest request) => Caller.Answer(request, state, president =>
            state.Get<HubState>().ActivePresident
                ? SandboxJson.Reply(InventoryModule.Inventory(state, president))
                : SandboxJson.Refuse(PresidentOnly.NotPresident), ["player-id"], required: true));
    }
}
