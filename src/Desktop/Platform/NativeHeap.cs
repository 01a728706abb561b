using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>
/// Gives the C heap's free pages back to the system. The GL driver frees a left scene's buffers into the C heap,
/// which keeps them for reuse by default, so the resident memory would only ever grow.
/// </summary>
public static partial class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (_unavailable) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not the GNU C library: nothing to ask.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
