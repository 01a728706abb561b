using System.Diagnostics.CodeAnalysis;

namespace Engine;

public static class EngineObjectExtensions
{
    /// <summary>The liveness test: neither a null reference nor a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o)
        => o is not null && !o.destroyed && !o.World.disposed;
}
