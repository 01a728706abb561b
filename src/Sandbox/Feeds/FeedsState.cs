namespace Sandbox.Feeds;

/// <summary>What the live battle feeds tell: each battle's damage so far, the practice battle's end, the short-lived battle's end.</summary>
public sealed class FeedsState
{
    public FeedSettings Settings = FeedSettings.Quiet();

    /// <summary>Damage dealt so far by each side of each battle the feeds tell of, the practice battle's among them.</summary>
    public Dictionary<long, (double first, double second)> Damage = new();

    public DateTimeOffset PracticeEnd;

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
            PracticeEnd = now + settings.PracticeLength,
            Damage = new Dictionary<long, (double, double)>
            {
                [FeedSamples.PracticeBattleId] = (40, 60),
                [7] = (1200, 900),
                [5] = (0, 0),
                [12] = (300, 100),
            },
        };
    }
}
