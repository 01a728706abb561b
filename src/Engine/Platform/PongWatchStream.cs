/*
 * Passes bytes through to an inner stream while following the incoming ones closely enough to
 * notice pongs. Each read hands what arrived to Watch, a state machine that skips the handshake
 * reply, then collects a frame header, counts off its payload and stamps the time when a pong
 * ends. Its state lives in fields because a read may stop at any byte, so reads must not overlap.
 * Outgoing pings take the same gated write path as the socket's own frames.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Engine.Platform;

/// <summary>
/// The plain byte stream under a WebSocket connection, watched for the server's pong frames, and the way our own
/// liveness pings go out. Writes are one at a time, so a ping never lands inside a frame the socket is writing.
/// </summary>
internal sealed class PongWatchStream(Stream inner) : Stream
{
    /// <summary>
    /// Held for one inner write at a time; pings and socket writes both pass through it.
    /// </summary>
    readonly SemaphoreSlim _writeGate = new(1, 1);

    // Reading: the handshake reply first, then frame headers and payloads.
    bool _inHead = true;
    int _headEnd;          // how much of "\r\n\r\n" has been seen
    /// <summary>
    /// 14 bytes is the longest header: 2 fixed, 8 of extended length and 4 of mask.
    /// </summary>
    readonly byte[] _frameHead = new byte[14];
    int _frameHeadCount;
    /// <summary>
    /// Payload bytes of the current frame still to come; above zero, Watch skips instead of
    /// parsing.
    /// </summary>
    long _payloadLeft;
    bool _payloadIsPong;

    /// <summary>
    /// Written by the reading side and read through LastPong, hence the volatile access on both.
    /// </summary>
    long _lastPong;

    /// <summary>Stopwatch ticks of the last pong that arrived; 0 when none has.</summary>
    public long LastPong => Volatile.Read(ref _lastPong);

    /// <summary>Sends one ping frame, masked as a client's frames must be.</summary>
    public async Task SendPingAsync(CancellationToken cancel)
    {
        // Two header bytes, a 4-byte mask, then 8 payload bytes.
        var frame = new byte[2 + 4 + 8];
        frame[0] = 0x89;             // fin, ping
        frame[1] = 0x80 | 8;         // masked, 8 bytes of payload
        // One fill supplies both the mask and the payload.
        RandomNumberGenerator.Fill(frame.AsSpan(2, 4 + 8));
        // Masking XORs each payload byte with the mask byte at its index modulo 4: for i = 5,
        // frame[11] is combined with frame[3].
        for (var i = 0; i < 8; i++) frame[6 + i] ^= frame[2 + (i % 4)];
        await WriteAsync(frame, cancel).ConfigureAwait(false);
        await FlushAsync(cancel).ConfigureAwait(false);
    }

    void Watch(ReadOnlySpan<byte> bytes)
    {
        var i = 0;
        while (i < bytes.Length)
        {
            if (_inHead)
            {
                var b = bytes[i++];
                // An even count expects \r and an odd one \n. On a mismatch a \r still counts as
                // the first byte of a new match, so "\r\r\n\r\n" goes 1, 1, 2, 3, 4 and is
                // recognised.
                _headEnd = b == (_headEnd % 2 == 0 ? (byte)'\r' : (byte)'\n') ? _headEnd + 1 : (b == '\r' ? 1 : 0);
                if (_headEnd == 4) _inHead = false;
                continue;
            }
            if (_payloadLeft > 0)
            {
                // A payload may span reads: with 100 bytes left and 30 in the buffer, 30 are
                // skipped and 70 carry over to the next call.
                var take = (int)Math.Min(_payloadLeft, bytes.Length - i);
                i += take;
                _payloadLeft -= take;
                if (_payloadLeft == 0) EndFrame();
                continue;
            }
            // Headers are gathered byte by byte, since one can be split between reads and its
            // length is known only after the second byte.
            _frameHead[_frameHeadCount++] = bytes[i++];
            if (HeadLength() is { } length && _frameHeadCount == length) StartPayload();
        }
    }

    /// <summary>The whole header's length once its first two bytes are in; null before.</summary>
    int? HeadLength()
    {
        // The second byte holds the mask bit and a 7-bit length, where 126 announces 2 more length
        // bytes and 127 announces 8. An unmasked 5-byte payload gives a header of 2, an unmasked
        // 126 gives 4.
        if (_frameHeadCount < 2) return null;
        var len7 = _frameHead[1] & 0x7F;
        var masked = (_frameHead[1] & 0x80) != 0;
        return 2 + (len7 == 126 ? 2 : len7 == 127 ? 8 : 0) + (masked ? 4 : 0);
    }

    void StartPayload()
    {
        var len7 = _frameHead[1] & 0x7F;
        _payloadLeft = len7 switch
        {
            126 => BinaryPrimitives.ReadUInt16BigEndian(_frameHead.AsSpan(2, 2)),
            127 => (long)BinaryPrimitives.ReadUInt64BigEndian(_frameHead.AsSpan(2, 8)),
            _ => len7,
        };
        // The low four bits of the first byte are the opcode; 0xA is a pong.
        _payloadIsPong = (_frameHead[0] & 0x0F) == 0xA;
        _frameHeadCount = 0;
        // An empty payload brings no further bytes to end the frame, so it ends here: 0x8A 0x00 is
        // stamped as a pong at once.
        if (_payloadLeft == 0) EndFrame();
    }

    void EndFrame()
    {
        // At least 1, because 0 means that no pong has arrived.
        if (_payloadIsPong) Volatile.Write(ref _lastPong, Math.Max(1, Stopwatch.GetTimestamp()));
        _payloadIsPong = false;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var n = inner.Read(buffer);
        // Only the n bytes actually read are watched; at the end of the stream that is none, and
        // the state stays put.
        Watch(buffer[..n]);
        return n;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        => ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var n = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        Watch(buffer.Span[..n]);
        return n;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        _writeGate.Wait();
        try { inner.Write(buffer); }
        finally { _writeGate.Release(); }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        => WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // Waits outside the try, so a cancelled wait does not release a gate it never took.
        await _writeGate.WaitAsync(cancellationToken).ConfigureAwait(false);
        try { await inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false); }
        finally { _writeGate.Release(); }
    }

    public override void Flush() => inner.Flush();
    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override bool CanRead => inner.CanRead;
    public override bool CanWrite => inner.CanWrite;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }

    public override async ValueTask DisposeAsync()
    {
        await inner.DisposeAsync().ConfigureAwait(false);
        await base.DisposeAsync().ConfigureAwait(false);
    }
}
