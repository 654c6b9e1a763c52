/*
 * Checks that a background trim asked to wait for finalizers really runs after them. A dropped
 * object frees native memory in a deliberately slow finalizer and notes how many trims had been
 * counted by then. The test polls for up to ten seconds until both have happened, then compares
 * the counts.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine.Tests;

public sealed class NativeHeapPagesTests
{
    // Frees its native memory in its finalizer, slowly, as a picture or a decoder found dead does.
    private sealed class SlowNativeOwner
    {
        public static volatile int TrimsWhenFreed = -1;
        public static int Trims;
        private readonly IntPtr _block = Marshal.AllocHGlobal(1 << 20);

        ~SlowNativeOwner()
        {
            Thread.Sleep(300);
            Marshal.FreeHGlobal(_block);
            TrimsWhenFreed = Volatile.Read(ref Trims);
        }
    }

    /// <summary>
    /// Kept out of line so that no reference lingers in the test's own frame, where it could keep
    /// the object alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Drop() => _ = new SlowNativeOwner();

    [Fact]
    public void The_background_trim_comes_after_the_finalizers_a_collection_queued()
    {
        if (!OperatingSystem.IsLinux()) return;
        Action counted = () => Interlocked.Increment(ref SlowNativeOwner.Trims);
        NativeHeapPages.Trimming += counted;
        try
        {
            Drop();
            GC.Collect();
            int before = Volatile.Read(ref SlowNativeOwner.Trims);
            NativeHeapPages.GiveBackFreePagesInBackground(afterFinalizers: true);

            var until = DateTime.UtcNow.AddSeconds(10);
            while ((Volatile.Read(ref SlowNativeOwner.Trims) <= before || SlowNativeOwner.TrimsWhenFreed < 0) && DateTime.UtcNow < until) Thread.Sleep(10);
            Assert.True(SlowNativeOwner.TrimsWhenFreed >= 0, "the finalizer never ran");
            // With no earlier trims, the right order records 0 and ends at 1. A trim that came
            // first would give 1 and 1.
            Assert.True(Volatile.Read(ref SlowNativeOwner.Trims) > SlowNativeOwner.TrimsWhenFreed, "the trim ran before the finalizer had freed its memory");
        }
        finally
        {
            NativeHeapPages.Trimming -= counted;
        }
    }
}
