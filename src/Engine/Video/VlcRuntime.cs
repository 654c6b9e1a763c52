using System.Reflection;
using System.Runtime.InteropServices;
using LibVLCSharp.Shared;

namespace BravikWorld.Engine;

/// <summary>
/// The one libvlc instance of the process, made on first use from Debian's libvlc.so.5 (no development
/// symlink needed). When the library or its plug-ins are missing, <see cref="Instance"/> stays null and
/// players report <see cref="VideoErrorCode.EngineUnavailable"/>.
/// </summary>
internal static class VlcRuntime
{
    private static readonly object Gate = new();
    private static LibVLC? _instance;
    private static bool _tried;
    private static int _liveSessions;

    /// <summary>Sessions whose native player is not yet released (a closed player leaves none).</summary>
    public static int LiveSessions => Volatile.Read(ref _liveSessions);

    public static string? FailureReason { get; private set; }

    public static LibVLC? Instance
    {
        get
        {
            lock (Gate)
            {
                if (_tried) return _instance;
                _tried = true;
                if (!LibraryLoads())
                {
                    Unavailable("the library libvlc.so.5 could not be loaded", "libvlc5");
                    return null;
                }
                try
                {
                    NativeLibrary.SetDllImportResolver(typeof(LibVLC).Assembly, Resolve);
                    // No window, no on-screen title, no dialogs: frames and sound come back through callbacks.
                    // A picture that comes late is shown late, never dropped or left undecoded: after the network
                    // kept a decoder waiting its pictures come late, and the player shows them at their own pace.
                    // Statistics stay on, so pictures libvlc loses all the same are counted. No text is drawn into the
                    // pictures, so no font library loads (it read the system's fonts for every display made, a third of
                    // the wait for a first picture).
                    _instance = new LibVLC("--quiet", "--no-xlib", "--no-video-title-show", "--no-lua", "--no-snapshot-preview", "--no-osd",
                        "--no-spu", "--no-drop-late-frames", "--no-skip-frames", "--no-avcodec-hurry-up", "--text-renderer=tdummy");
                }
                // The library is there, so an instance that cannot be made lacks the plug-ins.
                catch (Exception e) when (e is DllNotFoundException or VLCException or EntryPointNotFoundException or InvalidOperationException)
                {
                    Unavailable("libvlc would not start without its plug-ins", "vlc-plugin-base");
                }
                return _instance;
            }
        }
    }

    /// <summary>
    /// Makes the instance on a worker when it is not made yet (loading the library and its plug-ins takes about a
    /// tenth of a second); a player that opens meanwhile waits only for the rest of it.
    /// </summary>
    public static void PrepareAhead()
    {
        lock (Gate)
        {
            if (_tried || _preparing) return;
            _preparing = true;
            _preparation = Task.Run(static () => _ = Instance);
        }
    }

    private static bool _preparing;
    private static Task? _preparation;

    /// <summary>
    /// Waits, at most <paramref name="limit"/>, for the instance begun by <see cref="PrepareAhead"/>: a process ending
    /// while libvlc loads its plug-ins on the worker tears their libraries down under it, and the loader aborts.
    /// </summary>
    public static void WaitForPreparation(TimeSpan limit)
    {
        Task? preparation;
        lock (Gate) preparation = _preparation;
        try
        {
            preparation?.Wait(limit);
        }
        catch (AggregateException)
        {
            // A player that opens says why the engine is missing.
        }
    }

    private static void Unavailable(string problem, string package)
    {
        FailureReason = $"{problem}. Install the Debian package {package} (scripts/bootstrap.sh does).";
        EngineLog.Warning("Video is off: " + FailureReason);
    }

    public static void SessionOpened() => Interlocked.Increment(ref _liveSessions);

    public static void SessionReleased() => Interlocked.Decrement(ref _liveSessions);

    private static bool LibraryLoads()
    {
        if (!OperatingSystem.IsLinux()) return true;
        foreach (var file in new[] { "libvlc.so.5", "libvlccore.so.9" })
        {
            if (!NativeLibrary.TryLoad(file, out var handle)) return false;
            NativeLibrary.Free(handle);
        }
        return true;
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        string? file = name switch
        {
            "libvlc" => "libvlc.so.5",
            "libvlccore" => "libvlccore.so.9",
            _ => null,
        };
        if (file == null || !OperatingSystem.IsLinux()) return IntPtr.Zero;
        return NativeLibrary.TryLoad(file, out var handle) ? handle : IntPtr.Zero;
    }
}
