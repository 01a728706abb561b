using System.Globalization;
using Sandbox;

namespace Game.Tests.Support;

/// <summary>A sandbox whose clock stands still, so a countdown read after a few requests shows the time they were told.</summary>
public sealed class StillClockSandbox : SandboxFixture
{
    protected override SandboxOptions Options => new() { Clock = new Game.Tests.SandboxTests.FixedClock(DateTimeOffset.Parse("2026-03-01T12:00:00Z", CultureInfo.InvariantCulture)) };
}
