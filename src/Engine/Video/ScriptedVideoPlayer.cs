/*
 * Imitates a stream player without decoding anything: calls set a few flags and a time, and Update
 * moves them on once a frame. OpenMedia settles at once whether the media is ready or failed, and
 * Play, Pause and the seeks act on that state. Update then counts down a seek or adds the unscaled
 * frame time, and fills a texture with one colour as the first frame. Events raised by the calls
 * collect in _pending and go out at the end of Update, so a test must let a frame pass before it
 * expects them.
 */
namespace BravikWorld.Engine;

/// <summary>
/// A stream player for tests that need exact timing: it plays a made-up video of <see cref="ScriptDuration"/>
/// seconds on the engine's unscaled clock, with the same events in the same order as the real player, and
/// writes every call it gets into <see cref="Calls"/>. Tests break it with <see cref="FailNextOpen"/> or send
/// any event with <see cref="Raise"/>.
/// </summary>
public sealed class ScriptedVideoPlayer : Behaviour, IStreamVideoPlayer
{
    private readonly VideoEventQueue _pending = new();
    private readonly List<VideoTimeRange> _buffered = new();
    private VideoErrorCode _failNextOpen;
    private Texture2D? _texture;
    private bool _open;
    private bool _ready;
    private bool _playing;
    /// <summary>
    /// Set when playback first begins after an open, or again on a replay; a pause leaves it set.
    /// The first picture waits for it, so media opened paused has no texture until Play.
    /// </summary>
    private bool _started;
    private bool _firstFrame;
    private bool _finished;
    private bool _failed;
    private int _seekFrames;
    private double _time;

    public event VideoEventHandler? Events;

    /// <summary>Every call in order, as "Open path", "Play", "Pause", "Seek 12.5" and so on.</summary>
    public List<string> Calls { get; } = new();

    public double ScriptDuration { get; set; } = 60;

    public int ScriptWidth { get; set; } = 1280;

    public int ScriptHeight { get; set; } = 720;

    public float ScriptFrameRate { get; set; } = 25;

    /// <summary>Frames a seek takes before it lands.</summary>
    public int SeekFrames { get; set; } = 1;

    /// <summary>The colour of every picture.</summary>
    public Color32 PictureColour { get; set; } = new(40, 120, 200, 255);

    public string MediaPath { get; private set; } = "";

    public VideoFileFormat ForcedFileFormat { get; set; }

    public byte[]? DecryptionKey { get; set; }

    public IDictionary<string, byte[]> DecryptionKeys { get; } = new Dictionary<string, byte[]>(StringComparer.Ordinal);

    /// <summary>The key as it was when the media was last opened.</summary>
    public byte[]? KeyAtOpen { get; private set; }

    public bool Loop { get; set; }

    public bool Muted { get; set; }

    public float Volume { get; set; } = 1f;

    public double CurrentTime => _open ? _time : 0;

    /// <summary>
    /// Like the size and frame rate, 0 until an open succeeds; it is readable as soon as OpenMedia
    /// returns, before MetaDataReady goes out.
    /// </summary>
    public double Duration => _ready ? ScriptDuration : 0;

    public int VideoWidth => _ready ? ScriptWidth : 0;

    public int VideoHeight => _ready ? ScriptHeight : 0;

    public float FrameRate => _ready ? ScriptFrameRate : 0;

    public bool CanPlay => _ready && !_failed;

    public bool IsPlaying => _playing && !_finished && !_failed;

    public bool IsPaused => _ready && !_playing && !_finished && !_failed;

    public bool IsFinished => _finished;

    public bool IsSeeking => _seekFrames > 0;

    public Texture2D? Texture => _firstFrame ? _texture : null;

    /// <summary>The next open ends in an error event with this code.</summary>
    public void FailNextOpen(VideoErrorCode code) => _failNextOpen = code;

    /// <summary>Sends an event on the next frame (stalls, errors, resolution changes...).</summary>
    public void Raise(VideoEventType type, VideoErrorCode code = VideoErrorCode.None) => _pending.Add(type, code);

    public void SetBufferedRanges(params VideoTimeRange[] ranges)
    {
        _buffered.Clear();
        _buffered.AddRange(ranges);
    }

    public bool OpenMedia(VideoPathType pathType, string path, bool autoPlay = true)
    {
        Calls.Add($"Open {path}" + (autoPlay ? "" : " paused") + (ForcedFileFormat == VideoFileFormat.Hls ? " hls" : ""));
        MediaPath = path ?? "";
        KeyAtOpen = DecryptionKey;
        _open = true;
        _ready = _started = _firstFrame = _finished = _failed = false;
        _time = 0;
        _seekFrames = 0;
        _playing = autoPlay;
        if (string.IsNullOrWhiteSpace(path) || _failNextOpen != VideoErrorCode.None)
        {
            // A code set by FailNextOpen wins over LoadFailed, even for a blank path, and is used
            // up by this one open.
            var code = _failNextOpen == VideoErrorCode.None ? VideoErrorCode.LoadFailed : _failNextOpen;
            _failNextOpen = VideoErrorCode.None;
            _failed = true;
            _playing = false;
            Raise(VideoEventType.Error, code);
            return !string.IsNullOrWhiteSpace(path); // like the real player: only a bad path is refused at once
        }
        _ready = true;
        Raise(VideoEventType.MetaDataReady);
        Raise(VideoEventType.ReadyToPlay);
        if (autoPlay) BeginPlayback();
        return true;
    }

    public void CloseMedia()
    {
        Calls.Add("Close");
        // Closing goes out only for open media, a failed open included; a second close is recorded
        // in Calls but raises nothing.
        bool wasOpen = _open;
        _open = _ready = _playing = _started = _firstFrame = _finished = _failed = false;
        _time = 0;
        if (wasOpen) Raise(VideoEventType.Closing);
    }

    public void Play()
    {
        Calls.Add("Play");
        if (!_ready || _failed) return;
        // Play after the end starts over from 0 with a new Started event, but no second
        // FirstFrameReady, as _firstFrame stays set.
        if (_finished)
        {
            _finished = false;
            _started = false;
            _time = 0;
        }
        _playing = true;
        if (!_started) BeginPlayback();
    }

    public void Pause()
    {
        Calls.Add("Pause");
        _playing = false;
    }

    public void Stop()
    {
        Calls.Add("Stop");
        _playing = false;
        _time = 0;
    }

    public void Rewind()
    {
        Calls.Add("Rewind");
        if (_ready) Jump(0);
    }

    public void Seek(double seconds)
    {
        // The invariant culture keeps the decimal point, so tests can compare "Seek 12.5" on any
        // machine. A seek that is then ignored is recorded too.
        Calls.Add(FormattableString.Invariant($"Seek {seconds}"));
        if (_ready && !_failed) Jump(seconds);
    }

    /// <summary>
    /// A copy, so a list already handed out does not change with the next SetBufferedRanges.
    /// </summary>
    public IReadOnlyList<VideoTimeRange> GetBufferedTimeRanges() => _buffered.ToArray();

    public Texture2D? ExtractFrame(Texture2D? target, double timeSeconds, int timeoutMilliseconds = 250)
    {
        Calls.Add(FormattableString.Invariant($"Extract {timeSeconds}"));
        if (!_ready || _failed) return null;
        target ??= new Texture2D(ScriptWidth, ScriptHeight) { Name = "Extracted video frame" };
        Fill(target);
        return target;
    }

    protected override void Update()
    {
        if (_open && _ready && !_failed)
        {
            // Time stands still while a seek counts down: with SeekFrames at 1, the next Update
            // only lands the seek and the one after it advances.
            if (_seekFrames > 0) _seekFrames--;
            else if (_playing && !_finished) Advance(Time.UnscaledDeltaTime);
            if (_started && !_firstFrame)
            {
                _firstFrame = true;
                _texture ??= new Texture2D(ScriptWidth, ScriptHeight) { Name = "Scripted video frame" };
                Fill(_texture);
                Raise(VideoEventType.FirstFrameReady);
            }
        }
        // Outside the check above, so that the events of a failed open or a close still go out.
        _pending.Send(this, Events, this);
    }

    private void BeginPlayback()
    {
        _started = true;
        Raise(VideoEventType.Started);
    }

    private void Advance(double seconds)
    {
        _time += seconds;
        if (_time < ScriptDuration) return;
        if (Loop)
        {
            // Keeps the overshoot: 60.02 of 60 seconds goes on at 0.02, with no FinishedPlaying.
            _time %= ScriptDuration;
            return;
        }
        _time = ScriptDuration;
        _finished = true;
        Raise(VideoEventType.FinishedPlaying);
    }

    private void Jump(double seconds)
    {
        _time = Math.Clamp(seconds, 0, ScriptDuration);
        // _playing stays set at the end, so seeking back from there plays on without another Play.
        if (_time < ScriptDuration) _finished = false;
        // With SeekFrames at 0 or less the seek lands at once and IsSeeking never turns true.
        _seekFrames = Math.Max(0, SeekFrames);
        Raise(VideoEventType.StartedSeeking);
    }

    private void Fill(Texture2D texture)
    {
        // Changed script sizes reach a texture only here, at an open's first frame or an
        // extraction.
        if (texture.Width != ScriptWidth || texture.Height != ScriptHeight) texture.Reinitialize(ScriptWidth, ScriptHeight);
        Array.Fill(texture.RawPixels, PictureColour);
        texture.Apply();
    }
}
