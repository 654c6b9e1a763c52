/*
 * Play sets the progress to the start of the current direction, and LateUpdate then moves it
 * between 0 and 1 each frame and turns it into a frame index. When a pass reaches its end, EndPass
 * decides whether to go on, turn round or finish. DisplayFrame checks the index and Show writes
 * the picture to the targets found in Awake. MultipleSequencesAnimator reuses this by filling the
 * protected settings and then calling Stop and Play.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Plays a flip-book of vector pictures on a vector renderer or vector image: forward or backward, once, looping or
/// ping-ponging; one pass lasts one second at time scale 1, in real time.
/// </summary>
public class SingleSequenceAnimator : Behaviour
{
    [SerializeField] protected SvgRenderer? _svgRenderer;
    [SerializeField] protected SvgImage? _svgImage;
    [SerializeField] protected SvgPicture?[] _frames = Array.Empty<SvgPicture?>();
    [SerializeField] protected SvgPicture? _stopFrame;
    [SerializeField] protected WrapMode _wrapMode = WrapMode.ONCE;
    [SerializeField] protected float _timeScale = 1f;
    [SerializeField] protected bool _direction = true;
    /// <summary>
    /// Counts repeats after the first pass: 2 gives three passes in all, and a negative number
    /// repeats without end. In ping-pong mode each single run in one direction is a pass. ONCE
    /// ignores it.
    /// </summary>
    [SerializeField] protected int _loops = -1;
    [SerializeField] protected bool _playOnInitialize;
    protected int _currentLoop;
    protected float _progress;
    protected bool _isPlaying;

    public GameEvent OnPlayEvent = new();
    public GameEvent OnStop = new();

    public event Action? OnComplete;
    public event Action? OnPlay;
    public event Action? OnPause;

    public bool IsInitialized { get; set; }

    public float NormalizedLength => 1f;

    public float NormalizedProgress => Math.Clamp(_progress / NormalizedLength, 0f, 1f);

    public bool IsPlaying => _isPlaying;

    public bool Direction => _direction;

    public WrapMode Mode { get => _wrapMode; set => _wrapMode = value; }

    public int Loops { get => _loops; set => _loops = value; }

    public SvgPicture? StopFrame { get => _stopFrame; set => _stopFrame = value; }

    public SvgRenderer? SvgRenderer => _svgRenderer;

    public SvgImage? SvgImage => _svgImage;

    protected override void Awake()
    {
        if (_svgRenderer == null) _svgRenderer = GetComponent<SvgRenderer>();
        if (_svgImage == null) _svgImage = GetComponent<SvgImage>();
        if (_playOnInitialize) Play();
    }

    /// <summary>
    /// Does nothing visible while already playing, so the progress is not rewound. The events fire
    /// before the progress is set, so a direction changed by a listener still decides the starting
    /// end.
    /// </summary>
    public void Play()
    {
        if (!_isPlaying)
        {
            OnPlay?.Invoke();
            OnPlayEvent.Invoke();
            _progress = StartOfDirection;
        }
        _isPlaying = true;
    }

    public void PlayForward()
    {
        _direction = true;
        Play();
    }

    public void PlayBackward()
    {
        // During playback this turns the run round from its current position, because Play resets
        // the progress only when idle.
        _direction = false;
        Play();
    }

    /// <summary>
    /// Rewinds to the start of the direction, so the next Play begins the pass anew. The loop count
    /// and the picture on show are kept.
    /// </summary>
    public void Pause()
    {
        _progress = StartOfDirection;
        if (_isPlaying) OnPause?.Invoke();
        _isPlaying = false;
    }

    public void Stop()
    {
        _currentLoop = 0;
        _progress = StartOfDirection;
        bool was = _isPlaying;
        _isPlaying = false;
        // Fires only if it was playing, while the stop frame is shown in either case.
        if (was) OnStop.Invoke();
        if (_stopFrame != null) Show(_stopFrame);
    }

    public void DisplayFirstFrame()
    {
        if (_frames.Length == 0) return;
        DisplayFrame(_direction ? 0 : _frames.Length - 1);
    }

    public void SetTimeScale(float t) => _timeScale = t;

    public void SetFrameAssets(SvgPicture?[] assets) => _frames = assets ?? Array.Empty<SvgPicture?>();

    public void RemoveAllOnCompleteListeners() => OnComplete = null;

    public void FirePauseEvent() => OnPause?.Invoke();

    public void FireStopEvent() => OnStop.Invoke();

    public void FireCompleteEvent() => OnComplete?.Invoke();

    private float StartOfDirection => _direction ? 0f : NormalizedLength;

    protected override void LateUpdate()
    {
        if (!_isPlaying || _frames.Length == 0) return;
        // Unscaled time keeps the animation running when game time is slowed or halted. A time
        // scale of 2 finishes a pass in half a second.
        float delta = Time.UnscaledDeltaTime * _timeScale;
        bool passEnded;
        if (_direction)
        {
            _progress += delta;
            passEnded = NormalizedLength <= _progress;
        }
        else
        {
            _progress -= delta;
            passEnded = _progress <= 0f;
        }
        if (passEnded) EndPass();
        // Looping keeps the overshoot, so 1.03 becomes 0.03, and -0.03 becomes 0.97 when running
        // backward. The other modes stop at the end they reached.
        _progress = _wrapMode == WrapMode.LOOP
            ? Math.Clamp(_progress - NormalizedLength * MathF.Floor(_progress / NormalizedLength), 0f, NormalizedLength)
            : Math.Clamp(_progress, 0f, NormalizedLength);
        float p = Math.Clamp(_progress / NormalizedLength, 0f, 1f);
        // Gives each frame an equal share of the pass. With 4 frames, progress 0.3 gives 0.7 and
        // rounds to frame 1; progress 1 gives 3.5 and rounds to 4, which the clamp brings back to
        // 3.
        int index = (int)MathF.Round(p * _frames.Length - 0.5f, MidpointRounding.ToEven);
        DisplayFrame(Math.Clamp(index, 0, _frames.Length - 1));
    }

    private void EndPass()
    {
        bool repeat = _loops < 0 || _currentLoop < _loops;
        switch (_wrapMode)
        {
            case WrapMode.PING_PONG when repeat:
                _direction = !_direction;
                _currentLoop++;
                return;
            case WrapMode.LOOP when repeat:
                _currentLoop++;
                return;
            // Repeats are used up, so the count is reset for the next Play before playback ends
            // below, where ONCE arrives directly.
            case WrapMode.PING_PONG or WrapMode.LOOP:
                _currentLoop = 0;
                break;
        }
        _isPlaying = false;
        OnStop.Invoke();
        OnComplete?.Invoke();
    }

    protected void DisplayFrame(int index)
    {
        if (index < 0 || index >= _frames.Length)
        {
            KezLogger.LogError(GameObject.Name, string.Format("DisplayFrame length is {0}, index is {1}", _frames.Length, index));
            return;
        }
        Show(_frames[index]);
    }

    private void Show(SvgPicture? picture)
    {
        // Assigns only when the picture differs, since LateUpdate often asks for the same frame
        // many times in a row.
        if (_svgRenderer != null && !ReferenceEquals(_svgRenderer.Picture, picture)) _svgRenderer.Picture = picture;
        if (_svgImage != null && !ReferenceEquals(_svgImage.Picture, picture)) _svgImage.Picture = picture;
    }

    protected override void OnDestroy()
    {
        OnComplete = null;
        OnPlay = null;
        OnPause = null;
        OnStop = new GameEvent();
    }
}
