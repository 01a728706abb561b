using Microsoft.AspNetCore.Builder;

namespace Sandbox;

/// <summary>One group of world endpoints: maps its REST routes and feeds, and keeps its state in <see cref="SandboxState"/>.</summary>
public interface ISandboxModule
{
    /// <summary>
    /// Puts the module's part of the state as the world begins: its sample. The world calls it before <see cref="Map"/>
    /// and again on every <see cref="SandboxWorld.Reset"/>, so a module with state needs no other way back.
    /// </summary>
    void Reset(SandboxState state)
    {
    }

    void Map(WebApplication app, SandboxState state);
}
