using System.Numerics;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Frames from the decoder's thread to the main thread. libvlc writes RV32 (B, G, R, unused; top row first) into
/// a native buffer; the decoder thread turns it into engine pixels (RGBA, bottom row first) in a spare array and
/// swaps that with the ready one, so the main thread only swaps arrays, once per frame at most.
/// </summary>
internal sealed unsafe class VideoFrameExchange : IDisposable
{
    private readonly object _gate = new();
    private byte* _native;
    private Color32[] _spare = [];
    private Color32[] _ready = [];
    private bool _hasNew;
    private long _serial;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Frames the decoder has delivered since the session began.</summary>
    public long Serial => Interlocked.Read(ref _serial);

    public IntPtr NativeBuffer => (IntPtr)_native;

    /// <summary>Decoder thread: a new picture size; the previous buffers go.</summary>
    public void Allocate(int width, int height)
    {
        lock (_gate)
        {
            Free();
            Width = width;
            Height = height;
            _native = (byte*)NativeMemory.AllocZeroed((nuint)(width * height * 4));
            _spare = new Color32[width * height];
            _ready = new Color32[width * height];
            _hasNew = false;
        }
    }

    /// <summary>Decoder thread: the native buffer holds a finished picture.</summary>
    public void Publish()
    {
        var spare = _spare;
        if (_native == null || spare.Length != Width * Height) return;
        Convert(_native, spare, Width, Height);
        lock (_gate)
        {
            if (!ReferenceEquals(spare, _spare)) return; // reallocated meanwhile
            (_spare, _ready) = (_ready, spare);
            _hasNew = true;
        }
        Interlocked.Increment(ref _serial);
    }

    /// <summary>
    /// Main thread: when a new picture came, gives it to <paramref name="texture"/> (made or resized to fit) and
    /// takes the texture's old array back as the next spare. False when nothing new came.
    /// </summary>
    public bool TryTake(ref Texture2D? texture, out bool resized)
    {
        resized = false;
        lock (_gate)
        {
            if (!_hasNew) return false;
            _hasNew = false;
            if (texture == null || texture.Width != Width || texture.Height != Height)
            {
                resized = texture != null;
                if (texture == null) texture = new Texture2D(Width, Height) { Name = "Video frame" };
                else texture.Reinitialize(Width, Height);
            }
            _ready = texture.ExchangePixels(_ready);
        }
        texture.Apply();
        return true;
    }

    public void Dispose()
    {
        lock (_gate) Free();
    }

    private void Free()
    {
        if (_native != null) NativeMemory.Free(_native);
        _native = null;
    }

    /// <summary>B,G,R,X top-down to R,G,B,255 bottom-up, a vector of pixels at a time.</summary>
    internal static void Convert(byte* source, Color32[] target, int width, int height)
    {
        fixed (Color32* targetBase = target)
        {
            uint* dst0 = (uint*)targetBase;
            int lanes = Vector<uint>.Count;
            var greenMask = new Vector<uint>(0x0000FF00u);
            var lowMask = new Vector<uint>(0x000000FFu);
            var alpha = new Vector<uint>(0xFF000000u);
            for (int y = 0; y < height; y++)
            {
                uint* src = (uint*)(source + (long)y * width * 4);
                uint* dst = dst0 + (long)(height - 1 - y) * width;
                int x = 0;
                for (; x <= width - lanes; x += lanes)
                {
                    var v = *(Vector<uint>*)(src + x);
                    var swapped = (v & greenMask) | ((v & lowMask) << 16) | ((v >> 16) & lowMask) | alpha;
                    *(Vector<uint>*)(dst + x) = swapped;
                }
                for (; x < width; x++)
                {
                    uint v = src[x];
                    dst[x] = (v & 0x0000FF00u) | ((v & 0xFFu) << 16) | ((v >> 16) & 0xFFu) | 0xFF000000u;
                }
            }
        }
    }
}
