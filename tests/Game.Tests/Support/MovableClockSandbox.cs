using System.Globalization;
using Sandbox;

namespace Game.Tests.Support;

/// <summary>A sandbox world whose clock moves only when a test moves it, for what the world derives from its clock.</summary>
public sealed class MovableClockSandbox : SandboxFixture
{
    public MovableClock Clock { get; } = new(DateTimeOffset.Parse("2026-03-01T12:00:00Z", CultureInfo.InvariantCulture));

    protected override SandboxOptions Options => new() { Clock = Clock };
}
