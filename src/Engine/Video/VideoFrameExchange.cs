using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace BravikWorld.Engine;

/// <summary>
/// Frames from the decoder's thread to the main thread, in order. libvlc writes RV32 (B, G, R, unused; top row
/// first) into a native buffer; the decoder thread turns it into engine rows (R, G, B, bottom row first) and queues
/// it with its number. The main thread takes them one by one when each is due; when the queue is full the decoder
/// thread waits, so no picture is ever lost (a burst of late pictures after the network waited is shown at its pace).
/// Queued pictures live outside the managed heap and are reused: a video plays without making garbage, and the
/// texture gets a copy of each picture taken, opaque. A queued picture keeps three bytes a pixel, as its fourth
/// is always opaque: the queue holds a quarter less for the same pictures.
/// </summary>
internal sealed unsafe class VideoFrameExchange : IDisposable
{
    /// <summary>
    /// About this many bytes of texture pixels wait at most (a few at a large size, more at a small one); counted at
    /// the texture's four bytes a pixel, so how far the decoder runs ahead of the picture shown stays as it was.
    /// </summary>
    private const int QueueBytes = 24 * 1024 * 1024;
    private const int BytesPerPixel = 3;
    private const int MinimumQueue = 3;
    private const int MaximumQueue = 16;
    private const long RushRepeatMilliseconds = 40;
    /// <summary>Sooner than this after libvlc last showed a picture, it does not show that picture again.</summary>
    private const long RefreshMilliseconds = 50;

    private readonly object _gate = new();
    // Sized for the longest queue and the pictures in hand, so neither grows while a video plays.
    private readonly Queue<Picture> _queue = new(MaximumQueue + 1);
    // Spare pictures of the current size (Width x Height pixels), native like the queued ones, with their pixel counts.
    private readonly Stack<(IntPtr Pixels, int Count)> _free = new(MaximumQueue + 2);
    // The pictures (queued and spare) of every exchange in the process: made and freed seldom, as spares are reused.
    private static readonly object Tally = new();
    private static long _pictureBytes;
    private static int _pictureCount;
    private static long _mostPictureBytes;
    // The buffer libvlc draws the current format's pictures into, and those of earlier formats still in use.
    private DrawBuffer? _buffer;
    private readonly List<DrawBuffer> _retired = new(2);
    private long _bufferIds;
    private long _serial;
    private int _capacity = MinimumQueue;
    private bool _closed;

    private int _bufferWidth;
    private int _bufferHeight;
    private bool _visibleKnown = true;
    private int _waitingPictures;

    /// <summary>The picture's own size; libvlc may have stretched it over a larger buffer.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Frames the decoder has delivered since the session began.</summary>
    public long Serial => Interlocked.Read(ref _serial);

    /// <summary>The number (from 1, in the order decoded) of the picture taken last; 0 before the first.</summary>
    public long TakenSequence { get; private set; }

    /// <summary>The current format's buffer (null before the first format).</summary>
    public IntPtr NativeBuffer
    {
        get { lock (_gate) return _buffer == null ? IntPtr.Zero : (IntPtr)_buffer.Pixels; }
    }

    /// <summary>
    /// libvlc's format thread: a new picture format. The previous buffer goes once no picture is drawn into it or
    /// converted from it and its last picture was handed over (pictures still queued stay, at their size).
    /// Unless <paramref name="visibleKnown"/> (the buffer is the picture's own size), its pictures wait until
    /// <see cref="SetVisible"/> gives that size: before the stream tells its size, libvlc offers the decoder's padded
    /// one and stretches the picture over it.
    /// </summary>
    public void Allocate(int width, int height, bool visibleKnown = true)
    {
        lock (_gate)
        {
            Retire();
            _buffer = new DrawBuffer(++_bufferIds, width, height);
            Width = _bufferWidth = width;
            Height = _bufferHeight = height;
            FreeSpares(); // pictures still queued keep their own size
            _capacity = Math.Clamp(QueueBytes / Math.Max(1, width * height * 4), MinimumQueue, MaximumQueue);
            _visibleKnown = visibleKnown;
            _waitingPictures = 0;
            Monitor.PulseAll(_gate);
        }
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

    /// <summary>The queue is full: the decoder waits for the main thread to take a picture.</summary>
    public bool Full
    {
        get { lock (_gate) return _queue.Count >= _capacity; }
    }

    public (int Width, int Height) BufferSize
    {
        get { lock (_gate) return (_bufferWidth, _bufferHeight); }
    }

    /// <summary>
    /// Main thread: the picture's own size, which libvlc stretched over the buffer it offered; pictures are sampled
    /// back to it, the ones waiting to be taken too. False when it does not fit the buffer.
    /// </summary>
    public bool SetVisible(int width, int height)
    {
        lock (_gate)
        {
            if (width <= 0 || height <= 0 || width > _bufferWidth || height > _bufferHeight) return false;
            _visibleKnown = true;
            if (width == Width && height == Height) return true;
            var pictures = _queue.ToArray();
            _queue.Clear();
            foreach (var picture in pictures)
            {
                if (picture.Width != Width || picture.Height != Height)
                {
                    _queue.Enqueue(picture); // one of an earlier format, shown as it came
                    continue;
                }
                var own = NewPicture(width * height);
                Resample((byte*)picture.Pixels, Width, Height, (byte*)own, width, height);
                ReleasePicture(picture.Pixels, Width * Height);
                long hash = Hash((byte*)own, width, height);
                // libvlc's repeats of the newest picture now come at this size: they are told by its hash at this size.
                if (picture.Hash == _publishedHash && picture.Sequence == _serial) _publishedHash = hash;
                _queue.Enqueue(new Picture(own, width, height, picture.Sequence, hash));
            }
            FreeSpares();
            (Width, Height) = (width, height);
            return true;
        }
    }

    /// <summary>A queued picture (bottom row first) at another size, nearest pixel first.</summary>
    private static void Resample(byte* source, int sourceWidth, int sourceHeight, byte* target, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            byte* from = source + (long)(sourceHeight - 1 - Nearest(height - 1 - y, height, sourceHeight)) * sourceWidth * BytesPerPixel;
            byte* to = target + (long)y * width * BytesPerPixel;
            for (int x = 0; x < width; x++)
            {
                byte* pixel = from + Nearest(x, width, sourceWidth) * BytesPerPixel;
                to[x * 3] = pixel[0];
                to[x * 3 + 1] = pixel[1];
                to[x * 3 + 2] = pixel[2];
            }
        }
    }

    /// <summary>
    /// libvlc's lock: the buffer to draw the next picture into, held until <see cref="Unlock"/>; the picture's number
    /// for the unlock and the display.
    /// </summary>
    public IntPtr Lock(out IntPtr pixels)
    {
        lock (_gate)
        {
            // Also once closed: libvlc may draw until it has stopped.
            pixels = _buffer == null ? IntPtr.Zero : (IntPtr)_buffer.Pixels;
            if (_buffer == null) return IntPtr.Zero;
            _buffer.Holds++;
            return (IntPtr)_buffer.Id;
        }
    }

    /// <summary>libvlc's unlock: the picture is drawn; its buffer stays until the picture was handed over.</summary>
    public void Unlock(IntPtr picture)
    {
        lock (_gate)
        {
            if (Find(picture) is not { } buffer) return;
            buffer.Holds--;
            buffer.Drawn = true;
        }
    }

    /// <summary>Decoder thread: the current buffer holds a finished picture (see the overload).</summary>
    public void Publish(bool heldForItsTime = false, double pacedMilliseconds = -1)
    {
        IntPtr picture;
        lock (_gate) picture = _buffer == null ? IntPtr.Zero : (IntPtr)_buffer.Id;
        Publish(picture, heldForItsTime, pacedMilliseconds);
    }

    /// <summary>
    /// libvlc's display: the picture <paramref name="picture"/> (a number from <see cref="Lock"/>) is finished; waits
    /// while the queue is full. One drawn before a new format is handed over at its own size.
    /// <paramref name="heldForItsTime"/>: libvlc's display waited for the picture's time before showing it, which it
    /// does only for a picture it had not shown yet. <paramref name="pacedMilliseconds"/>: the time libvlc's display
    /// took since the last picture was handed over, by its own pace (not counting the time its thread waited for a
    /// processor or was kept waiting here); below zero, the time since the last picture.
    /// </summary>
    public void Publish(IntPtr picture, bool heldForItsTime = false, double pacedMilliseconds = -1)
    {
        IntPtr spare;
        int width, height;
        DrawBuffer buffer;
        lock (_gate)
        {
            while (_queue.Count >= _capacity && !_closed) Monitor.Wait(_gate, 100);
            if (_closed || Find(picture) is not { } found) return;
            buffer = found;
            if (buffer == _buffer)
            {
                (width, height) = (Width, Height);
                spare = _free.Count > 0 ? _free.Pop().Pixels : NewPicture(width * height);
            }
            else if (buffer.ShownWidth > 0)
            {
                (width, height) = (buffer.ShownWidth, buffer.ShownHeight);
                spare = NewPicture(width * height);
            }
            else
            {
                HandedOver(buffer); // an earlier format whose own size never came
                return;
            }
            buffer.Holds++;
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Convert(buffer.Pixels, buffer.Width, buffer.Height, (byte*)spare, width, height);
        Interlocked.Add(ref _convertTicks, System.Diagnostics.Stopwatch.GetTimestamp() - started);
        long hash = Hash((byte*)spare, width, height);
        long now = Environment.TickCount64;
        lock (_gate)
        {
            buffer.Holds--;
            HandedOver(buffer);
            bool current = buffer == _buffer;
            if (_closed || (!current && buffer.ShownWidth != width))
            {
                ReleasePicture(spare, width * height); // a new format meanwhile, and this one's own size was not known
                return;
            }
            if (current && (width != Width || height != Height))
            {
                // The picture's own size came while this one was converted: it is sampled back like those queued.
                var own = NewPicture(Width * Height);
                Resample((byte*)spare, width, height, (byte*)own, Width, Height);
                ReleasePicture(spare, width * height);
                (spare, width, height) = (own, Width, Height);
                hash = Hash((byte*)spare, width, height);
            }
            // libvlc shows its picture again only while no new one is due (paused, or waiting for data), a refresh
            // period after it last showed one (56-84 ms seen), and at once, where a new picture waits for its time: the
            // same picture again is a frame of its own (a still scene) when libvlc held it for its time. Shown at once,
            // it is one when it comes sooner than libvlc's refresh, as pictures come when libvlc catches up after a wait
            // (late, they wait for nothing); not later at the frame pace: 1.4 frames at 24 or 25 a second reach the
            // refresh. A busy machine makes both come late, so the time is taken at libvlc's own pace: a late picture
            // came later only by what held the display's thread up, while libvlc's refresh comes at its time after the
            // last. The first picture shows as soon as it is decoded and again, at any moment, when libvlc's clock
            // starts: before a second one came, it is always a repeat.
            bool same = hash == _publishedHash;
            if (same) Interlocked.Increment(ref _repeats);
            long stamp = System.Diagnostics.Stopwatch.GetTimestamp();
            if (same && (FrameRate <= 0 || System.Diagnostics.Stopwatch.GetElapsedTime(_newAt, stamp).TotalSeconds >= 1 / FrameRate))
                Interlocked.Increment(ref _standingRepeats);
            long since = now - _publishedAt;
            bool rushRepeat = Rushing && since < RushRepeatMilliseconds;
            bool beforeRefresh = FrameRate > 0 && (pacedMilliseconds >= 0 ? pacedMilliseconds : since) < RefreshMilliseconds;
            // Resumed, libvlc's display first shows the picture it paused on again, at times sooner than its refresh;
            // and held for its time when the handover showed a picture past the ready one, ahead of libvlc's clock.
            bool resumeRepeat = _resumed && (!heldForItsTime || _resumedPastReady);
            _resumed = false;
            _resumedPastReady = false;
            bool again = same && ((_serial == 1 && (!Rushing || FirstHeld)) || resumeRepeat || (!heldForItsTime && !beforeRefresh && !rushRepeat));
            _publishedAt = now;
            _publishedHash = hash;
            if (again)
            {
                _free.Push((spare, width * height));
                return;
            }
            if (!_visibleKnown && current) _waitingPictures++;
            _newAt = stamp;
            if (_shownSinceHandOver >= 0) _shownSinceHandOver++;
            long sequence = Interlocked.Increment(ref _serial);
            _queue.Enqueue(new Picture(spare, width, height, sequence, hash));
        }
    }

    private long _lastHash;
    private bool _resumed; // under the gate: libvlc resumed and has not shown a picture since
    private int _shownSinceHandOver = -1; // under the gate: new pictures since the paused display was let go on (-1: not let go)
    private bool _resumedPastReady; // under the gate: resumed after that showed more than the ready picture
    private long _repeats;
    private long _standingRepeats;
    private long _newAt; // Stopwatch ticks: when the last new picture came
    private long _convertTicks;
    private long _publishedHash;
    private long _publishedAt;
    private float _frameRate;
    private bool _rushing;
    private bool _firstHeld;

    /// <summary>
    /// Pictures come far faster than their pace (on a seek's way to its target): the same picture again soon after
    /// the last is then a still frame of the stream's own, since libvlc shows a picture again only after a pause.
    /// </summary>
    public bool Rushing
    {
        get => Volatile.Read(ref _rushing);
        set => Volatile.Write(ref _rushing, value);
    }

    /// <summary>
    /// The first picture lasts longer than its frame (a led seek's key frame): libvlc's showing it again as its clock
    /// starts is a repeat, also among rushed pictures.
    /// </summary>
    public bool FirstHeld
    {
        get => Volatile.Read(ref _firstHeld);
        set => Volatile.Write(ref _firstHeld, value);
    }

    /// <summary>The stream's frame rate, once known (it tells libvlc's repeats of a picture from the stream's own).</summary>
    public float FrameRate
    {
        get => Volatile.Read(ref _frameRate);
        set => Volatile.Write(ref _frameRate, value);
    }

    /// <summary>How often the decoder handed over the same picture as the one before (libvlc shows it again when nothing newer is due).</summary>
    public long Repeats => Interlocked.Read(ref _repeats);

    /// <summary>
    /// Showings of a picture again a frame or more after it came: libvlc's display had nothing newer due. (With frames
    /// longer than its refresh it shows each picture again just before the next.)
    /// </summary>
    public long StandingRepeats => Interlocked.Read(ref _standingRepeats);

    /// <summary>Stopwatch ticks the decoder thread spent turning pictures into engine pixels (for the benchmark).</summary>
    internal long ConvertTicks => Interlocked.Read(ref _convertTicks);

    /// <summary>A fingerprint of the picture taken last (of all its bytes), to tell a new picture from a repeat.</summary>
    public long LastHash => Volatile.Read(ref _lastHash);

    private static long Hash(byte* pixels, int width, int height)
    {
        // Every byte: a box that moves a pixel or two between pictures must not pass for libvlc's showing the same
        // picture again (those are the same bytes). Four lanes keep the multiplies apart.
        long length = (long)width * height * BytesPerPixel;
        var words = (ulong*)pixels;
        long count = length / sizeof(ulong);
        const ulong Prime = 0x9E3779B97F4A7C15;
        ulong a = 17, b = 31, c = 47, d = 59;
        long i = 0;
        for (; i + 4 <= count; i += 4)
        {
            a = BitOperations.RotateLeft((a ^ words[i]) * Prime, 29);
            b = BitOperations.RotateLeft((b ^ words[i + 1]) * Prime, 29);
            c = BitOperations.RotateLeft((c ^ words[i + 2]) * Prime, 29);
            d = BitOperations.RotateLeft((d ^ words[i + 3]) * Prime, 29);
        }
        for (; i < count; i++) a = (a ^ words[i]) * Prime;
        for (long k = count * sizeof(ulong); k < length; k++) b = (b ^ pixels[k]) * Prime;
        ulong hash = a ^ BitOperations.RotateLeft(b, 17) ^ BitOperations.RotateLeft(c, 31) ^ BitOperations.RotateLeft(d, 47);
        return (long)(hash ^ (hash >> 29));
    }

    /// <summary>
    /// libvlc goes on after a pause: the picture it shows next, when it is the last one again, is a repeat unless held
    /// for its time (then too, after a handover that showed more than the ready picture).
    /// </summary>
    public void Resumed()
    {
        lock (_gate)
        {
            _resumed = true;
            _resumedPastReady = _shownSinceHandOver >= 2;
            _shownSinceHandOver = -1;
        }
    }

    /// <summary>
    /// Paused, libvlc's display is let go on for a moment to hand over its ready picture. When it shows another after
    /// it, that one came ahead of libvlc's clock, and once resumed the display shows it again at its time: a repeat.
    /// </summary>
    public void HandingOver()
    {
        lock (_gate) _shownSinceHandOver = 0;
    }

    /// <summary>Main thread: the number of the next picture to take, when one waits and may be taken.</summary>
    public bool TryPeek(out long sequence)
    {
        lock (_gate)
        {
            sequence = _visibleKnown && _queue.Count > 0 ? _queue.Peek().Sequence : 0;
            return sequence > 0;
        }
    }

    /// <summary>Main thread: the number of the next picture waiting, whether or not its size is known yet.</summary>
    public bool TryPeekWaiting(out long sequence)
    {
        lock (_gate)
        {
            sequence = _queue.Count > 0 ? _queue.Peek().Sequence : 0;
            return sequence > 0;
        }
    }

    /// <summary>Main thread: lets the next picture go unseen (one before the place a seek asked for).</summary>
    public void Drop()
    {
        lock (_gate)
        {
            if (_queue.Count == 0) return;
            var picture = _queue.Dequeue();
            TakenSequence = picture.Sequence;
            if (!_visibleKnown && _waitingPictures > 0) _waitingPictures--; // one less to wait with
            Spare(picture);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Main thread: when a picture waits, copies the next one into <paramref name="texture"/> (made or resized to
    /// fit) and keeps the picture as a spare. False when none waits.
    /// </summary>
    public bool TryTake(ref Texture2D? texture, out bool resized)
    {
        resized = false;
        Picture picture;
        lock (_gate)
        {
            if (_queue.Count == 0 || !_visibleKnown) return false;
            picture = _queue.Dequeue();
        }
        // Copied outside the gate: libvlc's display waits for it to draw its next picture, and a busy machine may stop
        // this thread midway.
        var (pixels, width, height, sequence, hash) = picture;
        if (texture == null || texture.Width != width || texture.Height != height)
        {
            resized = texture != null;
            if (texture == null) texture = new Texture2D(width, height) { Name = "Video frame" };
            else texture.Reinitialize(width, height);
        }
        Expand((byte*)pixels, texture.RawPixels.AsSpan(0, width * height));
        lock (_gate)
        {
            Spare(picture);
            TakenSequence = sequence;
            Volatile.Write(ref _lastHash, hash);
            Monitor.PulseAll(_gate);
        }
        texture.Apply();
        return true;
    }

    /// <summary>Any thread: no more pictures are taken; a decoder waiting for room goes on (so libvlc can stop).</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            Monitor.PulseAll(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            while (_queue.Count > 0)
            {
                var picture = _queue.Dequeue();
                ReleasePicture(picture.Pixels, picture.Width * picture.Height);
            }
            FreeSpares();
            Retire();
            foreach (var buffer in _retired) buffer.Free(); // libvlc has stopped
            _retired.Clear();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// A buffer libvlc draws pictures of one format into (four bytes a pixel, top row first). <see cref="Holds"/>
    /// counts the pictures being drawn into it and those being converted from it.
    /// </summary>
    private sealed class DrawBuffer(long id, int width, int height)
    {
        public readonly long Id = id;
        public readonly int Width = width;
        public readonly int Height = height;
        public byte* Pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
        public int Holds;
        // A picture was drawn and not handed over yet.
        public bool Drawn;
        // Once replaced: the picture's own size, if it was known.
        public int ShownWidth;
        public int ShownHeight;

        public void Free()
        {
            if (Pixels != null) NativeMemory.Free(Pixels);
            Pixels = null;
        }
    }

    // Under the gate.
    private DrawBuffer? Find(IntPtr picture)
    {
        if (_buffer != null && (IntPtr)_buffer.Id == picture) return _buffer;
        foreach (var buffer in _retired)
            if ((IntPtr)buffer.Id == picture) return buffer;
        return null;
    }

    // Under the gate: the current buffer makes way for a new format's.
    private void Retire()
    {
        if (_buffer == null) return;
        if (_visibleKnown) (_buffer.ShownWidth, _buffer.ShownHeight) = (Width, Height);
        _retired.Add(_buffer);
        _buffer = null;
        FreeIdle();
    }

    // Under the gate: libvlc shows its pictures in order, so none drawn into this buffer or an older one is still to come.
    private void HandedOver(DrawBuffer buffer)
    {
        buffer.Drawn = false;
        foreach (var older in _retired)
            if (older.Id < buffer.Id) older.Drawn = false;
        FreeIdle();
    }

    // Under the gate: earlier formats' buffers no picture is drawn into, converted from or still to be handed over from.
    private void FreeIdle()
    {
        for (int i = _retired.Count - 1; i >= 0; i--)
        {
            if (_retired[i].Holds > 0 || _retired[i].Drawn) continue;
            _retired[i].Free();
            _retired.RemoveAt(i);
        }
    }

    private readonly record struct Picture(IntPtr Pixels, int Width, int Height, long Sequence, long Hash);

    /// <summary>Bytes of the pictures queued and kept spare by every exchange in the process (benches and tests read it).</summary>
    internal static long PictureBytes
    {
        get { lock (Tally) return _pictureBytes; }
    }

    /// <summary>The pictures queued and kept spare by every exchange, and their bytes, read together.</summary>
    internal static (int Count, long Bytes) Pictures
    {
        get { lock (Tally) return (_pictureCount, _pictureBytes); }
    }

    /// <summary>The most <see cref="PictureBytes"/> has been since the process started (benches read it).</summary>
    internal static long MostPictureBytes
    {
        get { lock (Tally) return _mostPictureBytes; }
    }

    private static IntPtr NewPicture(int pixels)
    {
        lock (Tally)
        {
            _pictureCount++;
            _pictureBytes += (long)pixels * BytesPerPixel;
            _mostPictureBytes = Math.Max(_mostPictureBytes, _pictureBytes);
        }
        return (IntPtr)NativeMemory.Alloc((nuint)pixels, BytesPerPixel);
    }

    private static void ReleasePicture(IntPtr picture, int pixels)
    {
        NativeMemory.Free((void*)picture);
        lock (Tally)
        {
            _pictureCount--;
            _pictureBytes -= (long)pixels * BytesPerPixel;
        }
    }

    // Under the gate: a picture done with is kept for the next when it has the current size.
    private void Spare(in Picture picture)
    {
        if (picture.Width == Width && picture.Height == Height && !_closed) _free.Push((picture.Pixels, picture.Width * picture.Height));
        else ReleasePicture(picture.Pixels, picture.Width * picture.Height);
    }

    private void FreeSpares()
    {
        while (_free.Count > 0)
        {
            var (pixels, count) = _free.Pop();
            ReleasePicture(pixels, count);
        }
    }

    /// <summary>
    /// B,G,R,X top-down to R,G,B bottom-up, four pixels a vector; a buffer larger than the picture (libvlc stretched
    /// the picture over it) is sampled back to the picture's size, nearest pixel first.
    /// </summary>
    internal static void Convert(byte* source, int sourceWidth, int sourceHeight, byte* target, int width, int height)
    {
        var toRgb = Vector128.Create((byte)2, 1, 0, 6, 5, 4, 10, 9, 8, 14, 13, 12, 0xFF, 0xFF, 0xFF, 0xFF);
        for (int y = 0; y < height; y++)
        {
            byte* src = source + (long)Nearest(y, height, sourceHeight) * sourceWidth * 4;
            byte* dst = target + (long)(height - 1 - y) * width * BytesPerPixel;
            int x = 0;
            if (sourceWidth == width)
            {
                // Each store writes 16 bytes, 12 of them this vector's: the last ones stay inside the row.
                for (; x + 6 <= width; x += 4)
                    Vector128.Shuffle(Vector128.Load(src + x * 4), toRgb).Store(dst + x * BytesPerPixel);
            }
            for (; x < width; x++)
            {
                byte* pixel = src + Nearest(x, width, sourceWidth) * 4;
                dst[x * 3] = pixel[2];
                dst[x * 3 + 1] = pixel[1];
                dst[x * 3 + 2] = pixel[0];
            }
        }
    }

    /// <summary>A queued picture's R,G,B rows into the texture's pixels, opaque, four pixels a vector.</summary>
    internal static void Expand(byte* source, Span<Color32> target)
    {
        var toRgba = Vector128.Create((byte)0, 1, 2, 0xFF, 3, 4, 5, 0xFF, 6, 7, 8, 0xFF, 9, 10, 11, 0xFF);
        var opaque = Vector128.Create(0xFF000000u).AsByte();
        int count = target.Length, i = 0;
        fixed (Color32* targetBase = target)
        {
            byte* dst = (byte*)targetBase;
            // Each load reads 16 bytes, 12 of them this vector's: the last ones stay inside the picture.
            for (; i + 6 <= count; i += 4)
                (Vector128.Shuffle(Vector128.Load(source + i * BytesPerPixel), toRgba) | opaque).Store(dst + i * 4);
            for (; i < count; i++)
            {
                byte* pixel = source + i * BytesPerPixel;
                targetBase[i] = new Color32(pixel[0], pixel[1], pixel[2], 255);
            }
        }
    }

    /// <summary>The source index whose centre is nearest to the centre of <paramref name="index"/> of <paramref name="count"/>.</summary>
    private static int Nearest(int index, int count, int sourceCount)
        => count == sourceCount ? index : (int)(((2L * index + 1) * sourceCount) / (2L * count));
}
