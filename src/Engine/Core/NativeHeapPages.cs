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
    /// nothing where the C library has no such call. With <paramref name="afterFinalizers"/> the worker first waits
    /// for the finalizers a collection has queued, as they free the native memory of what it found dead (pictures,
    /// pixels, decoders): trimmed before them, their pages would stay until the next trim.
    /// </summary>
    public static void GiveBackFreePagesInBackground(bool afterFinalizers = false)
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        // Kept items: a trim asked for in play (a settled scene's) makes no garbage.
        ThreadPool.UnsafeQueueUserWorkItem(afterFinalizers ? _trimAfterFinalizers : _trimNow, preferLocal: false);
    }

    private static readonly TrimWork _trimNow = new(waitForFinalizers: false);
    private static readonly TrimWork _trimAfterFinalizers = new(waitForFinalizers: true);

    private sealed class TrimWork(bool waitForFinalizers) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            if (waitForFinalizers) GC.WaitForPendingFinalizers();
            GiveBackFreePages();
        }
    }

    /// <summary>
    /// As <see cref="GiveBackFreePagesInBackground"/>, once <paramref name="frames"/> frames have passed: what a scene
    /// makes and drops as it settles (its first rasters' working memory) is free by then. Main thread. Left out when
    /// <paramref name="still"/> says no by then (a switch under way trims at its own end).
    /// </summary>
    public static void GiveBackFreePagesAfter(int frames, Func<bool> still, bool afterFinalizers = true)
    {
        EngineRuntime.AssertMainThread();
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        int due = Time.FrameCount + frames;
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            if (Time.FrameCount < due) return false;
            if (still()) GiveBackFreePagesInBackground(afterFinalizers);
            return true;
        }));
    }

    /// <summary>Told as each trim begins, on the thread that trims; none listen in the game (tests do).</summary>
    internal static event Action? Trimming;

    /// <summary>Hands the free pages back now; whether any went.</summary>
    public static bool GiveBackFreePages()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            Trimming?.Invoke();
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
