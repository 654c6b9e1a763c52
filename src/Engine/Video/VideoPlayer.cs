namespace BravikWorld.Engine;

/// <summary>
/// A frame-indexed video player: plays a <see cref="VideoClip"/> or a URL, prepares before playing, counts
/// frames, runs at a chosen speed, draws each new picture into <see cref="TargetTexture"/> with an aspect mode,
/// and sends its sound to an audio source. It decodes through a <see cref="StreamVideoPlayer"/> on the same object.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private StreamVideoPlayer? _stream;
    private AudioSource? _targetAudio;
    private long _framesSeen;
    private double _lastTime;
    private bool _preparing;
    private bool _playWhenPrepared;

    public event Action<VideoPlayer>? PlaybackStarted;
    public event Action<VideoPlayer>? PrepareCompleted;
    /// <summary>Each new picture, with its frame index; sent only while <see cref="SendFrameReadyEvents"/> is on.</summary>
    public event Action<VideoPlayer, long>? FrameReady;
    /// <summary>The end of the video was reached (each time round when looping).</summary>
    public event Action<VideoPlayer>? LoopPointReached;
    public event Action<VideoPlayer, string>? ErrorReceived;

    public VideoSource Source { get; set; }

    public VideoClip? Clip { get; set; }

    public string Url { get; set; } = "";

    public bool IsLooping
    {
        get => Stream.Loop;
        set => Stream.Loop = value;
    }

    public bool SendFrameReadyEvents { get; set; }

    public VideoAspectRatio AspectRatio { get; set; } = VideoAspectRatio.FitInside;

    /// <summary>Where each new picture is drawn (with <see cref="AspectRatio"/>); null: only <see cref="Texture"/>.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public VideoAudioOutputMode AudioOutputMode { get; set; } = VideoAudioOutputMode.AudioSource;

    /// <summary>Audio tracks the player routes; one is all a video here has.</summary>
    public ushort ControlledAudioTrackCount { get; set; } = 1;

    public bool IsPrepared => Stream.CanPlay;

    public bool IsPlaying => Stream.IsPlaying;

    public bool IsPaused => Stream.IsPaused;

    /// <summary>The decoded picture at the video's own size.</summary>
    public Texture2D? Texture => Stream.Texture;

    public int Width => Stream.VideoWidth;

    public int Height => Stream.VideoHeight;

    public float FrameRate => Stream.FrameRate;

    public double Length => Stream.Duration;

    public ulong FrameCount => FrameRate > 0 ? (ulong)Math.Round(Length * FrameRate) : 0;

    public double Time
    {
        get => Stream.CurrentTime;
        set => Stream.Seek(value);
    }

    /// <summary>The index of the picture shown; setting it seeks to that frame.</summary>
    public long Frame
    {
        get => FrameRate > 0 ? (long)Math.Floor(Stream.CurrentTime * FrameRate + 1e-6) : 0;
        set
        {
            if (FrameRate > 0) Stream.Seek(Math.Max(0, value) / (double)FrameRate);
        }
    }

    public float PlaybackSpeed
    {
        get => Stream.Rate;
        set => Stream.Rate = value;
    }

    /// <summary>Whether <paramref name="trackIndex"/> plays (only track 0 exists; switching it off mutes).</summary>
    public void EnableAudioTrack(ushort trackIndex, bool enabled)
    {
        if (trackIndex == 0) Stream.Muted = !enabled;
    }

    public bool IsAudioTrackEnabled(ushort trackIndex) => trackIndex == 0 && !Stream.Muted;

    public void SetTargetAudioSource(ushort trackIndex, AudioSource? source)
    {
        if (trackIndex != 0 || source == null) return;
        _targetAudio = source;
        if (AudioOutputMode == VideoAudioOutputMode.AudioSource) Stream.AudioOut = source;
    }

    public AudioSource? GetTargetAudioSource(ushort trackIndex) => trackIndex == 0 ? _targetAudio : null;

    public void Prepare() => Open(playWhenReady: false);

    public void Play()
    {
        if (IsPrepared) Stream.Play();
        else if (_preparing) _playWhenPrepared = true;
        else Open(playWhenReady: true);
    }

    public void Pause() => Stream.Pause();

    /// <summary>Stops and forgets the prepared video; the next play prepares again.</summary>
    public void Stop()
    {
        Stream.CloseMedia();
        _preparing = false;
        _playWhenPrepared = false;
    }

    private StreamVideoPlayer Stream
    {
        get
        {
            if (_stream != null) return _stream;
            _stream = GameObject.GetComponent<StreamVideoPlayer>() ?? GameObject.AddComponent<StreamVideoPlayer>();
            _stream.Events += OnStreamEvent;
            return _stream;
        }
    }

    private void Open(bool playWhenReady)
    {
        var stream = Stream;
        if (AudioOutputMode == VideoAudioOutputMode.None) stream.Muted = true;
        else if (_targetAudio != null) stream.AudioOut = _targetAudio;
        _preparing = true;
        _playWhenPrepared = playWhenReady;
        _framesSeen = 0;
        var source = Source == VideoSource.None ? (Clip != null ? VideoSource.VideoClip : VideoSource.Url) : Source;
        if (source == VideoSource.VideoClip && Clip == null)
        {
            _preparing = false;
            ErrorReceived?.Invoke(this, "No video clip is set.");
            return;
        }
        if (source == VideoSource.VideoClip) stream.OpenMedia(VideoPathType.RelativeToPackagedFolder, Clip!.OriginalPath, autoPlay: false);
        else stream.OpenMedia(VideoPathType.AbsolutePathOrUrl, Url, autoPlay: false);
    }

    private void OnStreamEvent(IStreamVideoPlayer player, VideoEventType type, VideoErrorCode code)
    {
        switch (type)
        {
            case VideoEventType.ReadyToPlay:
                _preparing = false;
                PrepareCompleted?.Invoke(this);
                if (_playWhenPrepared) Stream.Play();
                break;
            case VideoEventType.Started:
                PlaybackStarted?.Invoke(this);
                break;
            case VideoEventType.FinishedPlaying:
                LoopPointReached?.Invoke(this);
                break;
            case VideoEventType.Error:
                _preparing = false;
                ErrorReceived?.Invoke(this, "The video could not play: " + code);
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (_stream == null) return;
        double time = _stream.CurrentTime;
        // A looping stream starts again by itself: the time falling back from the end marks the loop point.
        if (_stream.Loop && time + 0.5 < _lastTime && _lastTime > _stream.Duration - 1) LoopPointReached?.Invoke(this);
        _lastTime = time;
        if (_stream.FramesShown == _framesSeen) return;
        _framesSeen = _stream.FramesShown;
        if (TargetTexture != null && _stream.Texture != null) Draw(_stream.Texture, TargetTexture, AspectRatio);
        if (SendFrameReadyEvents) FrameReady?.Invoke(this, Frame);
    }

    /// <summary>Draws <paramref name="picture"/> into <paramref name="target"/>; what the picture leaves uncovered is transparent black.</summary>
    internal static void Draw(Texture2D picture, RenderTexture target, VideoAspectRatio mode)
    {
        int tw = target.Width, th = target.Height, pw = picture.Width, ph = picture.Height;
        float sx = (float)tw / pw, sy = (float)th / ph;
        (sx, sy) = mode switch
        {
            VideoAspectRatio.NoScaling => (1f, 1f),
            VideoAspectRatio.FitVertically => (sy, sy),
            VideoAspectRatio.FitHorizontally => (sx, sx),
            VideoAspectRatio.FitInside => (Math.Min(sx, sy), Math.Min(sx, sy)),
            VideoAspectRatio.FitOutside => (Math.Max(sx, sy), Math.Max(sx, sy)),
            _ => (sx, sy),
        };
        float left = (tw - pw * sx) / 2f, bottom = (th - ph * sy) / 2f;
        var source = picture.RawPixels;
        var pixels = target.CpuPixels;
        for (int y = 0; y < th; y++)
        {
            int py = (int)MathF.Floor((y + 0.5f - bottom) / sy);
            int row = y * tw;
            if (py < 0 || py >= ph)
            {
                Array.Clear(pixels, row, tw);
                continue;
            }
            for (int x = 0; x < tw; x++)
            {
                int px = (int)MathF.Floor((x + 0.5f - left) / sx);
                pixels[row + x] = px < 0 || px >= pw ? default : source[px + py * pw];
            }
        }
        target.MarkDrawn();
    }

    protected override void OnDestroy()
    {
        if (_stream != null) _stream.Events -= OnStreamEvent;
    }
}
