using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Waits for the X window system's next event on the window's connection, so the time between frames is slept
/// through and an event is read the moment it comes, instead of looking for one every millisecond.
/// </summary>
public sealed partial class EventWait
{
    const short PollIn = 1;
    // Also takes in what the connection read ahead while it waited for a reply, which the socket no longer signals.
    const int QueuedAfterReading = 1;

    readonly IntPtr _display;
    readonly int _connection;

    EventWait(IntPtr display, int connection)
    {
        _display = display;
        _connection = connection;
    }

    /// <summary>The wait on the window's connection, or null where the window is not an X window drawn through GLX.</summary>
    public static EventWait? Find()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var display = GlXGetCurrentDisplay();
            if (display == IntPtr.Zero) return null;
            var connection = XConnectionNumber(display);
            return connection < 0 ? null : new EventWait(display, connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True as soon as an event waits to be read (at once when one was read already); false after the time ran out.</summary>
    public bool Until(TimeSpan most)
    {
        if (XEventsQueued(_display, QueuedAfterReading) > 0) return true;
        var poll = new PollFd { Fd = _connection, Events = PollIn };
        // Rounded up: a wait of no time would spin the rest of the frame away.
        var ms = (int)Math.Clamp(Math.Ceiling(most.TotalMilliseconds), 0, int.MaxValue);
        return Poll(ref poll, 1, ms) > 0 && (poll.REvents & PollIn) != 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Fd;
        public short Events;
        public short REvents;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(ref PollFd fds, nuint count, int timeout);

    [LibraryImport("libGLX.so.0", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GlXGetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XConnectionNumber")]
    private static partial int XConnectionNumber(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XEventsQueued")]
    private static partial int XEventsQueued(IntPtr display, int mode);
}
