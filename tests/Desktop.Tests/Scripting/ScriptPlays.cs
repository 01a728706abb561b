using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Desktop.Tests.Support;

namespace Desktop.Tests.Scripting;

/// <summary>
/// The window scripts played as CI plays them: each in a client of its own on a display of its own, against the
/// client's built-in sandbox with the switches and options its header asks for, a few at once. Under CI=true the
/// first play asked for starts them all; elsewhere only the ones asked for are played, each once. Every script
/// leaves its log and screenshots in a folder of its own under "window-scripts" beside the test assembly.
/// </summary>
public static partial class ScriptPlays
{
    public static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "scripts");
    public static readonly string Output = Path.Combine(AppContext.BaseDirectory, "window-scripts");

    /// <summary>Scripts played at the same time; each has a window (two with a partner) drawn in software.</summary>
    public const int AtOnce = 6;

    /// <summary>How long one client may take; the longest scripts take a little over a minute.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>A partner stays open this long after its script, while the other window plays against its world.</summary>
    const string PartnerStaysSeconds = "600";

    static readonly SemaphoreSlim slots = new(AtOnce);
    static readonly ConcurrentDictionary<string, Lazy<Task<ScriptPlay>>> plays = new(StringComparer.Ordinal);

    /// <summary>Clients and displays of plays still running; a test run that ends before them ends them too.</summary>
    static readonly ConcurrentDictionary<IDisposable, byte> running = new();

    static ScriptPlays() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var left in running.Keys) left.Dispose();
    };

    static T Running<T>(T started) where T : IDisposable
    {
        running[started] = 0;
        return started;
    }

    static void Ended(IDisposable? done)
    {
        if (done is null) return;
        running.TryRemove(done, out _);
        done.Dispose();
    }

    public static bool OnCi => Environment.GetEnvironmentVariable("CI") == "true";

    /// <summary>The file names of every window script, in order.</summary>
    public static IReadOnlyList<string> Names =>
        Directory.GetFiles(Scripts, "*.txt").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();

    public static string PathOf(string name) => Path.Combine(Scripts, name);

    /// <summary>Why the scripts are not played here; null where they are.</summary>
    public static string? NotPlayedBecause() => OnCi ? VirtualDisplay.Unavailable() : "the window scripts are played under CI=true";

    /// <summary>The script's play, started now if it has not been; under CI=true every script's play starts with the first.</summary>
    public static Task<ScriptPlay> Of(string name)
    {
        if (OnCi) foreach (var script in Names) Start(script);
        return Start(name);
    }

    static Task<ScriptPlay> Start(string name) =>
        plays.GetOrAdd(name, n => new Lazy<Task<ScriptPlay>>(() => Task.Run(() => InSlot(n)))).Value;

    static async Task<ScriptPlay> InSlot(string name)
    {
        await slots.WaitAsync();
        try
        {
            return await Play(name);
        }
        finally
        {
            slots.Release();
        }
    }

    /// <summary>Reads a script's header and its partner's; a partner has no partner of its own.</summary>
    public static (ScriptHeader Header, ScriptHeader? Partner) Headers(string name)
    {
        var header = ScriptHeader.Read(PathOf(name));
        if (header.Partner is not { } partner) return (header, null);
        var theirs = ScriptHeader.Read(PathOf(partner));
        if (theirs.Partner is not null) throw new Desktop.Scripting.ScriptParseException($"script {partner}: a partner has no partner of its own");
        return (header, theirs);
    }

    static async Task<ScriptPlay> Play(string name)
    {
        var clock = Stopwatch.StartNew();
        var folder = Path.Combine(Output, Path.GetFileNameWithoutExtension(name));
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var data = Directory.CreateTempSubdirectory("window-script-").FullName;
        var log = Path.Combine(folder, Path.ChangeExtension(name, ".log"));
        ClientProcess? partner = null, client = null;
        VirtualDisplay? display = null;
        try
        {
            var (header, partnerHeader) = Headers(name);
            display = Running(VirtualDisplay.ForChild());
            if (display.Display is null) return new ScriptPlay(name, -1, folder, "", "", clock.Elapsed, display.Problem);
            var args = new List<string> { "--script", PathOf(name), "--log", log, "--data-dir", Path.Combine(data, "own") };
            if (header.Partner is { } partnerName)
            {
                var partnerLog = Path.Combine(folder, Path.ChangeExtension(partnerName, ".log"));
                var environment = new Dictionary<string, string>(partnerHeader!.Environment);
                foreach (var (variable, value) in header.PartnerEnvironment) environment[variable] = value;
                partner = Running(ClientProcess.Start(folder, display.Display, environment,
                    ["--script", PathOf(partnerName), "--log", partnerLog, "--data-dir", Path.Combine(data, "partner"), "--exit-after", PartnerStaysSeconds, .. partnerHeader.Arguments]));
                var (world, problem) = await PartnerWorld(partner, partnerLog, PathOf(partnerName));
                if (world is null)
                    return new ScriptPlay(name, -1, folder, ClientProcess.ReadLog(partnerLog), "", clock.Elapsed, $"the partner {partnerName} {problem}");
                args.AddRange(["--startup-url", world]);
            }
            args.AddRange(header.Arguments);
            header.StoreSettings(Path.Combine(data, "own"));
            client = Running(ClientProcess.Start(folder, display.Display, header.Environment, args));
            var run = await client.Ended(Limit);
            return new ScriptPlay(name, run.Status, folder, ClientProcess.ReadLog(log), run.Err, clock.Elapsed);
        }
        catch (Exception e) when (e is TimeoutException or Desktop.Scripting.ScriptParseException)
        {
            return new ScriptPlay(name, -1, folder, ClientProcess.ReadLog(log), e.Message, clock.Elapsed, e.Message.Split('\n')[0]);
        }
        finally
        {
            Ended(client);
            Ended(partner);
            Ended(display);
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Waits until the partner's script has passed; its world's address, or why there is none.</summary>
    static async Task<(string? World, string Problem)> PartnerWorld(ClientProcess partner, string log, string script)
    {
        var until = DateTime.UtcNow + Limit;
        while (DateTime.UtcNow < until)
        {
            var text = ClientProcess.ReadLog(log);
            if (text.Contains($"script: {script} finished", StringComparison.Ordinal))
            {
                var started = WorldStarted().Match(text);
                return started.Success ? (started.Groups[1].Value, "") : (null, "does not say where its world is");
            }
            if (partner.HasExited) return (null, "ended before its script finished");
            await Task.Delay(200);
        }
        return (null, $"did not finish its script within {Limit.TotalMinutes:0} minutes");
    }

    [GeneratedRegex(@"desktop: sandbox world started on (http://\S+)")]
    private static partial Regex WorldStarted();
}
