using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// How the C heap of a window process holds large blocks. glibc's malloc serves a block below its mapping threshold
/// from its heaps, and raises that threshold to the size of each mapped block freed (up to 32 MB): the rasters that
/// go up to their GPU copies and are let go, and the software renderer's texture copies, then come from the heaps
/// and stay there as free space once freed. A fixed threshold gives each block of 256 KB or more its own mapping,
/// returned to the system when it is freed. Fixing it fixes the heaps' trim threshold too, at 128 KB by default: the
/// small blocks a frame makes and frees would then shrink and grow the heap every frame, so that is raised.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    public const int LargeBlockBytes = 256 * 1024;
    public const int KeptFreeTopBytes = 8 * 1024 * 1024;
    private static bool _applied;

    /// <summary>Whether large blocks now get their own mappings (false where the C library is not glibc).</summary>
    public static bool MapsLargeBlocks { get; private set; }

    /// <summary>Once a process, before the window's driver loads.</summary>
    public static void MapLargeBlocksApart()
    {
        if (_applied || !OperatingSystem.IsLinux()) return;
        _applied = true;
        try { MapsLargeBlocks = SetOption(MmapThreshold, LargeBlockBytes) == 1 && SetOption(TrimThreshold, KeptFreeTopBytes) == 1; }
        catch (EntryPointNotFoundException) { /* another C library: its own policy stands */ }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
