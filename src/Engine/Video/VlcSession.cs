using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using LibVLCSharp.Shared;
using NativePlayer = LibVLCSharp.Shared.MediaPlayer;

namespace BravikWorld.Engine;

/// <summary>What libvlc reported, queued from its threads for the main thread.</summary>
internal enum VlcSignal
{
    None = 0,
    Playing,
    Paused,
    /// <summary>libvlc paused by itself at the end of the media, its display still holding what it last decoded.</summary>
    PausedAtEnd,
    EndReached,
    Error,
    TrackAdded,
    LengthChanged,
}

/// <summary>
/// One libvlc media player with its media: pictures through the video callbacks (RV32) into a frame exchange,
/// sound through the audio callbacks into a ring for the mixer, and libvlc's events queued as signals. Nothing
/// here runs engine code on libvlc's threads. Disposing stops the decoder threads and frees every native handle.
/// </summary>
internal sealed class VlcSession : IDisposable
{
    /// <summary>Pictures shown at the buffer's size when libvlc never tells the stream's size.</summary>
    private const int UnknownSizePictures = 30;
    private const long UnknownSizeWaitMilliseconds = 1000;
    private const int InputCachingMilliseconds = 1000;
    /// <summary>Longest the end of the sound is held for its last pictures (time paused not counted).</summary>
    private const long DrainLimitMilliseconds = 10_000;
    /// <summary>Longest the held end waits, once its sound has played, for the display to show its picture again.</summary>
    private const long RepeatWaitMilliseconds = 1000;
    private const int DrainPollMilliseconds = 5;
    private const long ResumeRefreshMilliseconds = 100;
    private const string NetworkDecoderThreads = ":avcodec-threads=1";
    private const string ClockResetOnLateData = ":clock-jitter=-1";
    private const string ReaderDecidesJumps = ":prefetch-seek-threshold=1";
    /// <summary>
    /// libvlc's display renders a new picture ahead and waits for its time before showing it (8 ms or more seen when it
    /// is on time); a picture it shows again goes out at once.
    /// </summary>
    private static readonly TimeSpan HeldForItsTime = TimeSpan.FromMilliseconds(5);
    /// <summary>Shorter than this, a callback was not kept waiting for the frame exchange.</summary>
    private const double HeldUpMilliseconds = 1;

    private readonly NativePlayer _player;
    private readonly ConcurrentQueue<VlcSignal> _signals = new();
    private readonly NativePlayer.LibVLCVideoFormatCb _format;
    private readonly NativePlayer.LibVLCVideoCleanupCb _cleanup;
    private readonly NativePlayer.LibVLCVideoLockCb _lock;
    private readonly NativePlayer.LibVLCVideoUnlockCb _unlock;
    private readonly NativePlayer.LibVLCVideoDisplayCb _display;
    private readonly NativePlayer.LibVLCAudioPlayCb _audioPlay;
    private readonly NativePlayer.LibVLCAudioFlushCb _audioFlush;
    private readonly NativePlayer.LibVLCAudioDrainCb _audioDrain;
    private readonly ManualResetEventSlim _closing = new();
    private readonly LibVLC _vlc;
    private Media? _media;
    private bool _disposed;
    private long _fullSince;
    private long _soundEndsAt;
    private volatile bool _paused;
    private volatile bool _soundDrained;
    // Paused at the end, the display shows its picture again and again: only a picture stepped out is new.
    private volatile bool _atEnd;
    private volatile bool _stepping;
    private long _renderedAt; // the display's thread: when the picture in the buffer was rendered
    private long _returnedAt; // the display's thread: when the last picture shown was handed over
    private long _waitedAtReturn; // the display's thread's waits for a processor then, in nanoseconds
    private long _turnsAtReturn = -1; // and its turns on one (-1: not known)
    private double _heldUpMilliseconds; // the display's thread asleep in the callbacks since then

    public VlcSession(LibVLC vlc, VideoInput? input)
    {
        _vlc = vlc;
        Input = input;
        _player = new NativePlayer(vlc);
        VlcRuntime.SessionOpened();
        _format = OnFormat;
        _cleanup = OnCleanup;
        _lock = OnLock;
        _unlock = OnUnlock;
        _display = OnDisplay;
        _audioPlay = OnAudio;
        _audioFlush = (_, _) => Audio.Clear();
        _audioDrain = OnAudioDrain;
        _player.SetVideoFormatCallbacks(_format, _cleanup);
        _player.SetVideoCallbacks(_lock, _unlock, _display);
        _player.SetAudioFormat("S16N", (uint)AudioSystem.SampleRate, 2);
        _player.SetAudioCallbacks(_audioPlay, null, null, _audioFlush, _audioDrain);
        _player.Playing += (_, _) =>
        {
            _atEnd = false;
            _signals.Enqueue(VlcSignal.Playing);
        };
        _player.Paused += (_, _) =>
        {
            _atEnd = !_paused;
            _signals.Enqueue(_paused ? VlcSignal.Paused : VlcSignal.PausedAtEnd);
        };
        _player.EndReached += (_, _) => _signals.Enqueue(VlcSignal.EndReached);
        _player.EncounteredError += (_, _) => _signals.Enqueue(VlcSignal.Error);
        _player.LengthChanged += (_, _) => _signals.Enqueue(VlcSignal.LengthChanged);
        _player.ESAdded += (_, e) =>
        {
            if (e.Type == TrackType.Video) _signals.Enqueue(VlcSignal.TrackAdded);
        };
    }

    public VideoInput? Input { get; }

    public VideoFrameExchange Frames { get; } = new();

    /// <summary>About one second of stereo sound at the mixer's rate.</summary>
    public VideoAudioRing Audio { get; } = new(AudioSystem.SampleRate * 2);

    /// <summary>Milliseconds libvlc reports; it moves in steps of a few frames.</summary>
    public long TimeMilliseconds => _disposed ? 0 : Math.Max(0, _player.Time);

    /// <summary>Where decoding started; libvlc's clock reads zero until it gets there.</summary>
    public long StartMilliseconds { get; private set; }

    public long LengthMilliseconds => _disposed ? 0 : Math.Max(0, _player.Length);

    /// <summary>Pictures libvlc decoded late and did not show, or lost on the way, by its statistics.</summary>
    public int LostPictures => _disposed || _media == null ? 0 : Math.Max(0, _media.Statistics.LostPictures);

    /// <summary>The end of the sound was held until the display showed its last picture.</summary>
    public bool SoundDrained => _soundDrained;

    /// <summary>
    /// Paused at the end: shows the picture the display still holds for later, if any. With no sound nothing holds
    /// libvlc's end until its display shows the last picture, which would be thrown away with the decoder.
    /// </summary>
    public void ShowHeldPicture()
    {
        if (_disposed) return;
        _stepping = true;
        _player.NextFrame();
    }

    /// <summary>
    /// Main thread: after a picture format whose size was not known when it came, gives the pictures the track's
    /// size (or, until the track tells it, the size libvlc shows). True once pictures may be taken.
    /// </summary>
    public bool CheckVisibleSize()
    {
        if (_disposed) return false;
        if (Frames.VisibleKnown) return true;
        var (trackWidth, trackHeight, _) = VideoTrack();
        if (trackWidth > 0 && trackHeight > 0 && Frames.SetVisible(trackWidth, trackHeight)) return true;
        uint width = 0, height = 0;
        if (_player.Size(0, ref width, ref height) && width > 0 && height > 0 && Frames.SetVisible((int)width, (int)height)) return true;
        // The queue fills while the size is unknown and the decoder waits: after a while the buffer's size is taken.
        if (!Frames.Full) _fullSince = 0;
        else if (_fullSince == 0) _fullSince = Environment.TickCount64;
        bool waitedLong = _fullSince != 0 && Environment.TickCount64 - _fullSince > UnknownSizeWaitMilliseconds;
        if (Frames.WaitingPictures < UnknownSizePictures && !waitedLong) return false;
        var (bufferWidth, bufferHeight) = Frames.BufferSize;
        return Frames.SetVisible(bufferWidth, bufferHeight);
    }

    public bool TryTakeSignal(out VlcSignal signal) => _signals.TryDequeue(out signal);

    /// <summary>
    /// Starts decoding a file path or the input, from <paramref name="startSeconds"/> on; <paramref name="startPaused"/>
    /// stops before the first picture.
    /// </summary>
    public void Start(string? filePath, bool startPaused, double startSeconds = 0)
    {
        _media = filePath != null ? new Media(_vlc, filePath, FromType.FromPath) : new Media(_vlc, Input!);
        _paused = startPaused;
        if (startPaused) _media.AddOption(":start-paused");
        // libvlc's callback input reports a fixed delay of 300 ms, which libvlc buffers before its clock starts (the
        // readers' lead of the first picture covers it); :live-caching does not move that delay, whatever it is set to.
        if (Input != null) _media.AddOption(":live-caching=" + InputCachingMilliseconds);
        // One decoder thread where the engine's reader hands over the bytes from the start: a frame-threaded decoder hands
        // a picture on only once it was given the next few, so when a download stops short it would keep the last ones
        // (up to six). Not for a file started mid-way: one thread there showed the file's first picture for the seek's.
        if (Input != null && startSeconds <= 0) _media.AddOption(NetworkDecoderThreads);
        // libvlc's read-ahead waits for the bytes of a short jump forward instead of seeking; the network reader
        // decides that itself, by how fast its answer comes.
        if (Input is HttpRangeInput) _media.AddOption(ReaderDecidesJumps);
        // At the end libvlc pauses instead of closing its decoders, so a last picture its display holds can still show.
        _media.AddOption(":play-and-pause");
        if (startSeconds > 0) _media.AddOption(StartTimeOption(startSeconds));
        StartMilliseconds = (long)Math.Floor(startSeconds * 1000);
        if (Input is HlsSegmentInput hls)
        {
            _media.AddOption(hls.DemuxOption);
            if (hls.PacedByClock) _media.AddOption(":clock-synchro=0");
            // After the reader waited for a segment, its data comes later than libvlc's clock expects. Past its jitter
            // allowance libvlc resets its clock to the late data; within it, it grows its delay and buffers again, which
            // flushes the decoders and throws away every picture they held. An allowance below zero always takes the reset.
            _media.AddOption(ClockResetOnLateData);
        }
        _player.Play(_media);
    }

    /// <summary>Starts silently at <paramref name="seconds"/>, for taking one picture.</summary>
    public void StartAt(string? filePath, double seconds)
    {
        _media = filePath != null ? new Media(_vlc, filePath, FromType.FromPath) : new Media(_vlc, Input!);
        _media.AddOption(StartTimeOption(seconds));
        _media.AddOption(":no-audio");
        if (Input is HlsSegmentInput hls) _media.AddOption(hls.DemuxOption);
        _player.Play(_media);
    }

    private static string StartTimeOption(double seconds) => ":start-time=" + seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    public void SetPaused(bool paused)
    {
        if (_paused && !paused) Frames.Resumed();
        _paused = paused;
        _player.SetPause(paused);
    }

    public void SetRate(float rate) => _player.SetRate(rate);

    /// <summary>
    /// Paused: has libvlc's display hand over the picture it holds ready after the one shown. Resuming, the display puts
    /// that picture back in place and goes on at its next refresh (up to 80 ms later) unless a newly decoded picture
    /// wakes it, and none comes once libvlc's queues are full or all is decoded; when the picture after it is due by
    /// then, it moves past it unshown. Resumed for a moment and paused again (<see cref="PauseAgain"/>, once libvlc tells it plays), the
    /// display shows it at its next refresh while paused; it waits in the queue like any picture.
    /// </summary>
    public void HandOverReadyPicture()
    {
        if (_disposed || !_paused) return;
        Frames.HandingOver();
        _player.SetPause(false); // _paused stays: no time passes for the stream
    }

    public void PauseAgain()
    {
        if (_disposed || !_paused) return;
        _player.SetPause(true);
    }

    /// <summary>
    /// The video track's size as shown (turned a quarter when its orientation says so; libvlc turns the
    /// pictures) and frame rate, as the container states them (0 until known).
    /// </summary>
    public (int Width, int Height, float FrameRate) VideoTrack()
    {
        var media = _media;
        if (media == null || _disposed) return (0, 0, 0);
        foreach (var track in media.Tracks)
        {
            if (track.TrackType != TrackType.Video) continue;
            var video = track.Data.Video;
            float rate = video.FrameRateDen == 0 ? 0 : (float)video.FrameRateNum / video.FrameRateDen;
            bool quarterTurn = video.Orientation is VideoOrientation.LeftTop or VideoOrientation.LeftBottom
                or VideoOrientation.RightTop or VideoOrientation.RightBottom;
            return quarterTurn ? ((int)video.Height, (int)video.Width, rate) : ((int)video.Width, (int)video.Height, rate);
        }
        return (0, 0, 0);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closing.Set(); // a held end lets go, so Stop does not wait for it
        Input?.Cancel(); // a read waiting for the network returns now, so Stop does not wait for it
        Frames.Close(); // a picture waiting for room in the queue goes on, so Stop does not wait for it
        _player.Stop();
        _player.Dispose();
        _media?.Dispose();
        Input?.Dispose();
        Frames.Dispose();
        _closing.Dispose();
        VlcRuntime.SessionReleased();
    }

    private uint OnFormat(ref IntPtr opaque, IntPtr chroma, ref uint width, ref uint height, ref uint pitches, ref uint lines)
    {
        var (trackWidth, trackHeight, _) = VideoTrack();
        // libvlc offers the decoder's padded size and stretches the picture over what is asked for: ask for the
        // picture's own size where the track tells it, else the pictures wait to be sampled back until it does.
        bool known = trackWidth > 0 && trackHeight > 0 && trackWidth <= width && trackHeight <= height;
        if (known)
        {
            width = (uint)trackWidth;
            height = (uint)trackHeight;
        }
        Marshal.Copy("RV32"u8.ToArray(), 0, chroma, 4);
        pitches = width * 4;
        lines = height;
        Frames.Allocate((int)width, (int)height, visibleKnown: known);
        return 1;
    }

    private void OnCleanup(ref IntPtr opaque)
    {
    }

    // The format comes on another thread than the pictures: each picture keeps the buffer it is drawn into.
    private IntPtr OnLock(IntPtr opaque, IntPtr planes)
    {
        long start = Stopwatch.GetTimestamp();
        var picture = Frames.Lock(out var pixels);
        Marshal.WriteIntPtr(planes, pixels);
        HeldUp(start);
        return picture;
    }

    private void OnUnlock(IntPtr opaque, IntPtr picture, IntPtr planes)
    {
        long start = Stopwatch.GetTimestamp();
        _renderedAt = start;
        Frames.Unlock(picture);
        HeldUp(start);
    }

    private void OnDisplay(IntPtr opaque, IntPtr picture)
    {
        if (_atEnd && !_stepping) return;
        _stepping = false;
        long now = Stopwatch.GetTimestamp();
        bool counted = ProcessorWait.Read(out long waited, out long turns);
        // libvlc's own pace since it had the thread back: less the time the thread was kept asleep in the callbacks
        // (the main thread holding the pictures), and the time it waited for a processor when it was given one only
        // once meanwhile (that wait then came after the display woke for its next picture, not before it slept).
        double paced = Stopwatch.GetElapsedTime(_returnedAt, now).TotalMilliseconds - _heldUpMilliseconds;
        if (counted && _turnsAtReturn >= 0 && turns - _turnsAtReturn <= 1) paced -= (waited - _waitedAtReturn) / 1e6;
        Frames.Publish(picture, Stopwatch.GetElapsedTime(_renderedAt, now) >= HeldForItsTime, Math.Max(0, paced));
        _returnedAt = Stopwatch.GetTimestamp();
        _turnsAtReturn = ProcessorWait.Read(out _waitedAtReturn, out long turnsNow) ? turnsNow : -1;
        _heldUpMilliseconds = 0;
    }

    // The display's thread: a callback was kept waiting for the frame exchange (asleep, its turns counted apart).
    private void HeldUp(long start)
    {
        double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (took >= HeldUpMilliseconds) _heldUpMilliseconds += took;
    }

    private void OnAudio(IntPtr opaque, IntPtr samples, uint count, long pts)
    {
        Audio.WriteS16(samples, (int)count * 2);
        Volatile.Write(ref _soundEndsAt, pts + count * 1_000_000L / AudioSystem.SampleRate);
    }

    /// <summary>
    /// libvlc's sound thread, at the end of the sound: libvlc ends the stream as soon as its decoders' queues are
    /// empty, while its display may still hold the last picture for that picture's time, which is then never shown.
    /// The end waits here until the sound handed over has played (by libvlc's clock) and the display has shown its
    /// picture again a frame or more after it came, which it does only when nothing newer is due. When the pictures
    /// run on long after the sound, the wait ends without that, and the player steps out the last one at the end.
    /// </summary>
    private void OnAudioDrain(IntPtr opaque)
    {
        long soundEnd = Volatile.Read(ref _soundEndsAt);
        long repeats = -1;
        long last = _vlc.Clock, playing = 0, resumedAt = long.MinValue / 2;
        while (!_closing.Wait(DrainPollMilliseconds) && playing < DrainLimitMilliseconds * 1000)
        {
            long now = _vlc.Clock;
            if (_paused)
            {
                soundEnd += now - last; // no time passes for the stream while it is paused
                repeats = -1;
                resumedAt = long.MaxValue;
            }
            else
            {
                playing += now - last;
                if (resumedAt == long.MaxValue) resumedAt = now;
            }
            last = now;
            // Resuming, the display first shows again the picture it had ready: not a repeat of the last one.
            if (_paused || now < soundEnd || now - resumedAt < ResumeRefreshMilliseconds * 1000) continue;
            if (Frames.Serial == 0) break; // sound alone
            if (repeats < 0) repeats = Frames.StandingRepeats;
            else if (Frames.StandingRepeats > repeats) break;
            else if (now - soundEnd > RepeatWaitMilliseconds * 1000) return; // the pictures run on: the player steps out the last one
        }
        _soundDrained = true;
    }
}
