using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// The C library's heap, where the native parts (pictures, fonts, the window's drawing) keep their memory: glibc
/// keeps the pages of what they free for later, so a scene's worth of freed memory stays resident unless handed back.
/// </summary>
public static partial class NativeHeapPages
{
    private static volatile bool _unavailable;

    /// <summary>
    /// Hands the free pages of the C heap back to the system, on a worker (the heap stays usable meanwhile); does
    /// nothing where the C library has no such call.
    /// </summary>
    public static void GiveBackFreePagesInBackground()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => GiveBackFreePages(), null);
    }

    /// <summary>Hands the free pages back now; whether any went.</summary>
    public static bool GiveBackFreePages()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
