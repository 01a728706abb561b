using Engine.Json;
using Game.Battles;

namespace Game.Tests.Layering.Probe;

/// <summary>Uses the battles where the layering check must see it: once only in a signature, once only in a body.</summary>
internal static class LayeringProbe
{
    internal static class InASignature
    {
        internal static FightDTO? Made() => null;
    }

    internal static class InABody
    {
        internal static string Written() => GameJson.WriteString(new FightDTO());
    }
}
