using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Sandbox;

/// <summary>
/// A local world on 127.0.0.1: the start-up service, the world's REST routes and its feeds, with sample data.
/// Routes see paths as the client sent them; runs of slashes are made one only to find the world's own handlers.
/// </summary>
public sealed class SandboxWorld : IAsyncDisposable
{
    /// <summary>The build number the start-up service answers unless told otherwise; the client is built with the same.</summary>
    public const double DefaultBuildNumber = 1.0;

    readonly WebApplication app;
    readonly CancellationTokenSource stopping = new();
    int disposed;

    SandboxWorld(WebApplication app, SandboxState state, FaultSwitches faults, RequestLog requests)
    {
        this.app = app;
        State = state;
        Faults = faults;
        Requests = requests;
    }

    /// <summary>The API base address and the start-up service address, e.g. "http://127.0.0.1:54321/".</summary>
    public string BaseUrl => State.BaseUrl;

    /// <summary>The socket base address, e.g. "ws://127.0.0.1:54321/".</summary>
    public string SocketUrl => State.SocketUrl;

    public int Port { get; private set; }
    public SandboxState State { get; }
    public FaultSwitches Faults { get; }
    public FeedHub Feeds => State.Feeds;
    public RequestLog Requests { get; }

    public static async Task<SandboxWorld> StartAsync(SandboxOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new SandboxOptions();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(SandboxWorld).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        builder.Services.AddRoutingCore();
        // The host process owns Ctrl+C and the process lifetime, not the world.
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.Services.Configure<HostOptions>(h => h.ShutdownTimeout = TimeSpan.FromSeconds(5));
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // The fight messages a battle receives, for a host that shows them (the console shows warnings only).
        builder.Logging.AddFilter(Battles.BattlesModule.LogCategory, LogLevel.Information);
        builder.Logging.AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>(Battles.BattlesModule.LogCategory, LogLevel.Warning);
        if (options.LogTo is { } provider) builder.Logging.AddProvider(provider);
        else builder.Logging.AddSimpleConsole(c => c.SingleLine = true);

        var app = builder.Build();
        var data = new SandboxData(options.DataDirectory ?? Path.Combine(AppContext.BaseDirectory, "Data"));
        var feeds = new FeedHub { Log = app.Logger };
        var state = new SandboxState(options, data, feeds);
        var world = new SandboxWorld(app, state, new FaultSwitches(), new RequestLog());
        try
        {
            world.Pipeline();
            foreach (var module in options.Modules)
            {
                module.Reset(state);
                module.Map(app, state);
            }
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await world.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        var address = new Uri(app.Urls.First());
        world.Port = address.Port;
        state.BaseUrl = $"http://127.0.0.1:{address.Port}/";
        state.SocketUrl = $"ws://127.0.0.1:{address.Port}/";
        return world;
    }

    /// <summary>
    /// The world back as it began: the fault switches and the request log cleared, the feeds' received messages
    /// cleared and open feeds cut, and every module's state at its sample.
    /// </summary>
    public void Reset()
    {
        Faults.ClearAll();
        Requests.Clear();
        Feeds.Reset();
        lock (State.Sync)
            foreach (var module in State.Options.Modules) module.Reset(State);
    }

    void Pipeline()
    {
        app.UseWebSockets();
        app.Use(async (context, next) =>
        {
            var (rawPath, query) = RawPaths.Of(context);
            var path = RawPaths.Collapse(rawPath);
            var isSocket = context.WebSockets.IsWebSocketRequest;
            try
            {
                Requests.Add(new SandboxRequest
                {
                    Method = context.Request.Method,
                    RawPath = rawPath,
                    Path = path,
                    Query = query,
                    Headers = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase),
                    Body = isSocket ? [] : await ReadBodyAsync(context.Request).ConfigureAwait(false),
                    IsWebSocket = isSocket,
                });

                if (Faults.Take(context.Request.Method, rawPath, path) is { } fault
                    && await FaultSwitches.PlayAsync(fault, context, stopping.Token).ConfigureAwait(false))
                    return;
                if (isSocket)
                {
                    if (!await Feeds.TryServeAsync(context, rawPath, stopping.Token).ConfigureAwait(false))
                        context.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
                // The client left, or the world is stopping: no half-made answer goes out.
                context.Abort();
                return;
            }

            if (context.Request.Path.Value is { } decoded && decoded.Contains("//", StringComparison.Ordinal))
                context.Request.Path = new PathString(RawPaths.Collapse(decoded));
            await next(context).ConfigureAwait(false);
        });
        app.UseRouting();
    }

    static async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        if (request.ContentLength is 0 or null && !request.Headers.TransferEncoding.Any()) return [];
        request.EnableBuffering();
        using var copy = new MemoryStream();
        await request.Body.CopyToAsync(copy, request.HttpContext.RequestAborted).ConfigureAwait(false);
        request.Body.Position = 0;
        return copy.ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        await stopping.CancelAsync().ConfigureAwait(false);
        Feeds.DropAll();
        try
        {
            await app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
            stopping.Dispose();
        }
    }

    sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
