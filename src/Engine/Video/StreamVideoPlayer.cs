using System.Diagnostics;

namespace BravikWorld.Engine;

/// <summary>
/// Plays a video file, packaged file, http(s) file or HLS stream with libvlc. Decoding runs on libvlc's
/// threads; each frame the main thread takes the newest picture into <see cref="Texture"/> (only when a new
/// one came) and sends the events that happened, in order. Sound goes to the <see cref="AudioSource"/> on this
/// object (added when missing), so mute, volume, mixer groups and snapshots apply; with no sound card it plays
/// silently and the picture keeps time by the wall clock.
/// </summary>
public sealed partial class StreamVideoPlayer : Behaviour, IStreamVideoPlayer
{
    private const long StallMilliseconds = 400;
    private const double ExtractThresholdSeconds = 0.1;
    private const long SeekWaitMilliseconds = 1500;
    private const double EarlyEndSeconds = 0.5;
    private const long FrameSlackMilliseconds = 100;
    private const long PlayOutMilliseconds = 2000;
    private const float DefaultFrameRate = 25f;
    private const long EndStragglerMilliseconds = 150;
    private const long FrameRateWaitMilliseconds = 500;
    private const long HeldPictureWaitMilliseconds = 300;
    private const long NetworkHoldMilliseconds = 200;
    // libvlc's demuxer runs 0.9-1.0 s ahead of the pictures of a file with sound; the rest is for the pause to be taken.
    private const double NetworkHoldMarginSeconds = 1.2;
    private const long HandOverWaitMilliseconds = 300;

    private readonly VideoEventQueue _pending = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private AudioSource? _audioSource;
    private VideoAudioOutput? _audioOutput;
    private VlcSession? _session;
    private Task<HlsPlaylist>? _playlistTask;
    private CancellationTokenSource? _openCancel;
    private HlsPlaylist? _playlist;
    private float _rate = 1f;
    private Uri? _openedUri;
    private Texture2D? _texture;
    // Made once the track's size is known, before its first picture: that picture's frame makes no pixels of its own.
    private Texture2D? _firstTexture;
    private bool _loop;
    private bool _wantPlaying;
    private bool _metaSent;
    private bool _readySent;
    private bool _startedSent;
    private bool _firstFrameSent;
    private bool _hasVideoTrack;
    private bool _stalled;
    private bool _finished;
    private bool _failed;
    private bool _seeking;
    private double _seekTarget;
    private long _seekStartedAt;
    private long _lastVlcTime = -1;
    private double _clockBase;
    private long _clockAt = -1;
    private long _pictureHash;
    private long _pictureChangedAt;
    private long _waitsAtPicture;
    private long _frameArrivedAt;
    private int _pictureChanges;
    private int _width;
    private int _height;
    private float _frameRate;
    private double _stoppedAt;
    private double _floor;
    private Task<double[]?>? _keyframesTask;
    private bool _pausedAtSeek;
    private double _shownTime = -1;
    private double _anchorTime;
    private long _anchorAt = -1;
    private double _sessionStart;
    private long _lastTakenAt;
    private bool _endPending;
    private double _landing = double.NegativeInfinity;
    private VlcSession? _readyPictureFrom; // paused in this session, the picture after the one shown not handed over yet
    private long _repeatsAtPause;
    private bool _readyPictureWaits; // libvlc resumed for a moment, to be paused again once it tells it plays
    private bool _heldForNetwork; // libvlc paused by the player while the file's reader waits for the network
    private long _readerWaitSince = -1;
    private long _heldAt;
    private long _readerWaitsSeen;
    private (int Width, int Height)? _seekPictureSize;
    private int _picturesLost;
    private long _firstPictureAt;
    private long _failureSeenAt = -1;
    private bool _pausedAtEnd;
    private long _heldPictureAskedAt = -1;
    private long _serialAtEnd;
    private HlsPendingStart _startBeforePlaylist;

    public event VideoEventHandler? Events;

    public string MediaPath { get; private set; } = "";

    public VideoFileFormat ForcedFileFormat { get; set; }

    public byte[]? DecryptionKey { get; set; }

    public IDictionary<string, byte[]> DecryptionKeys { get; } = new Dictionary<string, byte[]>(StringComparer.Ordinal);

    public bool Loop { get => _loop; set => _loop = value; }

    public bool Muted
    {
        get => AudioOut.Mute;
        set => AudioOut.Mute = value;
    }

    public float Volume
    {
        get => AudioOut.Volume;
        set => AudioOut.Volume = value;
    }

    /// <summary>The source the video's sound plays through (by default one on this object).</summary>
    public AudioSource AudioOut
    {
        get
        {
            if (_audioSource == null || _audioSource.IsDestroyed) _audioSource = GameObject.GetComponent<AudioSource>() ?? CreateAudioSource();
            return _audioSource;
        }
        set
        {
            if (ReferenceEquals(value, _audioSource)) return;
            if (_audioOutput != null && !_audioOutput.IsDestroyed) _audioOutput.Ring = null;
            _audioSource?.Stop();
            _audioSource = value;
            _audioOutput = null;
            if (_session != null) AttachAudio();
            if (IsPlaying && _audioSource.IsActiveAndEnabled) _audioSource.Play();
        }
    }

    /// <summary>Playback speed (1 normal); the picture and the clock follow it.</summary>
    public float Rate
    {
        get => _rate;
        set
        {
            float rate = Math.Clamp(value, 0.25f, 4f);
            HoldClock(true);
            _rate = rate;
            _session?.SetRate(rate);
            if (IsPlaying) HoldClock(false);
        }
    }

    public double Duration
    {
        get
        {
            if (_playlist != null) return _playlist.KnownDuration; // a live playlist's length is not known
            if (_session == null || _session.LengthMilliseconds <= 0) return 0;
            return _session.LengthMilliseconds / 1000.0 - (_session.Input?.LeadSeconds ?? 0); // the media's own length
        }
    }

    public int VideoWidth => _texture?.Width ?? _width;

    public int VideoHeight => _texture?.Height ?? _height;

    public float FrameRate => _frameRate;

    public bool CanPlay => _readySent && !_failed;

    public bool IsPlaying => _wantPlaying && _startedSent && !_finished && !_failed;

    public bool IsPaused => _readySent && !_wantPlaying && !_finished && !_failed;

    public bool IsFinished => _finished;

    public bool IsSeeking => _seeking;

    /// <summary>Why the last error came (with its code in the error event); empty while nothing failed.</summary>
    public string ErrorMessage { get; private set; } = "";

    public Texture2D? Texture => _texture;

    /// <summary>
    /// Frames the decoder delivered, the number of the one taken last, and the ticks spent converting them (for the
    /// benchmark: delivered less taken is what still waits in the queue).
    /// </summary>
    internal (long Frames, long Taken, long ConvertTicks) DecoderCounters
        => _session == null ? (0, 0, 0) : (_session.Frames.Serial, _session.Frames.TakenSequence, _session.Frames.ConvertTicks);

    /// <summary>Frames taken into the texture since the media opened (each one upload at most).</summary>
    public long FramesShown { get; private set; }

    /// <summary>Pictures the decoder lost since the media opened (libvlc's statistics); 0 when every picture showed.</summary>
    public int PicturesLost => _picturesLost + (_session?.LostPictures ?? 0);

    /// <summary>Loads the video engine on a worker ahead of a scene that plays a video, so its opening does not wait for it.</summary>
    public static void PrepareEngine() => VlcRuntime.PrepareAhead();

    public bool OpenMedia(VideoPathType pathType, string path, bool autoPlay = true)
    {
        ReleaseMedia();
        MediaPath = path ?? "";
        _wantPlaying = autoPlay;
        if (string.IsNullOrWhiteSpace(path))
        {
            Fail(VideoErrorCode.LoadFailed, "No video path was given.");
            return false;
        }
        if (VlcRuntime.Instance == null)
        {
            Fail(VideoErrorCode.EngineUnavailable, "The video engine is not installed: " + VlcRuntime.FailureReason);
            return false;
        }
        if (!VideoMediaAddress.TryResolve(pathType, path, out var uri, out string? problem))
        {
            Fail(VideoErrorCode.LoadFailed, problem!);
            return false;
        }
        _openedUri = uri;
        bool hls = ForcedFileFormat == VideoFileFormat.Hls || uri!.AbsolutePath.EndsWith(".m3u8", StringComparison.OrdinalIgnoreCase);
        if (hls)
        {
            _openCancel = new CancellationTokenSource();
            var cancel = _openCancel.Token;
            _playlistTask = Task.Run(() => LoadPlaylistAsync(uri!, cancel));
            return true;
        }
        _openCancel = new CancellationTokenSource();
        // Both are polled by the frames: they run on the pool, so no continuation waits for a frame that may never come
        // (a context's post left behind when the frames stop would hold its waiter for good).
        var keyframesCancel = _openCancel.Token;
        _keyframesTask = Task.Run(() => Mp4KeyframeIndex.ReadAsync(uri!, keyframesCancel));
        var input = FileInputFor(uri!, 0);
        StartSession(input, input == null ? uri!.LocalPath : null, startPaused: !autoPlay);
        return true;
    }

    public void CloseMedia()
    {
        bool open = _session != null || _playlistTask != null;
        ReleaseMedia();
        if (open) Queue(VideoEventType.Closing);
        Dispatch();
    }

    public void Play()
    {
        if (_session == null || _failed) { _wantPlaying = _playlistTask != null; return; }
        _wantPlaying = true;
        if (_finished)
        {
            _finished = false;
            _startedSent = false;
            Rewind();
            return;
        }
        _pausedAtSeek = false;
        if (!_heldForNetwork) _session.SetPaused(false); // held for the network, libvlc goes on once the bytes came
        AudioOut.UnPause();
    }

    public void Pause()
    {
        HoldClock(true);
        _wantPlaying = false;
        if (_session == null) return;
        _repeatsAtPause = _session.Frames.Repeats;
        _readyPictureFrom = _session;
        if (!_seeking) _session.SetPaused(true); // a seek's new decoder runs to its first picture and pauses there
        AudioOut.Pause();
    }

    /// <summary>Pauses and goes back to the start; the media stays open.</summary>
    public void Stop()
    {
        Pause();
        Rewind();
    }

    public void Rewind()
    {
        if (_session == null && _playlistTask != null && !_failed)
        {
            // The playlist is still being read: the first session starts at the start anyway, and a seek asked for
            // before is forgotten. A live stream's starts at its newest segments; it goes back once the playlist came.
            _startBeforePlaylist = HlsPendingStart.Rewind;
            _seeking = false;
            return;
        }
        Seek(0);
    }

    public void Seek(double seconds)
    {
        if (_failed) return;
        if (_session == null)
        {
            // The playlist is still being read: the seek lands once it is, the last one asked for.
            if (_playlistTask == null) return;
            Queue(VideoEventType.StartedSeeking);
            _seeking = true;
            _seekTarget = Math.Max(0, seconds);
            _startBeforePlaylist = HlsPendingStart.SeekTo(seconds);
            return;
        }
        Queue(VideoEventType.StartedSeeking);
        SeekTo(seconds);
    }

    /// <summary>A new decoder at the place (an HLS one also when none runs yet); the seek's event was sent.</summary>
    private void SeekTo(double seconds)
    {
        double duration = Duration;
        double target = Math.Max(0, duration > 0 ? Math.Min(seconds, duration) : seconds);
        _seeking = true;
        _seekTarget = target;
        _floor = 0;
        _clockBase = target;
        _clockAt = -1;
        _pictureChanges = 0;
        _waitsAtPicture = 0;
        _seekStartedAt = _clock.ElapsedMilliseconds;
        if (_finished && target < duration) _finished = false;
        // A running decoder goes on showing a picture or two from before a jump, which cannot be told from the ones
        // after it: a seek starts a new decoder at the place, whose first picture is the one there. Paused, it runs
        // until that picture and pauses on it.
        _pausedAtSeek = false;
        if (_playlist != null)
        {
            // The new decoder starts at the segment's (or its key frame's) first picture; the ones before the
            // target go by unseen, so the seek lands on the frame asked for.
            int segment = _playlist.SegmentAt(target);
            var first = _playlist.Segments[segment];
            _landing = target;
            _seekStartedAt += (long)(1000 * (LandingTime - first.StartSeconds)); // the way there, when it goes at its pace
            _seekPictureSize = SizeInPart(first.Part);
            RestartHls(segment, target, startPaused: false);
        }
        else
        {
            _seekTarget = KeyframeAtOrBefore(target);
            RestartFileAt(_seekTarget);
            _clockBase = _seekTarget;
        }
        _session!.Audio.Clear();
    }

    public IReadOnlyList<VideoTimeRange> GetBufferedTimeRanges()
    {
        if (_session == null) return [];
        if (_session.Input is { } input and not Mp4FileInput) return input.BufferedRanges;
        return Duration > 0 ? [new VideoTimeRange(0, Duration)] : [];
    }

    protected override void Update()
    {
        Poll();
        Dispatch();
    }

    protected override void OnDestroy() => ReleaseMedia();

    private void Poll()
    {
        if (_playlistTask is { IsCompleted: true } task)
        {
            _playlistTask = null;
            if (task.IsCompletedSuccessfully)
            {
                _playlist = task.Result;
                var pending = _startBeforePlaylist;
                _startBeforePlaylist = HlsPendingStart.None;
                if (pending.Kind == HlsPendingStartKind.Seek && (pending.Seconds > 0 || _playlist.StartSegment != 0))
                    SeekTo(pending.Seconds);
                else if (pending.Kind == HlsPendingStartKind.Rewind && _playlist.StartSegment != 0)
                {
                    // A rewind of a live stream goes back to its oldest segment, a seek as it is once the playlist came.
                    Queue(VideoEventType.StartedSeeking);
                    SeekTo(0);
                }
                else
                {
                    // At the start (a seek there as it opens), the first session is the ordinary one, which leads the
                    // pictures ahead as a seek's does not.
                    _seeking = false;
                    StartSession(new HlsSegmentInput(_playlist, _playlist.StartSegment, DecryptionKey, keys: KeysGiven()), null, startPaused: !_wantPlaying);
                }
            }
            else if (task.Exception?.InnerException is VideoLoadException load) Fail(load.Code, load.Message);
            else if (!task.IsCanceled) Fail(VideoErrorCode.NetworkError, task.Exception?.InnerException?.Message ?? "The playlist could not be read.");
        }
        var session = _session;
        if (session == null) return;
        while (_session == session && session.TryTakeSignal(out var signal)) Handle(signal);
        if (_session != session || _failed) return;
        if (_pausedAtEnd) AtEnd(session);
        HandOverReadyPicture(session);
        var input = session.Input;
        TakeFrame();
        // libvlc tells its end while its last pictures are still on their way: they are shown first.
        if (_endPending && !session.Frames.TryPeekWaiting(out _) && _clock.ElapsedMilliseconds - _lastTakenAt > EndStragglerMilliseconds && HeldPictureCame(session))
        {
            _endPending = false;
            OnEnd();
            if (_session != session || _failed) return;
        }
        if (input != null && input.ErrorCode != VideoErrorCode.None && !_failed)
        {
            // What a download brought before it broke still plays (the first segments, when a later one fails before
            // the first picture): the error comes where the pictures stop.
            long now = _clock.ElapsedMilliseconds;
            if (_failureSeenAt < 0) _failureSeenAt = now;
            bool playingOut = input.PlaysOutAfterFailure && _wantPlaying && !_seeking
                && now - Math.Max(Math.Max(_frameArrivedAt, _clockAt), _failureSeenAt) < PlayOutMilliseconds;
            if (!playingOut)
            {
                Fail(input.ErrorCode, input.ErrorMessage);
                return;
            }
        }
        // Stalled: the reader waits for the network and the picture has stood still for a while (libvlc's buffer ran dry).
        long still = _clock.ElapsedMilliseconds - _pictureChangedAt;
        // Pictures must have begun to move: at the start libvlc holds the first one while it fills its buffer.
        // A seek whose new decoder has shown nothing for a while waits for its picture as buffering: it lands when it comes.
        bool seekWaits = _seeking && _clock.ElapsedMilliseconds - _seekStartedAt > SeekWaitMilliseconds;
        bool stalled = (input != null && input.Stalled && IsPlaying && _pictureChanges > 2 && still > StallMilliseconds) || seekWaits;
        bool broken = input != null && input.ErrorCode != VideoErrorCode.None; // the wait ends in the error, not in more data
        if (_startedSent && stalled != _stalled && (stalled || (input?.Stalled != true && !broken)))
        {
            if (stalled) HoldClock(true);
            _stalled = stalled;
            if (!stalled && IsPlaying) HoldClock(false); // paused (a seek that waited while paused), the clock stands
            Queue(_stalled ? VideoEventType.Stalled : VideoEventType.Unstalled);
        }
        HoldForNetwork(session, input, broken);
    }

    /// <summary>
    /// A file's reader that waits for the network while libvlc's pictures ahead run low pauses libvlc until its bytes
    /// come. libvlc's demuxer reads about a second ahead of its pictures and, once it waits for bytes itself, takes no
    /// pause until they come; left running, its clock passes its data, and when the data comes late it empties its
    /// decoder and decodes the next picture without the one it depends on (a grey picture). Paused while its demuxer
    /// still has bytes, its clock stands with its data; a wait that ends before then plays on through what was read
    /// ahead. The pause hands over the picture libvlc holds ready, as a child's does: a resume would pass it unshown.
    /// </summary>
    private void HoldForNetwork(VlcSession session, VideoInput? input, bool broken)
    {
        long now = _clock.ElapsedMilliseconds;
        bool waiting = input is HttpRangeInput && input.Stalled && !broken;
        // One read's wait: a trickle's reads each wait a little, and bytes come between them.
        long waits = input?.Waits ?? 0;
        if (!waiting) _readerWaitSince = -1;
        else if (_readerWaitSince < 0 || waits != _readerWaitsSeen) _readerWaitSince = now;
        _readerWaitsSeen = waits;
        // Once pictures move: at the start libvlc holds its first picture while it fills its buffer.
        bool hold = waiting && IsPlaying && _pictureChanges > 2 && !_seeking && PicturesRunLow(session, input!, now);
        if (hold && !_heldForNetwork)
        {
            _heldForNetwork = true;
            _heldAt = now;
            _repeatsAtPause = session.Frames.Repeats;
            _readyPictureFrom = session;
            session.SetPaused(true);
            return;
        }
        if (!_heldForNetwork || waiting) return;
        // The bytes came: libvlc goes on once its ready picture was handed over (or it did not redraw in time).
        bool handingOver = _readyPictureWaits || _readyPictureFrom == session;
        if (handingOver && _wantPlaying && now - _heldAt < HandOverWaitMilliseconds) return;
        _heldForNetwork = false;
        if (!_wantPlaying || _seeking) return;
        _readyPictureFrom = null;
        session.SetPaused(false);
    }

    /// <summary>
    /// One read has waited a while, and what the reader read reaches less than a margin past the newest picture libvlc
    /// handed over: its demuxer, about that far ahead of the pictures, is about to wait too, and the pause must come
    /// before. A reader that cannot tell how far its reads reach (no map of the file's samples) counts on the wait alone.
    /// </summary>
    private bool PicturesRunLow(VlcSession session, VideoInput input, long now)
    {
        if (now - _readerWaitSince < NetworkHoldMilliseconds) return false; // a trickle's reads each wait a little
        double readThrough = input.ReadThroughSeconds;
        if (double.IsNaN(readThrough)) return true;
        double newest = Math.Max(_shownTime, PictureTime(session.Frames.Serial));
        return readThrough - newest < NetworkHoldMarginSeconds;
    }

    /// <summary>
    /// Paused in a file, once libvlc's display showed its picture again (just after a refresh, the longest before its
    /// next): the picture after the one shown is handed over and waits for the resume. Resuming, only a newly decoded
    /// picture wakes the display before its next refresh, and none comes once libvlc's queues are full or all is decoded.
    /// </summary>
    private void HandOverReadyPicture(VlcSession session)
    {
        if (_readyPictureFrom != session || (_wantPlaying && !_heldForNetwork) || _seeking || _finished || _playlist != null) return;
        if (session.Frames.Repeats <= _repeatsAtPause) return;
        _readyPictureFrom = null;
        _readyPictureWaits = true;
        session.HandOverReadyPicture();
    }

    private void Handle(VlcSignal signal)
    {
        switch (signal)
        {
            case VlcSignal.TrackAdded:
                _hasVideoTrack = true;
                ReadTrack();
                AnnounceReady();
                break;
            case VlcSignal.LengthChanged:
                AnnounceReady();
                break;
            case VlcSignal.Playing:
                if (_readyPictureWaits)
                {
                    _readyPictureWaits = false;
                    if (!_wantPlaying || _heldForNetwork) _session!.PauseAgain();
                }
                _pausedAtEnd = false; // a pause of ours told late, not the end
                AnnounceReady(force: true);
                if (_wantPlaying && !_startedSent)
                {
                    _startedSent = true;
                    Queue(VideoEventType.Started);
                    if (AudioOut.IsActiveAndEnabled) AudioOut.Play();
                }
                break;
            case VlcSignal.PausedAtEnd:
                _pausedAtEnd = true;
                break;
            case VlcSignal.EndReached:
                _endPending = true; // the end comes once the pictures still queued are shown
                break;
            case VlcSignal.Error:
                var input = _session?.Input;
                if (input != null && input.ErrorCode != VideoErrorCode.None) Fail(input.ErrorCode, input.ErrorMessage);
                else Fail(VideoErrorCode.DecodeFailed, "The decoder could not play " + LogName + ".");
                break;
        }
    }

    /// <summary>
    /// libvlc paused at the end of the media: without a sound whose end waited for it, its display may still hold the
    /// last picture for its time; it is stepped out, and the end comes once it showed (or nothing came).
    /// </summary>
    private void AtEnd(VlcSession session)
    {
        _pausedAtEnd = false;
        _endPending = true; // the end comes once the pictures still queued are shown
        if (session.SoundDrained) return;
        _serialAtEnd = session.Frames.Serial;
        _heldPictureAskedAt = _clock.ElapsedMilliseconds;
        session.ShowHeldPicture();
    }

    private bool HeldPictureCame(VlcSession session)
        => _heldPictureAskedAt < 0 || session.Frames.Serial > _serialAtEnd || _clock.ElapsedMilliseconds - _heldPictureAskedAt > HeldPictureWaitMilliseconds;

    private void OnEnd()
    {
        var input = _session?.Input;
        if (input != null && input.ErrorCode != VideoErrorCode.None)
        {
            Fail(input.ErrorCode, input.ErrorMessage);
            return;
        }
        if (_session!.Frames.Serial == 0 && (_hasVideoTrack || _width > 0))
        {
            Fail(VideoErrorCode.UnsupportedCodec, LogName + " holds a picture format that cannot be decoded.");
            return;
        }
        if (input is HlsSegmentInput { NextPart: int part })
        {
            RestartHls(part); // a discontinuity or a new init section: the next part plays in a new demuxer
            return;
        }
        if (_session.Frames.Serial == 0)
        {
            Fail(VideoErrorCode.DecodeFailed, LogName + " holds no picture that can be shown.");
            return;
        }
        if (input is HlsSegmentInput { AnyCut: true })
        {
            // The stream's last part ended with a segment cut short: what came of it showed, the rest never will.
            Fail(VideoErrorCode.TruncatedSegment, $"{LogName} ended with a segment cut short, at {CurrentTime:0.##} s of {Duration:0.##} s.");
            return;
        }
        // How far the pictures reached: the end of the last one shown.
        double reached = Math.Max(_shownTime >= 0 ? _shownTime + FrameSeconds : 0, (_session.Input?.ClockOffset ?? 0) + _lastVlcTime / 1000.0);
        double duration = Duration;
        // A stream whose every segment came whole and was read ran to its end (pictures a live stream's waits cost
        // are not an early end); one cut short, a file that ends before its length, did not.
        bool wholeToEnd = input is HlsSegmentInput { ReadToEnd: true, AnyCut: false };
        if (!wholeToEnd && duration > 0 && reached < duration - EarlyEndSeconds)
        {
            // The data ran out before the length the stream states (a file cut short): never a finish.
            Fail(VideoErrorCode.TruncatedSegment, $"{LogName} stopped at {reached:0.##} s of {duration:0.##} s.");
            return;
        }
        if (_seeking) Landed(); // the new decoder reached the end before any picture: the one shown stays
        if (_loop)
        {
            if (_playlist != null) RestartHls(0);
            else RestartFileAt(0);
            return;
        }
        _finished = true;
        AudioOut.Stop();
        Queue(VideoEventType.FinishedPlaying);
    }

    private void AnnounceReady(bool force = false)
    {
        if (_readySent) return;
        if (!force && !(_hasVideoTrack && Duration > 0)) return;
        ReadTrack();
        _metaSent = true;
        Queue(VideoEventType.MetaDataReady);
        _readySent = true;
        Queue(VideoEventType.ReadyToPlay);
    }

    private void ReadTrack()
    {
        if (_session == null) return;
        var (width, height, rate) = _session.VideoTrack();
        if (rate <= 0 && _session.Input is HlsSegmentInput segments) rate = segments.SegmentFrameRate;
        if (_session.Input?.KnownFrameRate is > 0 and var known) rate = known; // libvlc's, of a led file, is by its led length
        if (width > 0 && height > 0 && _texture == null)
        {
            _width = width;
            _height = height;
            if (_firstTexture == null || _firstTexture.Width != width || _firstTexture.Height != height)
                _firstTexture = new Texture2D(width, height) { Name = "Video frame" };
        }
        if (rate > 0) _frameRate = rate;
    }

    /// <summary>The keyframe time at or before <paramref name="seconds"/>, when the file's index is read; else the time itself.</summary>
    private double KeyframeAtOrBefore(double seconds)
    {
        if (_keyframesTask is not { IsCompletedSuccessfully: true, Result: { Length: > 0 } keyframes }) return seconds;
        int i = Array.BinarySearch(keyframes, seconds + 0.0005);
        i = i >= 0 ? i : ~i - 1;
        return i < 0 ? 0 : keyframes[i];
    }

    private void Fail(VideoErrorCode code, string message)
    {
        if (_failed) return;
        _stoppedAt = _session == null ? 0 : CurrentTime;
        _failed = true;
        _wantPlaying = false;
        _seeking = false; // a seek whose picture never came ends with the error
        ErrorMessage = message;
        EngineLog.Warning($"Video: {message} ({code})");
        Queue(VideoEventType.Error, code);
    }

    /// <summary>The media path for logs: an address without its query, which may carry a signature.</summary>
    private string LogName => _openedUri == null ? MediaPath : VideoFetcher.Redacted(_openedUri);

    private void Queue(VideoEventType type, VideoErrorCode code = VideoErrorCode.None)
    {
        // A failed opening is over: what the decoder still reports (a track, a start) must not undo the error.
        if (_failed && type != VideoEventType.Error) return;
        _pending.Add(type, code);
    }

    private void Dispatch()
    {
        _pending.Send(this, Events, this);
    }
}
