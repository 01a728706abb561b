using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Benchmarks.Feeds;

/// <summary>
/// A dashboard feed delivering 10,000 small frames a second for 10 s on a real loopback socket, with the frame loop
/// at 60 frames a second: every frame must be handled, in order, and the loop's own work per frame stay under 1 ms.
/// The owner handling each message in the wrapper's call is set against an owner that posts it to the main-thread
/// queue once more. Each run prints its figures on lines starting "FEED"; the time column is the run's length.
/// </summary>
[Config(typeof(OneRun))]
public class FeedThroughputBenchmarks
{
    /// <summary>One 10 s run per case, in this process, so the printed figures show in the output.</summary>
    sealed class OneRun : ManualConfig
    {
        public OneRun() => AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(1)
            .WithInvocationCount(1).WithUnrollFactor(1)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    [Params(false, true)]
    public bool OwnerPostsAgain { get; set; }

    /// <summary>A short feed first, so the measured run does not pay for compiling the code it runs.</summary>
    [GlobalSetup]
    public void WarmUp() => FeedRun.Run(OwnerPostsAgain, seconds: 2, print: false);

    [Benchmark]
    public FeedFigures TenThousandFramesASecondForTenSeconds() => FeedRun.Run(OwnerPostsAgain);
}
