/*
 * Turns pointer input into the fill of one stroke. Awake sets up once, enabling restarts the
 * stroke, and each Update runs CheckProgress, which goes to CheckDot for a dot, to Idle while
 * nothing is dragged and to Follow during a drag. The last sample on the path is the state they
 * share: Idle measures a new press from it, Follow moves it forward and the pointer is placed on
 * it. The first path is the reference whose fill decides completion. Done sets IsDone, which
 * TraceLevel polls to move on.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// One stroke of a tracing picture: the child drags the pointer along the path and the part behind it fills in;
/// lifting the finger at 92 % or more completes it. A stroke with a dot renderer is a dot, completed by a tap.
/// </summary>
public class Trace : Behaviour
{
    public const double CompleteAt = 0.92;
    public const double StrayAllowedFrom = 0.95;
    /// <summary>
    /// Farthest the sample can move in one frame, so a fill from 0 to 0.92 takes at least 19
    /// frames. The narrow window also keeps the pointer from jumping to a distant part of the path
    /// that passes near the finger.
    /// </summary>
    public const double MaxStepPerFrame = 0.05;
    public const float UnfillSpeed = 0.5f;
    public const float ReferenceScreenWidth = 1000f;
    public const float DotDoneDelay = 0.3f;
    public const float CornerReachedSlack = 0.01f;

    public delegate void TraceDelegate(double percent);

    [SerializeField] private GameObject? _spawnItemsOnPath = default;
    [SerializeField] private GameObject? _endEffect = default;
    [SerializeField] private Template? _pointer = default;
    public float StartDistance = 3f;
    public float MaxDeviation = 4f;
    [SerializeField] private SplinePathRenderer[] _paths = Array.Empty<SplinePathRenderer>();
    [SerializeField] private PathTriggers? _positioner = default;
    [SerializeField] private bool _unfill = default;
    [SerializeField] private Renderer? _dotRenderer = default;
    [SerializeField] protected bool _isLastTrace;
    [SerializeField] private CornerFill[] _cornerFills = Array.Empty<CornerFill>();
    protected bool _tracing;
    protected SplineSample _lastTraceResult;
    private Transform? _loadedPointer;
    public TracePointerBase? PointerInstance;
    public Sequence? ItemsSequence;
    private SplinePath? _splineComputer;
    private bool _initialized;
    private Tween? _dotDoneCall;

    public bool IsDone { get; set; }

    public TraceDelegate? OnTraceHandler;

    public bool IsDot => _dotRenderer != null;

    public Transform? LoadedPointer => _loadedPointer;

    public bool IsTracing => _tracing;

    public bool IsLastTrace => _isLastTrace;

    /// <summary>The stroke's spline, found on first read when asked for before the stroke woke.</summary>
    public SplinePath? Spline => _splineComputer ??= GetComponent<SplinePath>();

    public IReadOnlyList<SplinePathRenderer> Paths => _paths;

    public SplineSample LastTraceResult => _lastTraceResult;

    /// <summary>The fill of the reference path.</summary>
    public double Progress => _paths.Length > 0 ? _paths[0].ClipTo : IsDone ? 1 : 0;

    protected override void Awake() => Initialize();

    /// <summary>
    /// Enabling a stroke clears its fill and IsDone, so switching a finished one off and on makes
    /// it start over.
    /// </summary>
    protected override void OnEnable() => Restart();

    protected override void Update() => CheckProgress();

    public virtual void Initialize()
    {
        // The distances below are scaled in place, so a second run would scale them again.
        if (_initialized) return;
        _initialized = true;
        _splineComputer = GetComponent<SplinePath>();
        // On a screen 2000 wide the scale is 0.5: a StartDistance of 3 becomes 1.5, or 3 again for
        // a dot.
        float scale = ReferenceScreenWidth / Math.Max(1, Screen.Width);
        StartDistance *= scale;
        MaxDeviation *= scale;
        if (IsDot)
        {
            StartDistance *= 2f;
            MaxDeviation *= 2f;
        }
        else if (_paths.Length == 0) throw new InvalidOperationException($"Stroke '{Name}' has no path renderer to follow.");
    }

    public virtual void Restart()
    {
        // The pointer is created once and reused by later restarts; OnRestart is called on it here
        // only when it is created.
        if (_loadedPointer == null && _pointer != null)
        {
            _loadedPointer = _pointer.Instantiate(Transform).Transform;
            PointerInstance = _loadedPointer.GetComponent<TracePointerBase>();
            PointerInstance?.OnRestart();
        }
        // A tap made before the restart must not complete the stroke afterwards.
        _dotDoneCall?.Kill();
        if (_dotRenderer != null) _dotRenderer.GameObject.SetActive(false);
        else
        {
            foreach (var path in _paths)
            {
                path.ClipTo = 0f;
                path.ClipFrom = 0f;
                _lastTraceResult = Evaluate(path, 0);
                if (_loadedPointer != null) _loadedPointer.Position = _lastTraceResult.Position;
            }
        }
        if (_endEffect != null) _endEffect.SetActive(false);
        IsDone = false;
        _tracing = false;
        _loadedPointer?.GameObject.SetActive(true);
        ShowReachedCorners();
    }

    public virtual void Done()
    {
        IsDone = true;
        // Works on a copy of the child list, so a change to the children during the loop can't
        // break it. The holder of the spawned decorations stays on.
        foreach (var child in Transform.Children.ToList())
            if (_spawnItemsOnPath == null || child != _spawnItemsOnPath.Transform) child.GameObject.SetActive(false);
        // Comes after the loop, because the effect and the corner squares may be children it has
        // just hidden.
        if (_endEffect != null) _endEffect.SetActive(true);
        ShowReachedCorners();
    }

    /// <summary>
    /// Set by the level; TraceLetters reads it to keep the snowball in view when the last stroke is
    /// done.
    /// </summary>
    public void Setup(bool isLastOne) => _isLastTrace = isLastOne;

    public void SetPathsColor(Color color)
    {
        // The band renderer is its own mesh: its colour is the fill colour.
        foreach (var path in _paths) path.Color = color;
        foreach (var corner in _cornerFills)
            if (corner.Fill != null) corner.Fill.Color = color;
    }

    /// <summary>Shows each corner square the fill has reached (all of them once done) and hides the others.</summary>
    private void ShowReachedCorners()
    {
        if (_cornerFills.Length == 0) return;
        float fill = _paths.Length > 0 ? _paths[0].ClipTo : 0f;
        // A corner at 0.5 shows from a fill of 0.49. Requiring a fill above 0 keeps a corner at
        // the very start hidden until the drag has moved.
        foreach (var corner in _cornerFills)
            corner.Fill?.GameObject.SetActive(IsDone || (fill > 0f && fill >= corner.At - CornerReachedSlack));
    }

    public void SetEndEffectVisibility(bool visible) => _endEffect?.SetActive(visible);

    public void HideSpawned()
    {
        if (_spawnItemsOnPath == null) return;
        ItemsSequence?.Kill();
        // Appended tweens run one after the other, the holder itself first, so three active
        // transforms take 1.5 s.
        var sequence = Tween.Sequence();
        foreach (var item in DepthFirst(_spawnItemsOnPath.Transform))
            if (item.GameObject.ActiveInHierarchy) sequence.Append(item.TweenScale(Vector3.Zero, 0.5f));
        ItemsSequence = sequence;
        sequence.Play();
    }

    private static IEnumerable<Transform> DepthFirst(Transform root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var inner in DepthFirst(child)) yield return inner;
    }

    /// <summary>The primary pointer in world space, at the depth of the stroke's drawing, with z set to 0.</summary>
    public Vector3 GetTouchPosition()
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        // ScreenToWorldPoint needs the distance from the camera: with the camera at z -10 and the
        // drawing at 0 the depth is 10.
        float depth = (_dotRenderer != null ? _dotRenderer.Transform.Position.Z : _paths.Length > 0 ? _paths[0].Transform.Position.Z : 0f) - camera.Transform.Position.Z;
        var screen = PointerScreenPosition();
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        return new Vector3(world.X, world.Y, 0f);
    }

    public virtual void CheckProgress()
    {
        if (IsDone) return;
        _positioner?.SetPercent(_lastTraceResult.Percent);
        _loadedPointer?.GameObject.SetActive(true);
        var touch = GetTouchPosition();
        bool pressed = PointerPressed(), released = PointerReleased();
        if (_dotRenderer != null)
        {
            CheckDot(touch, pressed, released);
            return;
        }
        if (!_tracing)
        {
            Idle(touch, pressed);
            return;
        }
        Follow(touch, released);
    }

    private void CheckDot(Vector3 touch, bool pressed, bool released)
    {
        var dot = _dotRenderer!.Transform.Position;
        if (_loadedPointer != null) _loadedPointer.Position = dot;
        if (Vector3.Distance(touch, dot) > StartDistance)
        {
            // A press that leaves the dot before it is lifted is no tap.
            if (released) _dotPressed = false;
            _tracing = false;
            return;
        }
        _tracing = pressed;
        // A tap: press and release in one frame, or a press followed by its release on the dot.
        if ((pressed && released) || (released && _dotPressed)) ScheduleDotDone();
        // Remembers a press over the frames in which the finger is held. Sliding off the dot and
        // back without lifting still counts as a tap, since only a release clears the press.
        _dotPressed = pressed || (_dotPressed && !released);
    }

    private bool _dotPressed;

    private void ScheduleDotDone()
    {
        _dotPressed = false;
        // A second tap while the first is still waiting out its 0.3 s adds no further call.
        if (_dotDoneCall is { IsActive: true }) return;
        _dotDoneCall = Tween.DelayedCall(DotDoneDelay, () => { if (this != null && !IsDestroyed) Done(); }, ignoreTimeScale: true);
    }

    private void Idle(Vector3 touch, bool pressed)
    {
        if (_loadedPointer != null) _loadedPointer.Position = _lastTraceResult.Position;
        if (_unfill)
        {
            foreach (var path in _paths)
            {
                float before = path.ClipTo;
                // At 0.5 per second a fill of 0.8 is empty after 1.6 s.
                path.ClipTo = Mathf.MoveTowards(path.ClipTo, 0f, UnfillSpeed * Time.DeltaTime);
                if (before - path.ClipTo > 0.01f) _lastTraceResult = Evaluate(path, path.ClipTo);
            }
            ShowReachedCorners();
        }
        // Only sets the flag; the fill starts to move with Follow in the next frame.
        if (pressed && Vector3.Distance(touch, _lastTraceResult.Position) <= StartDistance) _tracing = true;
    }

    private void Follow(Vector3 touch, bool released)
    {
        if (_loadedPointer != null) _loadedPointer.Position = _lastTraceResult.Position;
        double p = _lastTraceResult.Percent;
        var reference = _paths[0];
        // With p at 0.40 the finger is projected between 0.35 and 0.45; a result below 0.40 is
        // replaced by the last sample, so dragging back never empties the fill.
        var candidate = Project(reference, touch, Math.Max(p - MaxStepPerFrame, 0), Math.Min(p + MaxStepPerFrame, 1));
        if (candidate.Percent < p) candidate = _lastTraceResult;
        if (released)
        {
            PointerInstance?.OnReachEnd();
            // Judged by the fill of earlier frames, as the release frame itself adds nothing. The
            // rest is filled after Done, so a lift at 0.93 ends at 1.
            if (reference.ClipTo >= CompleteAt)
            {
                Done();
                _positioner?.SetPercent(1);
                foreach (var path in _paths) path.ClipTo = 1f;
            }
            OnTraceHandler?.Invoke(_lastTraceResult.Percent);
            _tracing = false;
            return;
        }
        // Straying ends the drag without touching the fill; with _unfill off, a press near the
        // last point carries on from there. From 0.95 the finger may wander, and lifting it
        // anywhere completes the stroke.
        if (reference.ClipTo < StrayAllowedFrom && Vector3.Distance(candidate.Position, touch) > MaxDeviation)
        {
            _tracing = false;
            return;
        }
        foreach (var path in _paths) path.ClipTo = (float)candidate.Percent;
        _lastTraceResult = candidate;
        ShowReachedCorners();
    }

    private static SplineSample Evaluate(SplinePathRenderer renderer, double percent)
    {
        // Without a spline the renderer's own position stands for every percent.
        var path = PathOf(renderer);
        return path == null ? new SplineSample(renderer.Transform.Position, percent) : new SplineSample(path.EvaluatePosition((float)percent), percent);
    }

    private static SplineSample Project(SplinePathRenderer renderer, Vector3 point, double from, double to)
    {
        var path = PathOf(renderer);
        if (path == null) return new SplineSample(renderer.Transform.Position, from);
        float percent = path.Project(point, (float)from, (float)to);
        return new SplineSample(path.EvaluatePosition(percent), percent);
    }

    private static SplinePath? PathOf(SplinePathRenderer renderer) => renderer.Path != null ? renderer.Path : renderer.GetComponent<SplinePath>();

    private static Vector2 PointerScreenPosition()
        => Input.TouchCount > 0 ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y);

    private static bool PointerPressed()
        => Input.GetMouseButtonDown(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);

    /// <summary>
    /// A cancelled touch counts as lifted, so a drag can't stay open when the system takes the
    /// touch away.
    /// </summary>
    private static bool PointerReleased()
        => Input.GetMouseButtonUp(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Cancelled);

    protected override void OnDestroy()
    {
        ItemsSequence?.Kill();
        _dotDoneCall?.Kill();
    }
}
