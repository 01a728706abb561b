/*
 * Compares the JSON readers without BenchmarkDotNet and prints one table row per reader and null
 * mode. Run checks that the readers agree, measures allocation, which also warms each reader up,
 * and only then times the batches.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Json;

namespace Benchmarks.Json;

/// <summary>
/// A short Stopwatch run of the same comparison, printing ratios against Newtonsoft.Json. The readers take
/// turns batch by batch and each keeps its median batch, so a busy machine shifts all of them alike.
/// </summary>
public static class JsonReplyQuick
{
    const int Batches = 15;
    const int ReadsPerBatch = 8;

    public static void Run()
    {
        var body = ReplyBody.Make();
        var readers = new ReplyReaders();
        readers.Check(body);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"reply: {body.Length:N0} bytes, {ReplyBody.Rows:N0} rows; median of {Batches} batches of {ReadsPerBatch} reads"));
        Console.WriteLine($"{"mode",-14}{"reader",-12}{"ms/read",10}{"KB/read",10}{"time vs NS",12}{"alloc vs NS",13}");

        foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
        {
            // The first entry is the baseline: its median and bytes divide those of the others, so
            // its own ratios are 1.00.
            var contenders = new (string name, Func<object> read)[]
            {
                ("Newtonsoft", () => readers.NewtonsoftJson(body, mode)),
                ("NS text", () => ReplyReaders.NewtonsoftFromText(body, mode)),
                ("generated", () => ReplyReaders.Generated(body, mode)),
                ("reflection", () => readers.Reflection(body, mode)),
            };
            var times = contenders.Select(_ => new List<double>()).ToArray();
            // Must stay before the timing loop, as its 18 reads per contender get the first-use
            // costs out of the way.
            var bytes = contenders.Select(c => Allocated(c.read)).ToArray();
            for (var batch = 0; batch < Batches; batch++)
                for (var i = 0; i < contenders.Length; i++)
                    times[i].Add(Time(contenders[i].read));

            var medians = times.Select(Median).ToArray();
            for (var i = 0; i < contenders.Length; i++)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{mode,-14}{contenders[i].name,-12}{medians[i],10:F2}{bytes[i] / 1024,10:F0}{medians[i] / medians[0],12:F2}{bytes[i] / bytes[0],13:F2}"));
            }
        }
    }

    /// <summary>
    /// Average bytes per read after ten unmeasured reads. The counter covers the calling thread
    /// only, so a read has to do its work on that thread.
    /// </summary>
    static double Allocated(Func<object> read)
    {
        for (var i = 0; i < 10; i++)
            read();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < ReadsPerBatch; i++)
            read();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / ReadsPerBatch;
    }

    static double Time(Func<object> read)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < ReadsPerBatch; i++)
            read();
        return clock.Elapsed.TotalMilliseconds / ReadsPerBatch;
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the middle: index 7 of 15. An even count would
    /// give the upper of the two middle values, and an empty list throws.
    /// </summary>
    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
