using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// How long the calling thread has waited, ready to run, for a processor (the kernel's scheduler statistics), in
/// nanoseconds since it started; -1 where the system does not tell it. Makes no garbage: libvlc's display thread
/// reads it for every picture.
/// </summary>
internal static unsafe partial class ProcessorWait
{
    private const int BufferBytes = 96;
    private static volatile bool _unavailable = !OperatingSystem.IsLinux();

    public static long OfThisThread()
    {
        if (_unavailable) return -1;
        byte* text = stackalloc byte[BufferBytes];
        long length;
        fixed (byte* path = "/proc/thread-self/schedstat\0"u8)
        {
            int file = Open(path, 0);
            if (file < 0)
            {
                _unavailable = true;
                return -1;
            }
            length = Read(file, text, BufferBytes);
            Close(file);
        }
        // Three numbers: the time on a processor, the time waiting for one, the turns taken.
        int i = 0;
        while (i < length && text[i] != ' ') i++;
        i++;
        long waited = 0;
        int start = i;
        for (; i < length && text[i] >= '0' && text[i] <= '9'; i++) waited = waited * 10 + (text[i] - '0');
        if (i == start)
        {
            _unavailable = true;
            return -1;
        }
        return waited;
    }

    [LibraryImport("libc", EntryPoint = "open")]
    private static partial int Open(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int file, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
