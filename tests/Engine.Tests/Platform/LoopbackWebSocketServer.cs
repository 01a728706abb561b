/*
 * Plays the WebSocket server for one client connection. Serve runs from the constructor on: it
 * accepts, reads the upgrade request, holds, refuses or answers it, then reads frames until the
 * client closes or the connection breaks. Tests follow along through Upgraded, Received and
 * ClientClosed, and the send methods wait for Upgraded first. HoldHandshake and RefuseWithStatus
 * are read during the handshake, so they must be set before the client connects.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;

namespace Engine.Tests.Platform;

/// <summary>
/// A WebSocket peer on 127.0.0.1, port 0, on raw TCP, for one connection: it can hold or refuse the handshake,
/// split messages into frames, leave pings unanswered, close with a code, or drop the connection outright.
/// </summary>
sealed class LoopbackWebSocketServer : IAsyncDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Pongs and close replies come from the read loop while a test may be sending too. The gate
    /// lets one write finish before the next, so the bytes of two frames never mix.
    /// </summary>
    readonly SemaphoreSlim _writeGate = new(1, 1);
    readonly Task _serving;
    TcpClient? _client;
    Stream? _stream;
    int _pings;

    public int Port { get; }

    /// <summary>When set, the handshake is answered only once this completes.</summary>
    public TaskCompletionSource? HoldHandshake { get; set; }

    /// <summary>When not 0, the handshake is answered with this status instead of 101.</summary>
    public int RefuseWithStatus { get; set; }

    public bool AnswerPings { get; set; } = true;
    public int PingsSeen => Volatile.Read(ref _pings);

    /// <summary>
    /// Continuations run asynchronously so a waiting test does not run inside the serving loop. If
    /// the handshake never completes this is cancelled, and waiting senders throw instead of
    /// hanging.
    /// </summary>
    public TaskCompletionSource Upgraded { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public Channel<string> Received { get; } = Channel.CreateUnbounded<string>();
    /// <summary>
    /// Completes with the client's close frame, and is cancelled when the connection ends without
    /// one.
    /// </summary>
    public TaskCompletionSource<(int Code, string Reason)> ClientClosed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackWebSocketServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _serving = Serve();
    }

    public string Url(string path) => $"ws://127.0.0.1:{Port}{path}";

    async Task Serve()
    {
        try
        {
            _client = await _listener.AcceptTcpClientAsync();
            _stream = _client.GetStream();
            var head = await ReadHead(_stream);
            if (HoldHandshake is { } hold) await hold.Task;
            if (RefuseWithStatus != 0)
            {
                await Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {RefuseWithStatus} No\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                _client.Dispose();
                return;
            }
            // 18 is the length of "Sec-WebSocket-Key:", so the slice leaves the value.
            var key = head.Split("\r\n").First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
            // The WebSocket protocol fixes this answer: the SHA-1 of the key plus this constant,
            // in Base64. A client rejects the upgrade if it does not match.
            var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
            await Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
            Upgraded.TrySetResult();
            await ReadFrames(_stream);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { }
        finally
        {
            // The Try calls leave a result that is already set alone and release whoever still
            // waits on the others.
            Upgraded.TrySetCanceled();
            Received.Writer.TryComplete();
            ClientClosed.TrySetCanceled();
        }
    }

    async Task ReadFrames(Stream stream)
    {
        var message = new List<byte>();
        while (true)
        {
            var head = new byte[2];
            await stream.ReadExactlyAsync(head);
            var fin = (head[0] & 0x80) != 0;
            var opcode = head[0] & 0x0F;
            // The low 7 bits hold a length up to 125; 126 means the next 2 bytes hold it, 127 the
            // next 8, high byte first. A payload of 300 bytes arrives as 126, 0x01, 0x2C.
            long length = head[1] & 0x7F;
            if (length == 126)
            {
                var ext = new byte[2];
                await stream.ReadExactlyAsync(ext);
                length = (ext[0] << 8) | ext[1];
            }
            else if (length == 127)
            {
                var ext = new byte[8];
                await stream.ReadExactlyAsync(ext);
                length = (long)System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(ext);
            }
            // The protocol has clients mask each frame, so the 4 mask bytes are read without
            // testing the mask bit. The XOR below restores the payload.
            var mask = new byte[4];
            await stream.ReadExactlyAsync(mask);
            var payload = new byte[length];
            await stream.ReadExactlyAsync(payload);
            for (var i = 0; i < payload.Length; i++) payload[i] ^= mask[i % 4];

            switch (opcode)
            {
                case 0x9:
                    Interlocked.Increment(ref _pings);
                    if (AnswerPings) await SendFrame(0xA, payload, fin: true);
                    break;
                case 0x8:
                    // The code comes high byte first: 0x03, 0xE8 is 1000. 1005 is the protocol's
                    // value for a close that carries no code.
                    var code = payload.Length >= 2 ? (payload[0] << 8) | payload[1] : 1005;
                    var reason = payload.Length > 2 ? Encoding.UTF8.GetString(payload, 2, payload.Length - 2) : "";
                    // Echoes the close before the socket is disposed, so the client can complete
                    // its closing handshake.
                    await SendFrame(0x8, payload, fin: true);
                    ClientClosed.TrySetResult((code, reason));
                    _client?.Dispose();
                    return;
                // Frames gather until one has fin set. A ping between two parts leaves the
                // gathered bytes untouched.
                case 0x0 or 0x1:
                    message.AddRange(payload);
                    if (fin)
                    {
                        Received.Writer.TryWrite(Encoding.UTF8.GetString(message.ToArray()));
                        message.Clear();
                    }
                    break;
            }
        }
    }

    /// <summary>One text message, split into the given number of frames.</summary>
    public async Task SendText(string text, int frames = 1)
    {
        await Upgraded.Task;
        var bytes = Encoding.UTF8.GetBytes(text);
        // Rounds up so the frames hold the whole text: 5 bytes in 2 frames go as 3 and 2. The cut
        // is by bytes, so it can fall inside a multi-byte character, and frames past the end of
        // the text are empty.
        var size = (bytes.Length + frames - 1) / frames;
        for (var i = 0; i < frames; i++)
        {
            var part = bytes.Skip(i * size).Take(size).ToArray();
            await SendFrame(i == 0 ? 0x1 : 0x0, part, fin: i == frames - 1);
        }
    }

    /// <summary>One binary message in one frame.</summary>
    public async Task SendBinary(byte[] payload)
    {
        await Upgraded.Task;
        await SendFrame(0x2, payload, fin: true);
    }

    public async Task SendClose(int code, string reason)
    {
        await Upgraded.Task;
        var payload = new byte[] { (byte)(code >> 8), (byte)code }.Concat(Encoding.UTF8.GetBytes(reason)).ToArray();
        await SendFrame(0x8, payload, fin: true);
    }

    /// <summary>Ends the TCP connection without a closing handshake.</summary>
    public async Task Drop()
    {
        await Upgraded.Task;
        // A zero timeout closes the socket without waiting for unsent data, and no close frame is
        // sent.
        _client?.Client.Close(0);
    }

    async Task SendFrame(int opcode, byte[] payload, bool fin)
    {
        // The top bit marks the last frame of a message: a whole text message starts with 0x81.
        // Server frames carry no mask, so the mask bit in the length byte stays 0.
        var frame = new List<byte> { (byte)((fin ? 0x80 : 0) | opcode) };
        if (payload.Length < 126) frame.Add((byte)payload.Length);
        else if (payload.Length <= ushort.MaxValue)
        {
            frame.Add(126);
            frame.Add((byte)(payload.Length >> 8));
            frame.Add((byte)payload.Length);
        }
        else
        {
            frame.Add(127);
            var ext = new byte[8];
            System.Buffers.Binary.BinaryPrimitives.WriteUInt64BigEndian(ext, (ulong)payload.Length);
            frame.AddRange(ext);
        }
        frame.AddRange(payload);
        await Write(frame.ToArray());
    }

    async Task Write(byte[] bytes)
    {
        await _writeGate.WaitAsync();
        try { await _stream!.WriteAsync(bytes); }
        finally { _writeGate.Release(); }
    }

    static async Task<string> ReadHead(Stream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (!(bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("peer left");
            bytes.Add(one[0]);
        }
        return Encoding.ASCII.GetString(bytes.ToArray());
    }

    public async ValueTask DisposeAsync()
    {
        // A handshake still on hold must be released first, or Serve would stay parked and the
        // await below would never end. Stopping the listener and disposing the client then break
        // off a pending accept or read.
        HoldHandshake?.TrySetResult();
        _listener.Stop();
        _client?.Dispose();
        try { await _serving; } catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        _writeGate.Dispose();
    }
}
