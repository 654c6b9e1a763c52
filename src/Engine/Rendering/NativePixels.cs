using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// RGBA pixels outside the managed heap, bottom row first: a raster made for the GPU alone goes up from here and
/// is freed the moment it is uploaded, instead of waiting for a collection.
/// </summary>
internal sealed class NativePixels : SafeHandle
{
    public NativePixels(int width, int height) : base(IntPtr.Zero, ownsHandle: true)
    {
        Length = width * height;
        unsafe { SetHandle((IntPtr)NativeMemory.AllocZeroed((nuint)Length, (nuint)sizeof(Color32))); }
    }

    /// <summary>Pixel count.</summary>
    public int Length { get; }

    public override bool IsInvalid => handle == IntPtr.Zero;

    public unsafe Span<Color32> Span => IsClosed ? Span<Color32>.Empty : new Span<Color32>((void*)handle, Length);

    protected override bool ReleaseHandle()
    {
        unsafe { NativeMemory.Free((void*)handle); }
        return true;
    }
}
