using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// How long the calling thread has waited, ready to run, for a processor (the kernel's scheduler statistics). Makes no
/// garbage: libvlc's display thread reads it for every picture.
/// </summary>
internal static unsafe partial class ProcessorWait
{
    private const int BufferBytes = 96;
    private static volatile bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// The calling thread's time waiting for a processor (nanoseconds) and the turns it was given one, since it
    /// started; false where the system does not tell them.
    /// </summary>
    public static bool Read(out long waited, out long turns)
    {
        waited = turns = 0;
        if (_unavailable) return false;
        byte* text = stackalloc byte[BufferBytes];
        long length;
        fixed (byte* path = "/proc/thread-self/schedstat\0"u8)
        {
            int file = Open(path, 0);
            if (file < 0)
            {
                _unavailable = true;
                return false;
            }
            length = Read(file, text, BufferBytes);
            Close(file);
        }
        // Three numbers: the time on a processor, the time waiting for one, the turns on one.
        int i = 0;
        while (i < length && text[i] != ' ') i++;
        if (!Number(text, length, ref i, out waited) || !Number(text, length, ref i, out turns))
        {
            _unavailable = true;
            return false;
        }
        return true;
    }

    private static bool Number(byte* text, long length, ref int i, out long value)
    {
        value = 0;
        while (i < length && text[i] == ' ') i++;
        int start = i;
        for (; i < length && text[i] >= '0' && text[i] <= '9'; i++) value = value * 10 + (text[i] - '0');
        return i > start;
    }

    [LibraryImport("libc", EntryPoint = "open")]
    private static partial int Open(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int file, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
