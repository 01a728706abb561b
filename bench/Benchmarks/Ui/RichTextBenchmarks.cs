using BenchmarkDotNet.Attributes;
using Engine.UI;

namespace Benchmarks.Ui;

/// <summary>
/// Colour-tag parsing of hostile server text: unclosed "&lt;color=" openings (the worst case of a search to the
/// end of the text) against a plain text of the same length. Time per call should grow with the count, not its square.
/// </summary>
[MemoryDiagnoser]
public class RichTextBenchmarks
{
    [Params(50_000, 100_000, 200_000)]
    public int Tags { get; set; }

    string _unclosed = "";
    string _plain = "";
    readonly List<TextRun> _runs = new();

    [GlobalSetup]
    public void Setup()
    {
        _unclosed = string.Concat(Enumerable.Repeat("<color=", Tags)) + ">";
        _plain = new string('a', _unclosed.Length);
    }

    [Benchmark(Baseline = true)]
    public string PlainText() => RichText.Parse(_plain, true, Color.white, _runs);

    [Benchmark]
    public string UnclosedTags() => RichText.Parse(_unclosed, true, Color.white, _runs);
}
