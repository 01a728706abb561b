namespace Sandbox.Feeds;

/// <summary>What the live battle feeds tell of the world's battles: each one's damage so far and the short-lived battle's end.</summary>
public sealed class FeedsState
{
    public FeedSettings Settings = FeedSettings.Quiet();

    /// <summary>Damage dealt so far by each side of each battle the feeds tell of.</summary>
    public Dictionary<long, (double first, double second)> Damage = new();

    /// <summary>The listed battle that ends soon (with <see cref="FeedSettings.ExpireAfter"/>), and when; set when it is first listed.</summary>
    public long ExpiringBattleId = ExpiringBattle;
    public DateTimeOffset? ExpiringEnd;

    /// <summary>Updates sent so far; they pick the damage each adds.</summary>
    public int Turn;

    public const long ExpiringBattle = 5;

    public static FeedsState Start(DateTimeOffset now, FeedSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new FeedsState
        {
            Settings = settings,
            Damage = new Dictionary<long, (double, double)>
            {
                [7] = (1200, 900),
                [5] = (0, 0),
                [12] = (300, 100),
            },
        };
    }
}
