using Microsoft.AspNetCore.Builder;

namespace Sandbox;

/// <summary>One group of world endpoints: maps its REST routes and feeds, and keeps its state in <see cref="SandboxState"/>.</summary>
public interface ISandboxModule
{
    void Map(WebApplication app, SandboxState state);
}
