using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Rendering;

namespace Desktop.Window;

/// <summary>
/// Shows parts of the window's back buffer on the screen without swapping the buffers, where the X window system's
/// GL offers it (GLX_MESA_copy_sub_buffer): a frame where a little changed is drawn into the back buffer and handed
/// over only there, instead of the whole window each time.
/// </summary>
public sealed unsafe partial class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";
    const string Glx = "libGLX.so.0";

    readonly IntPtr _display;
    readonly nuint _drawable;
    readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> _copy;

    SubBufferCopy(IntPtr display, nuint drawable, delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>The copy for the window's current GL context, or null where it has none (not GLX, or no such extension).</summary>
    public static SubBufferCopy? Find()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var display = GlXGetCurrentDisplay();
            var drawable = GlXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == 0) return null;
            var extensions = Marshal.PtrToStringUTF8(GlXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;
            var copy = GlXGetProcAddress("glXCopySubBufferMESA");
            if (copy == IntPtr.Zero) return null;
            return new SubBufferCopy(display, drawable, (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool _failed;

    /// <summary>
    /// Shows these rectangles of the back buffer (window pixels, top-down) on the screen; the GL's drawing is
    /// finished first. False when the window system refused one (the window's size changed under it): the
    /// window then needs a whole frame. A refusal would otherwise end the process.
    /// </summary>
    public bool Copy(IReadOnlyList<PixelRect> parts, int windowHeight)
    {
        _failed = false;
        var previous = XSetErrorHandler(&Refused);
        try
        {
            foreach (var p in parts)
            {
                // GL counts rows from the bottom.
                if (!p.Empty) _copy(_display, _drawable, p.X0, windowHeight - p.Y1, p.W, p.H);
            }
            // Any refusal comes back before the handler is put back.
            _ = XSync(_display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        return !_failed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refused(IntPtr display, IntPtr error)
    {
        _failed = true;
        return 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GlXGetCurrentDisplay();

    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GlXGetCurrentDrawable();

    [LibraryImport(Glx, EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr GlXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Glx, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GlXGetProcAddress(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(IntPtr display);
}
