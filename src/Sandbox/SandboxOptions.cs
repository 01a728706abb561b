using Microsoft.Extensions.Logging;

namespace Sandbox;

/// <summary>How a sandbox world starts. Every setting has a default that suits a local run.</summary>
public sealed class SandboxOptions
{
    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>The build number the start-up service answers.</summary>
    public double BuildNumber { get; init; } = SandboxWorld.DefaultBuildNumber;

    /// <summary>Where the sample data lives; the Data folder beside the assembly when unset.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The modules that map the world's routes and feeds.</summary>
    public IReadOnlyList<ISandboxModule> Modules { get; init; } = SandboxModules.Default;

    /// <summary>The clock behind the times the world sends ("now" of the world list and of deadlines).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How the real battles run; a test world's quiet battles when unset.</summary>
    public Battles.BattleSettings? Battles { get; init; }

    /// <summary>How the practice sessions run; a test world's quiet sessions when unset.</summary>
    public Battles.PracticeSettings? Practice { get; init; }

    /// <summary>How the live battle feeds run; a test world's quiet feeds when unset.</summary>
    public Feeds.FeedSettings? Feeds { get; init; }

    /// <summary>How the wars run; a declared war's hour of preparation when unset.</summary>
    public War.WarSettings? War { get; init; }

    /// <summary>Where warnings go; the console when unset.</summary>
    public ILoggerProvider? LogTo { get; init; }
}
