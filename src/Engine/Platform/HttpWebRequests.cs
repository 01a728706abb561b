/*
 * Sends HTTP requests on pool threads and turns expected network failures into WebReply values.
 * Both public send methods go through Start, which counts the request and runs SendCore; that
 * validates the input, sends, and reads the body through ReadCapped under a size limit. Three
 * cancellation sources are linked for each request: the caller's token, an overall deadline and a
 * stall timer. Which of them fired decides the failure that is reported.
 */
using System.Net.Sockets;

namespace Engine.Platform;

/// <summary>Requests on one shared <see cref="HttpClient"/>; nothing runs on the caller's thread beyond queuing the work.</summary>
public sealed class HttpWebRequests : IWebRequests, IInFlight, IDisposable
{
    readonly HttpClient _client;
    readonly WebRequestOptions _options;
    readonly InFlightCount _out = new();

    public HttpWebRequests(WebRequestOptions? options = null)
    {
        _options = options ?? new WebRequestOptions();
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = _options.ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            UseCookies = false,
            // A redirect could lead past the same-world rule; it comes back as the reply it is.
            AllowAutoRedirect = false,
        };
        // Our own deadline tells a time-out from a cancellation.
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public Task<WebReply> SendAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default)
        => Start(method, url, body, headers, waitedOn: false, cancel);

    /// <summary>
    /// Differs from SendAsync only in the body phase, where arriving data does not restart the
    /// stall timer.
    /// </summary>
    public Task<WebReply> SendWaitedOnAsync(WebMethod method, string url, byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancel = default)
        => Start(method, url, body, headers, waitedOn: true, cancel);

    Task<WebReply> Start(WebMethod method, string url, byte[]? body, IEnumerable<KeyValuePair<string, string>>? headers,
        bool waitedOn, CancellationToken cancel)
    {
        // The headers are copied on the caller's thread, so the sequence may change afterwards.
        // The body array is not copied and must stay unchanged until the task ends.
        var headerList = headers?.ToList();
        _out.Begin();
        // The caller's token is not given to Task.Run: if it were already cancelled, the delegate
        // would never run, End would be skipped and InFlight would stay too high. SendCore reports
        // the cancellation as a reply instead.
        return Task.Run(async () =>
        {
            try { return await SendCore(method, url, body, headerList, waitedOn, cancel).ConfigureAwait(false); }
            finally { _out.End(); }
        }, CancellationToken.None);
    }

    /// <summary>Requests sent whose reply has not come back yet.</summary>
    public int InFlight => _out.InFlight;

    async Task<WebReply> SendCore(WebMethod method, string url, byte[]? body,
        List<KeyValuePair<string, string>>? headers, bool waitedOn, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebReply.Failed(WebFailure.InvalidRequest, "invalid address");

        using var request = new HttpRequestMessage(ToHttpMethod(method), uri);
        if (body is not null) request.Content = new ByteArrayContent(body);
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
            {
                // Needed because TryAddWithoutValidation below does not check the value's format.
                if (!ValidHeader(name, value)) return WebReply.Failed(WebFailure.InvalidRequest, "invalid header");
                // Returns false for names that belong on the content, which are then tried on
                // request.Content.
                if (request.Headers.TryAddWithoutValidation(name, value)) continue;
                // Content headers (Content-Type) belong to the body; a GET without one gets an empty body.
                request.Content ??= new ByteArrayContent([]);
                if (!request.Content.Headers.TryAddWithoutValidation(name, value))
                    return WebReply.Failed(WebFailure.InvalidRequest, "invalid header");
            }
        }

        // Covers the whole exchange from here to the last body byte and is never extended, unlike
        // the stall timer.
        using var deadline = new CancellationTokenSource(_options.Timeout);
        using var stall = new CancellationTokenSource(_options.StallTimeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel, deadline.Token, stall.Token);
        try
        {
            // Returns once the headers are in, so the body is not buffered by the client and
            // ReadCapped can enforce the limit while reading.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            // Until now the stall limit covered connecting and waiting for headers; the body phase
            // starts with a full one.
            stall.CancelAfter(_options.StallTimeout);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400)
                Log.Warning("request: redirect (" + status.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") not followed");
            var declared = response.Content.Headers.ContentLength;
            // With no Content-Length, declared is null and this comparison is false, so the limit
            // then rests on ReadCapped alone.
            if (declared > _options.MaxBodyBytes) return TooLarge();

            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            // A reply the player waits on gets one stall limit for its whole body: a trickle is no progress to him.
            var bytes = await ReadCapped(stream, declared, waitedOn ? null : stall, linked.Token).ConfigureAwait(false);
            // The status is not judged: a 404 or 503 also comes back as a Reply with its body.
            return bytes is null ? TooLarge() : WebReply.Reply(status, bytes);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // The order of these handlers sets the priority: if the caller cancelled and a timer
            // also fired, the result is Cancelled.
            return WebReply.Failed(WebFailure.Cancelled, "cancelled");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return WebReply.Failed(WebFailure.Timeout, "timed out");
        }
        catch (OperationCanceledException) when (stall.IsCancellationRequested)
        {
            return WebReply.Failed(WebFailure.Timeout, "stalled");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or NotSupportedException)
        {
            return WebReply.Failed(WebFailure.InvalidRequest, "invalid request");
        }
        catch (Exception e)
        {
            // Also reached by a cancellation that none of the three sources explains, such as the
            // handler's own connect timeout.
            return WebReply.Failed(WebFailure.Connection, Describe(e));
        }
    }

    static WebReply TooLarge() => WebReply.Failed(WebFailure.BodyTooLarge, "reply body too large");

    /// <summary>Reads the body; null when it grows past the limit.</summary>
    async Task<byte[]?> ReadCapped(Stream stream, long? declared, CancellationTokenSource? stall, CancellationToken cancel)
    {
        var max = _options.MaxBodyBytes;
        // The declared length only sizes the first allocation, capped at 1,048,576 bytes, so a
        // reply announcing 50 MB does not reserve that much before any data arrives.
        using var buffer = new MemoryStream(declared is { } n ? (int)Math.Min(n, 1 << 20) : 16 * 1024);
        var chunk = new byte[16 * 1024];
        var sinceProgress = 0;
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit; a body of exactly max
            // bytes is accepted.
            if (buffer.Length + read > max) return null;
            buffer.Write(chunk, 0, read);
            sinceProgress += read;
            // The stall timer restarts only after enough bytes have gathered. With ProgressBytes
            // at 40,000 and full 16,384-byte reads, the third read brings the sum to 49,152 and
            // restarts it; the surplus is dropped and counting begins again at 0.
            if (sinceProgress < _options.ProgressBytes) continue;
            sinceProgress = 0;
            stall?.CancelAfter(_options.StallTimeout);
        }
        return buffer.ToArray();
    }

    /// <summary>A fixed text per cause: exception messages name the host and port.</summary>
    static string Describe(Exception e)
    {
        // Walks the inner exceptions because the socket error is usually wrapped; only its error
        // code name goes into the text.
        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is SocketException s) return "connection failed (" + s.SocketErrorCode + ")";
        }
        if (e is HttpRequestException h && h.HttpRequestError != HttpRequestError.Unknown)
            return "connection failed (" + h.HttpRequestError + ")";
        return "connection failed";
    }

    /// <summary>
    /// Names must be non-empty and use characters 33 to 126 without a colon. Values may be empty
    /// but cannot hold CR, LF or NUL, since a line break could start another header.
    /// </summary>
    static bool ValidHeader(string name, string value)
        => name.Length > 0 && name.All(c => c > ' ' && c < 127 && c != ':') && !value.Any(c => c is '\r' or '\n' or '\0');

    static HttpMethod ToHttpMethod(WebMethod method) => method switch
    {
        WebMethod.Get => HttpMethod.Get,
        WebMethod.Post => HttpMethod.Post,
        WebMethod.Put => HttpMethod.Put,
        _ => throw new ArgumentOutOfRangeException(nameof(method)),
    };

    public void Dispose() => _client.Dispose();
}
