using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace BravikWorld.Engine;

/// <summary>
/// Asks the processor to bring an object into its cache ahead of use. A pass that visits objects out of memory
/// order (the draw order) otherwise waits on memory at each one; a hint for one a few places on overlaps that wait
/// with the work on the current one. Only a hint: a moved or collected object's old place is harmless to ask for.
/// </summary>
internal static class CachePrefetch
{
    private const int LineBytes = 64;

    /// <summary>The first <paramref name="bytes"/> of <paramref name="target"/>'s fields; nothing for null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? target, int bytes)
    {
        if (!Sse.IsSupported || target is null) return;
        nint start = Unsafe.As<object, nint>(ref target);
        // Every line the span touches: an object need not start on a line.
        for (nint line = start & ~(nint)(LineBytes - 1); line < start + bytes; line += LineBytes) Sse.Prefetch0((void*)line);
    }
}
