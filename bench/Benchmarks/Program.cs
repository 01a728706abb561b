using BenchmarkDotNet.Running;
using Benchmarks.Json;

// "--quick" prints a short Stopwatch comparison of the JSON readers; anything else goes to BenchmarkDotNet's
// switcher, which finds every benchmark class in this assembly (e.g. --filter '*JsonReply*').
if (args is ["--quick", ..])
{
    JsonReplyQuick.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
