/*
 * Carries text over one WebSocket connection, used once. Connect starts Run on a worker, which
 * makes the handshake, runs SendLoop beside ReceiveLoop until receiving ends, then stops the
 * sender and reports unsent texts. Public calls do no network work themselves: they move _state,
 * write to the _outgoing channel, cancel the handshake or start a ping task. Events pass through
 * Post, so handlers run where the main-thread queue runs its actions. The _stop token ends both
 * loops, while _owed counts open and close events not yet queued.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Engine.Platform;

/// <summary>
/// A connection on <see cref="ClientWebSocket"/>. Connecting, sending and receiving run on worker threads;
/// events are posted to the main-thread queue in the order they happen.
/// </summary>
public sealed class ClientWebSocketClient : IWebSocketClient
{
    const int NormalClosure = 1000;
    /// <summary>
    /// The protocol keeps 1006 and 1005 for local reporting; neither may be sent in a close frame.
    /// </summary>
    const int Abnormal = 1006;
    const int NoStatus = 1005;
    const int TooBig = 1009;

    readonly string _url;
    readonly MainThreadQueue _mainThread;
    readonly WebSocketClientOptions _options;
    readonly InFlightCount _owed;
    /// <summary>
    /// Cancelled by Run once receiving has ended, or by SendLoop's timer when a requested close
    /// gets no answer in time.
    /// </summary>
    readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Ends only the handshake, so Close can give up a connect while _stop stays usable.
    /// </summary>
    readonly CancellationTokenSource _abandonConnect = new();
    /// <summary>
    /// ClientWebSocket allows one outstanding send at a time, and both SendLoop and ReceiveLoop's
    /// closing frame may want to send.
    /// </summary>
    readonly SemaphoreSlim _sendGate = new(1, 1);
    // Text to send, in order; null asks for the closing handshake after what stands before it.
    readonly Channel<string?> _outgoing = Channel.CreateUnbounded<string?>(new UnboundedChannelOptions { SingleReader = true });

    // A liveness ping is not sent again while a pong this young says the peer is there.
    static readonly TimeSpan ProbeGap = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Kept as an int so that TryMove can compare and swap it; callers and workers both change it.
    /// </summary>
    int _state = (int)WebSocketReadyState.Closed;
    volatile ClientWebSocket? _socket;
    volatile PongWatchStream? _watch;
    /// <summary>
    /// Stopwatch timestamp of the latest ping, 0 before the first one.
    /// </summary>
    long _probeSent;
    volatile bool _pingUnanswered;
    int _started;
    int _closeReported;
    /// <summary>
    /// 1 while a Begin made by Close still waits for its End.
    /// </summary>
    int _closeOwed;
    volatile bool _closeRequested;

    public ClientWebSocketClient(string url, MainThreadQueue mainThread, WebSocketClientOptions? options = null, InFlightCount? owed = null)
    {
        _url = url;
        _mainThread = mainThread;
        _options = options ?? new WebSocketClientOptions();
        _owed = owed ?? new InFlightCount();
    }

    public WebSocketReadyState ReadyState => (WebSocketReadyState)Volatile.Read(ref _state);

    public event Action? OnOpen;
    public event Action<string>? OnMessage;
    public event Action<string>? OnError;
    public event Action<int, string>? OnClose;
    public event Action<int>? OnDropped;

    /// <summary>
    /// Read once, in Connect; a bound set later has no effect on this connection.
    /// </summary>
    public MessageBound? Bound { get; set; }

    WaitingMessages? _waiting;

    /// <summary>
    /// Open and answering pings: a ping goes out when no pong is recent, and the connection reads alive while that
    /// ping is young or answered. A ping left unanswered ends the connection.
    /// </summary>
    public bool IsAlive()
    {
        if (ReadyState != WebSocketReadyState.Open || _watch is not { } watch) return false;
        var now = Stopwatch.GetTimestamp();
        var sent = Interlocked.Read(ref _probeSent);
        var pong = watch.LastPong;
        // A ping is still waiting when the last pong is older than it. With a LivenessWait of 5
        // seconds, a ping sent at 10 and no pong since reads alive until 15.
        if (sent != 0 && pong < sent) return Stopwatch.GetElapsedTime(sent, now) < _options.LivenessWait;
        if (pong == 0 || Stopwatch.GetElapsedTime(pong, now) >= ProbeGap) Probe(watch, sent, now);
        return true;
    }

    void Probe(PongWatchStream watch, long previous, long now)
    {
        // Callers that saw the same earlier timestamp race here; the one whose swap succeeds sends
        // the ping, and the others leave.
        if (Interlocked.CompareExchange(ref _probeSent, now, previous) != previous) return;
        _ = Task.Run(async () =>
        {
            try
            {
                await watch.SendPingAsync(_stop.Token).ConfigureAwait(false);
                await Task.Delay(_options.LivenessWait, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception) { return; /* the connection ended meanwhile; its own events tell */ }
            if (watch.LastPong < now && ReadyState == WebSocketReadyState.Open)
            {
                // Set before the abort, because the abort makes ReceiveLoop's read fail and its
                // catch chooses the error text by this flag.
                _pingUnanswered = true;
                _socket?.Abort();
            }
        });
    }

    public void Connect()
    {
        // The mark is never reset, so a second Connect only raises an error, even after a failed
        // first one.
        if (Interlocked.Exchange(ref _started, 1) == 1)
        {
            RaiseError("connection already used");
            return;
        }
        if (!Uri.TryCreate(_url, UriKind.Absolute, out var uri) || (uri.Scheme != "ws" && uri.Scheme != "wss"))
        {
            RaiseError("invalid socket address");
            ReportClosed(Abnormal, "");
            return;
        }
        if (Bound is { } bound) _waiting = new WaitingMessages(bound);
        // Set before Run starts, since Run opens the connection only by a move out of Connecting.
        SetState(WebSocketReadyState.Connecting);
        // Owed until the open event, or the close of a failed connect, is on the main thread's queue.
        _owed.Begin();
        _ = Task.Run(() => Run(uri));
    }

    public void SendText(string text)
    {
        if (ReadyState != WebSocketReadyState.Open || !_outgoing.Writer.TryWrite(text))
            RaiseError("not open: message not sent");
    }

    public void Close()
    {
        while (true)
        {
            var state = ReadyState;
            if (state is WebSocketReadyState.Closing or WebSocketReadyState.Closed) return;
            // Owed before the move, so a close reported at once still settles it.
            OweClose();
            // A failed move means a worker changed the state after it was read. The debt is taken
            // back and the state read again: if Connecting has become Open, the next round queues
            // the closing null instead of cancelling the handshake.
            if (!TryMove(state, WebSocketReadyState.Closing))
            {
                SettleClose();
                continue;
            }
            _closeRequested = true;
            if (state == WebSocketReadyState.Connecting) _abandonConnect.Cancel();
            else _outgoing.Writer.TryWrite(null);
            return;
        }
    }

    async Task Run(Uri uri)
    {
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = _options.KeepAliveInterval;
        socket.Options.KeepAliveTimeout = _options.KeepAliveTimeout;
        // Keeps the HTTP status of the handshake, which ConnectFailure needs to tell a refusal
        // from a network failure.
        socket.Options.CollectHttpResponseDetails = true;
        _socket = socket;
        // The bytes under the socket are watched for pongs, so liveness is a ping answered, not a state read.
        using var http = new HttpMessageInvoker(new SocketsHttpHandler
        {
            PlaintextStreamFilter = (context, _) =>
            {
                // The filter sits above TLS, so the watcher sees WebSocket frames unencrypted on
                // wss as well.
                var watch = new PongWatchStream(context.PlaintextStream);
                _watch = watch;
                return ValueTask.FromResult<Stream>(watch);
            },
        });

        // Three things can end the handshake: the connect timeout, Close through _abandonConnect,
        // and _stop.
        using (var connectDeadline = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, _abandonConnect.Token))
        {
            connectDeadline.CancelAfter(_options.ConnectTimeout);
            try
            {
                await socket.ConnectAsync(uri, http, connectDeadline.Token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                SetState(WebSocketReadyState.Closed);
                // A connect given up by Close is an ordinary ending: code 1000 and no error.
                if (_closeRequested) ReportClosed(NormalClosure, "");
                else
                {
                    RaiseError(ConnectFailure(e, socket));
                    ReportClosed(Abnormal, "");
                }
                _owed.End();
                return;
            }
        }

        // A close asked for while the handshake finished: no open event, straight to closing.
        if (TryMove(WebSocketReadyState.Connecting, WebSocketReadyState.Open)) Post(() => OnOpen?.Invoke());
        else _outgoing.Writer.TryWrite(null);
        _owed.End();

        // Started without awaiting, so sending and receiving run side by side; the task is awaited
        // after the receive loop ends.
        var sending = SendLoop(socket);
        await ReceiveLoop(socket).ConfigureAwait(false);

        // Order matters: completing the writer makes later SendText calls fail, cancelling frees a
        // sender that is waiting, and awaiting it leaves this method as the channel's single
        // reader for the count below.
        _outgoing.Writer.TryComplete();
        await _stop.CancelAsync().ConfigureAwait(false);
        await sending.ConfigureAwait(false);
        var unsent = 0;
        while (_outgoing.Reader.TryRead(out var left)) if (left is not null) unsent++;
        // One error covers all leftovers: "a", "b" and null left in the queue count as 2. It is
        // posted after the close event, which ReceiveLoop has already reported.
        if (unsent > 0) RaiseError("connection closed: message not sent");
    }

    async Task ReceiveLoop(ClientWebSocket socket)
    {
        var chunk = new byte[16 * 1024];
        var message = new ArrayBufferWriter<byte>(16 * 1024);
        var binaryNoted = false;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(chunk.AsMemory(), _stop.Token).ConfigureAwait(false);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    var code = socket.CloseStatus is { } status ? (int)status : NoStatus;
                    var reason = socket.CloseStatusDescription ?? "";
                    // When Close was called, SendLoop sends our closing frame; otherwise the
                    // server's close is answered here.
                    if (!_closeRequested)
                    {
                        SetState(WebSocketReadyState.Closing);
                        await TryCloseOutput(socket, WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
                    }
                    SetState(WebSocketReadyState.Closed);
                    ReportClosed(code, reason);
                    return;
                }
                // Checked before copying, so the buffer never holds more than the limit. With a
                // limit of 100, 90 bytes held and 20 arriving make 110 and end the connection;
                // exactly 100 passes.
                if (message.WrittenCount + part.Count > _options.MaxMessageBytes)
                {
                    SetState(WebSocketReadyState.Closing);
                    RaiseError("message too large");
                    await TryCloseOutput(socket, WebSocketCloseStatus.MessageTooBig).ConfigureAwait(false);
                    SetState(WebSocketReadyState.Closed);
                    ReportClosed(TooBig, "");
                    return;
                }
                message.Write(chunk.AsSpan(0, part.Count));
                if (!part.EndOfMessage) continue;

                if (part.MessageType == WebSocketMessageType.Text)
                {
                    // Decoded only when the message is complete, as a multi-byte character may be
                    // split between two parts.
                    Received(Encoding.UTF8.GetString(message.WrittenSpan));
                }
                else if (!binaryNoted)
                {
                    // The feeds speak text only; saying so once per connection keeps a flood out of the log.
                    binaryNoted = true;
                    Log.Warning("socket: binary frames are not read; dropped");
                }
                // A buffer grown past 1 MiB by a large message is let go; smaller ones are reused.
                if (message.Capacity > 1024 * 1024) message = new ArrayBufferWriter<byte>(16 * 1024);
                else message.ResetWrittenCount();
            }
        }
        catch (Exception e)
        {
            // Lands here on a network failure, an abort after an unanswered ping, or _stop
            // cancelled by the close timeout. The last raises no error, only the close event with
            // 1006.
            SetState(WebSocketReadyState.Closed);
            if (_pingUnanswered) RaiseError("no answer to ping: connection given up");
            else if (!_closeRequested) RaiseError("connection lost" + Detail(e));
            ReportClosed(Abnormal, "");
        }
    }

    // Under a bound one delivery is owed per waiting text and takes the oldest, so the order with the other events holds.
    void Received(string text)
    {
        if (_waiting is not { } waiting) Post(() => OnMessage?.Invoke(text));
        else if (waiting.Add(text)) Post(DeliverWaiting);
    }

    void DeliverWaiting()
    {
        if (!_waiting!.TryTake(out var text, out var dropped)) return;
        // The drop count is told before the text, so a listener learns of the gap ahead of the
        // message that follows it.
        if (dropped > 0) OnDropped?.Invoke(dropped);
        OnMessage?.Invoke(text);
    }

    async Task SendLoop(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in _outgoing.Reader.ReadAllAsync(_stop.Token).ConfigureAwait(false))
            {
                if (text is null)
                {
                    // CloseOutputAsync sends the closing frame without reading the answer, which
                    // is left to ReceiveLoop.
                    await Send(socket, s => s.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _stop.Token)).ConfigureAwait(false);
                    // The server's answer ends the receive loop; without one the connection is dropped.
                    _stop.CancelAfter(_options.CloseTimeout);
                    return;
                }
                var bytes = Encoding.UTF8.GetBytes(text);
                await Send(socket, s => s.SendAsync(bytes, WebSocketMessageType.Text, true, _stop.Token)).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception)
        {
            // Silent while closing or closed, where ReceiveLoop's own report tells the ending.
            if (!_closeRequested && ReadyState == WebSocketReadyState.Open) RaiseError("send failed");
        }
    }

    async Task Send(ClientWebSocket socket, Func<ClientWebSocket, Task> send)
    {
        // Waits outside the try, so a cancelled wait does not release a gate it never took.
        await _sendGate.WaitAsync(_stop.Token).ConfigureAwait(false);
        try { await send(socket).ConfigureAwait(false); }
        finally { _sendGate.Release(); }
    }

    async Task TryCloseOutput(ClientWebSocket socket, WebSocketCloseStatus status)
    {
        try
        {
            // One deadline covers both the wait for the gate and the frame itself, so a stuck send
            // cannot hold up the close report beyond CloseTimeout.
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            deadline.CancelAfter(_options.CloseTimeout);
            await _sendGate.WaitAsync(deadline.Token).ConfigureAwait(false);
            try { await socket.CloseOutputAsync(status, "", deadline.Token).ConfigureAwait(false); }
            finally { _sendGate.Release(); }
        }
        catch (Exception) { /* the peer is gone already; closed either way */ }
    }

    /// <summary>Fixed texts with the cause's code: exception messages name the host and port.</summary>
    static string ConnectFailure(Exception e, ClientWebSocket socket)
    {
        // The status is 0 when no response came, and 101 means the upgrade was accepted; any
        // other, such as 403, is a refusal.
        if (socket.HttpStatusCode is not 0 and not HttpStatusCode.SwitchingProtocols)
            return "server refused the connection (" + (int)socket.HttpStatusCode + ")";
        if (e is OperationCanceledException) return "could not connect (timed out)";
        return "could not connect" + Detail(e);
    }

    static string Detail(Exception e)
    {
        // The most specific cause wins: an HttpRequestException wrapping a refused SocketException
        // gives " (ConnectionRefused)".
        if (Find<SocketException>(e) is { } s) return " (" + s.SocketErrorCode + ")";
        if (Find<HttpRequestException>(e) is { HttpRequestError: not HttpRequestError.Unknown } h) return " (" + h.HttpRequestError + ")";
        if (Find<WebSocketException>(e) is { } w) return " (" + w.WebSocketErrorCode + ")";
        return "";
    }

    static T? Find<T>(Exception e) where T : Exception
    {
        // Starts with the exception itself and goes inward, so the outermost match is returned.
        for (Exception? x = e; x is not null; x = x.InnerException)
            if (x is T found) return found;
        return null;
    }

    /// <summary>
    /// Writes whatever the state was; where Close may race with the open, TryMove is used instead.
    /// </summary>
    void SetState(WebSocketReadyState state) => Volatile.Write(ref _state, (int)state);

    bool TryMove(WebSocketReadyState from, WebSocketReadyState to)
        => Interlocked.CompareExchange(ref _state, (int)to, (int)from) == (int)from;

    void RaiseError(string text) => Post(() => OnError?.Invoke(text));

    void ReportClosed(int code, string reason)
    {
        // Only the first report posts OnClose. The debt is settled after the post, so the count
        // cannot drop before the event is queued.
        if (Interlocked.Exchange(ref _closeReported, 1) == 0) Post(() => OnClose?.Invoke(code, reason));
        SettleClose();
    }

    void OweClose()
    {
        // The swap lets repeated calls begin only one debt until it is settled.
        if (Interlocked.Exchange(ref _closeOwed, 1) == 0) _owed.Begin();
    }

    void SettleClose()
    {
        // Does nothing when no close is owed, as when the server closes first.
        if (Interlocked.Exchange(ref _closeOwed, 0) == 1) _owed.End();
    }

    void Post(Action action) => _mainThread.Post(action);
}
