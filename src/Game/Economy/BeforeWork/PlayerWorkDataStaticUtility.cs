using Game.Core;

namespace Game.Economy;

/// <summary>Hands the before-work status and the player's address to the work or find-a-job screen.</summary>
public sealed class PlayerWorkDataStaticUtility : ProcessWide<PlayerWorkDataStaticUtility>
{
    /// <summary>The last status a router kept; the work screen clears it when it closes.</summary>
    public CheckPlayerWorkStatus? playerworkdata;

    /// <summary>The status's address, shown by the find-a-job screen.</summary>
    public string? address;
}
