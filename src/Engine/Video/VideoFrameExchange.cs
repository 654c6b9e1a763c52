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

    private int _bufferWidth;
    private int _bufferHeight;
    private bool _visibleKnown = true;
    private bool _holdFirst;
    private int _waitingPictures;

    /// <summary>The picture's own size; libvlc may have stretched it over a larger buffer.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Frames the decoder has delivered since the session began.</summary>
    public long Serial => Interlocked.Read(ref _serial);

    public IntPtr NativeBuffer => (IntPtr)_native;

    /// <summary>
    /// Decoder thread: a new picture format; the previous buffers go. Unless <paramref name="visibleKnown"/> (the
    /// buffer is the picture's own size), its pictures wait until <see cref="SetVisible"/> gives that size: before
    /// the stream tells its size, libvlc offers the decoder's padded one and stretches the picture over it.
    /// </summary>
    public void Allocate(int width, int height, bool visibleKnown = true)
    {
        lock (_gate)
        {
            Free();
            Width = _bufferWidth = width;
            Height = _bufferHeight = height;
            _native = (byte*)NativeMemory.AllocZeroed((nuint)(width * height * 4));
            _spare = new Color32[width * height];
            _ready = new Color32[width * height];
            _hasNew = false;
            _visibleKnown = visibleKnown;
            _waitingPictures = 0;
        }
    }

    /// <summary>Until a picture is taken, the first one that comes waits for it: newer ones do not replace it.</summary>
    public void HoldFirstPicture()
    {
        lock (_gate) _holdFirst = true;
    }

    /// <summary>The picture's own size is known: pictures may be taken.</summary>
    public bool VisibleKnown
    {
        get { lock (_gate) return _visibleKnown; }
    }

    /// <summary>Pictures that came while the picture's own size was not known.</summary>
    public int WaitingPictures
    {
        get { lock (_gate) return _waitingPictures; }
    }

    public (int Width, int Height) BufferSize
    {
        get { lock (_gate) return (_bufferWidth, _bufferHeight); }
    }

    /// <summary>
    /// Main thread: the picture's own size, which libvlc stretched over the buffer it offered; pictures are sampled
    /// back to it, a picture waiting to be taken too. False when it does not fit the buffer.
    /// </summary>
    public bool SetVisible(int width, int height)
    {
        lock (_gate)
        {
            if (width <= 0 || height <= 0 || width > _bufferWidth || height > _bufferHeight) return false;
            _visibleKnown = true;
            if (width == Width && height == Height) return true;
            var spare = new Color32[width * height];
            var ready = new Color32[width * height];
            if (_hasNew) Resample(_ready, Width, Height, ready, width, height);
            (Width, Height, _spare, _ready) = (width, height, spare, ready);
            if (_hasNew) Volatile.Write(ref _lastHash, Hash(ready, width, height));
            return true;
        }
    }

    /// <summary>An engine picture (bottom row first) at another size, nearest pixel first.</summary>
    private static void Resample(Color32[] source, int sourceWidth, int sourceHeight, Color32[] target, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            int from = (sourceHeight - 1 - Nearest(height - 1 - y, height, sourceHeight)) * sourceWidth;
            for (int x = 0; x < width; x++) target[y * width + x] = source[from + Nearest(x, width, sourceWidth)];
        }
    }

    /// <summary>Decoder thread: the native buffer holds a finished picture.</summary>
    public void Publish()
    {
        Color32[] spare;
        int width, height, bufferWidth, bufferHeight;
        lock (_gate)
        {
            if ((!_visibleKnown || _holdFirst) && _hasNew)
            {
                if (!_visibleKnown) _waitingPictures++; // the first picture of the format waits to be shown first
                return;
            }
            spare = _spare;
            (width, height, bufferWidth, bufferHeight) = (Width, Height, _bufferWidth, _bufferHeight);
        }
        if (_native == null || spare.Length != width * height) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Convert(_native, bufferWidth, bufferHeight, spare, width, height);
        Interlocked.Add(ref _convertTicks, System.Diagnostics.Stopwatch.GetTimestamp() - started);
        long hash = Hash(spare, width, height);
        lock (_gate)
        {
            if (!ReferenceEquals(spare, _spare)) return; // reallocated or resized meanwhile
            (_spare, _ready) = (_ready, spare);
            _hasNew = true;
            if (!_visibleKnown) _waitingPictures++;
            Volatile.Write(ref _lastHash, hash);
        }
        Interlocked.Increment(ref _serial);
    }

    private long _lastHash;
    private long _convertTicks;

    /// <summary>Stopwatch ticks the decoder thread spent turning pictures into engine pixels (for the benchmark).</summary>
    internal long ConvertTicks => Interlocked.Read(ref _convertTicks);

    /// <summary>A fingerprint of the newest picture (every fourth pixel of every fourth row), to tell a new picture from a repeat.</summary>
    public long LastHash => Volatile.Read(ref _lastHash);

    private static long Hash(Color32[] pixels, int width, int height)
    {
        long hash = 17;
        for (int y = 0; y < height; y += 4)
            for (int i = y * width; i < (y + 1) * width; i += 4)
            {
                var p = pixels[i];
                hash = hash * 31 + ((p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3));
            }
        return hash;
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
            if (!_hasNew || !_visibleKnown) return false;
            _hasNew = false;
            _holdFirst = false;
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

    /// <summary>
    /// B,G,R,X top-down to R,G,B,255 bottom-up, a vector of pixels at a time; a buffer larger than the picture
    /// (libvlc stretched the picture over it) is sampled back to the picture's size, nearest pixel first.
    /// </summary>
    internal static void Convert(byte* source, int sourceWidth, int sourceHeight, Color32[] target, int width, int height)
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
                uint* src = (uint*)(source + (long)Nearest(y, height, sourceHeight) * sourceWidth * 4);
                uint* dst = dst0 + (long)(height - 1 - y) * width;
                int x = 0;
                if (sourceWidth == width)
                {
                    for (; x <= width - lanes; x += lanes)
                    {
                        var v = *(Vector<uint>*)(src + x);
                        var swapped = (v & greenMask) | ((v & lowMask) << 16) | ((v >> 16) & lowMask) | alpha;
                        *(Vector<uint>*)(dst + x) = swapped;
                    }
                }
                for (; x < width; x++)
                {
                    uint v = src[Nearest(x, width, sourceWidth)];
                    dst[x] = (v & 0x0000FF00u) | ((v & 0xFFu) << 16) | ((v >> 16) & 0xFFu) | 0xFF000000u;
                }
            }
        }
    }

    /// <summary>The source index whose centre is nearest to the centre of <paramref name="index"/> of <paramref name="count"/>.</summary>
    private static int Nearest(int index, int count, int sourceCount)
        => count == sourceCount ? index : (int)(((2L * index + 1) * sourceCount) / (2L * count));
}
