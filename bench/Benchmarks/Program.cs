using System.Globalization;
using BenchmarkDotNet.Running;
using Benchmarks.Json;
using Benchmarks.Window;

// "--quick" prints a short Stopwatch comparison of the JSON readers; "--window [SECONDS]" runs the real window
// (under a display: xvfb-run -a) and compares drawing changed frames with drawing every frame; "--memory
// [--no-sandbox] [--trips N] [--pause SECONDS]" makes round trips between the dashboard and the menu hub and prints the memory; "--flood" floods a
// fight screen with copies of its state and prints the frame times; "--glyphs" pages through a list of sellers named in
// 38,700 distinct ideographs and prints the frame times and the memory; "--layout" opens market lists of 1,000 to
// 4,000 rows headlessly and prints the opening frame, a whole relayout and the frame after one row's name changes; anything else
// goes to BenchmarkDotNet's switcher, which finds every benchmark class in this assembly (e.g. --filter '*JsonReply*').
if (args is ["--quick", ..])
{
    JsonReplyQuick.Run();
    return 0;
}
if (args is [SandboxChild.Switch, ..])
{
    return SandboxChild.Serve();
}
if (args is ["--memory", ..])
{
    return MemoryBench.Run(args);
}
if (args is ["--flood", ..])
{
    return Benchmarks.Feeds.FightFloodBench.Run();
}
if (args is ["--glyphs", ..])
{
    return GlyphBench.Run();
}
if (args is ["--layout", ..])
{
    return Benchmarks.Ui.LayoutBench.Run();
}
if (args is ["--window", ..])
{
    return RedrawBench.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
