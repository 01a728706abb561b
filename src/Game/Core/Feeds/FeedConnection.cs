using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>
/// The one connection a feed wrapper holds. The platform socket raises its events on the main thread, in arrival
/// order, from the main-thread queue; a message therefore goes straight to the owner's entry, in the frame after it
/// arrived. Queueing it a second time would hold every message back one more frame.
/// </summary>
internal sealed class FeedConnection(string feedName)
{
    /// <summary>After the first message of a connection, messages are noted as a count per this many seconds.</summary>
    public const float NoteInterval = 10f;

    IWebSocketClient? _ws;

    // Messages received since the last line about them, and when that line was written (unscaled time).
    int _unnotedCount;
    long _unnotedChars;
    float _lastNote;
    bool _notedFirst;

    // The connection whose messages still reach the owner: the last one opened, until the wrapper closes it.
    IWebSocketClient? _delivering;

    public IWebSocketClient? ws => _ws;

    /// <summary>
    /// Closes the connection still held, so no feed is delivered twice, then opens a new one for the address.
    /// The address and the token never reach a log line: the lines of this connection have both blanked out.
    /// </summary>
    /// <param name="bound">How many received messages may wait for the frames, and which are stale; none: all wait.</param>
    public void Open(string url, string? token, Action<string>? deliver, MessageBound? bound = null)
    {
        Close();
        Log.AddSecret(token);
        var hidden = Hidden(url, token);
        var socket = GameSetup.Platform.WebSockets.Create(url);
        socket.Bound = bound;
        _notedFirst = false;
        socket.OnDropped += count => DropNotes.Note(feedName + ": stale messages dropped from the queue, newer ones kept", count);
        socket.OnOpen += () => Note(hidden, "open (" + socket.ReadyState + ")");
        socket.OnMessage += text => Received(socket, text, deliver);
        socket.OnError += error => Note(hidden, "error: " + error);
        socket.OnClose += (code, reason) =>
        {
            if (ReferenceEquals(socket, _delivering)) NoteUnnoted();
            Note(hidden, "closed (" + Numbers.General(code) + ") " + reason);
        };
        _ws = socket;
        _delivering = socket;
        socket.Connect();
    }

    /// <summary>One text message on the current connection; on one that is not open the socket reports it as an error line.</summary>
    public void Send(string text)
    {
        if (_ws is null)
        {
            Log.Info(feedName + ": not connected, message not sent");
            return;
        }
        _ws.SendText(text);
    }

    /// <summary>Closes normally; what that connection still receives is dropped. Nothing held, or closed already: nothing happens.</summary>
    public void Close()
    {
        NoteUnnoted();
        _delivering = null;
        _ws?.Close();
    }

    public bool IsAlive() => _ws?.IsAlive() == true;

    void Received(IWebSocketClient from, string text, Action<string>? deliver)
    {
        // Frames carry the session token, so only their length is noted.
        if (!ReferenceEquals(from, _delivering))
        {
            DropNotes.Note(feedName + ": message on a closed connection dropped");
            return;
        }
        NoteMessage(text.Length);
        deliver?.Invoke(text);
    }

    // A flood of frames writes a line per interval, not a line per frame.
    void NoteMessage(int chars)
    {
        var now = Time.unscaledTime;
        if (!_notedFirst)
        {
            _notedFirst = true;
            _lastNote = now;
            Log.Info(feedName + ": message (" + Numbers.General(chars) + " chars)");
            return;
        }
        _unnotedCount++;
        _unnotedChars += chars;
        if (now - _lastNote >= NoteInterval) NoteUnnoted();
    }

    void NoteUnnoted()
    {
        _lastNote = Time.unscaledTime;
        if (_unnotedCount == 0) return;
        Log.Info(feedName + ": " + Numbers.General(_unnotedCount) + " messages ("
                 + Numbers.General(_unnotedChars) + " chars) since the last note");
        _unnotedCount = 0;
        _unnotedChars = 0;
    }

    /// <summary>The owner, when it is still there; a message for an owner that is gone is dropped.</summary>
    public T? Live<T>(T? owner) where T : class
    {
        if (owner is null || (owner is EngineObject o && !o.IsAlive()))
        {
            DropNotes.Note(feedName + ": no owner, message dropped");
            return null;
        }
        return owner;
    }

    void Note(string[] hidden, string line)
    {
        foreach (var h in hidden) line = line.Replace(h, "***", StringComparison.Ordinal);
        Log.Info(feedName + ": " + Log.Scrub(line));
    }

    static string[] Hidden(string url, string? token)
    {
        var list = new List<string> { url };
        var socketUrl = UrlsForWholeGame.Instance.socketUrl;
        if (!string.IsNullOrEmpty(socketUrl))
        {
            list.Add(socketUrl);
            if (Uri.TryCreate(socketUrl, UriKind.Absolute, out var u)) list.Add(u.Authority);
        }
        if (!string.IsNullOrEmpty(token))
        {
            list.Add(token);
            list.Add(Uri.EscapeDataString(token));
        }
        return list.Where(h => h.Length > 0).Distinct().OrderByDescending(h => h.Length).ToArray();
    }

    /// <summary>A path segment: a token or key is percent-encoded so it cannot add segments or a query.</summary>
    public static string Segment(string? value) => Uri.EscapeDataString(value ?? "");

    public static string Number(long value) => Numbers.General(value);
}
