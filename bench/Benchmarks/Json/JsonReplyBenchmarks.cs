/*
 * Times four ways of reading the same reply, once with nulls skipped and once with nulls assigned.
 * Setup builds the body and the readers before any timing, and each benchmark hands that shared
 * body to one reader. Each null mode is a category with its own baseline, so ratios compare
 * readers within one mode only. The methods return the rows so that the reads cannot be optimised
 * away.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine.Json;

namespace Benchmarks.Json;

/// <summary>
/// A list reply of about 1 MB read in both modes: our layer (source-generated and reflection metadata) against
/// Newtonsoft.Json, whose fastest use (a kept serializer over the bytes) is the baseline of each mode.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class JsonReplyBenchmarks
{
    byte[] body = [];
    ReplyReaders readers = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The constructor of ReplyReaders registers the generated metadata, so it must run before
        // the static Generated is called. Check throws if the readers disagree, which stops the
        // run before unequal work is compared.
        body = ReplyBody.Make();
        readers = new ReplyReaders();
        readers.Check(body);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("NullsSkipped")]
    public object NewtonsoftSkipped() => readers.NewtonsoftJson(body, JsonReadMode.NullsSkipped);

    [Benchmark, BenchmarkCategory("NullsSkipped")]
    public object NewtonsoftFromTextSkipped() => ReplyReaders.NewtonsoftFromText(body, JsonReadMode.NullsSkipped);

    [Benchmark, BenchmarkCategory("NullsSkipped")]
    public object GeneratedSkipped() => ReplyReaders.Generated(body, JsonReadMode.NullsSkipped);

    [Benchmark, BenchmarkCategory("NullsSkipped")]
    public object ReflectionSkipped() => readers.Reflection(body, JsonReadMode.NullsSkipped);

    [Benchmark(Baseline = true), BenchmarkCategory("NullsAssigned")]
    public object NewtonsoftAssigned() => readers.NewtonsoftJson(body, JsonReadMode.NullsAssigned);

    [Benchmark, BenchmarkCategory("NullsAssigned")]
    public object NewtonsoftFromTextAssigned() => ReplyReaders.NewtonsoftFromText(body, JsonReadMode.NullsAssigned);

    [Benchmark, BenchmarkCategory("NullsAssigned")]
    public object GeneratedAssigned() => ReplyReaders.Generated(body, JsonReadMode.NullsAssigned);

    [Benchmark, BenchmarkCategory("NullsAssigned")]
    public object ReflectionAssigned() => readers.Reflection(body, JsonReadMode.NullsAssigned);
}
