using System.Collections;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// The treasure hunt's iris: it opens from the character when a level starts and closes on the character once
/// the goal is reached, unless the session has ended meanwhile.
/// </summary>
public sealed class TreasureHuntTransition : TransitionAnimationBase
{
    public const float CloseShare = 0.8f;
    public const float SlideInSeconds = 0.1f;
    public const float DepthOffset = -10f;

    [SerializeField] private int _bigCover = 60;
    [SerializeField] private float _transitionTime = 1f;
    [SerializeField] private GameObject? _root;
    [SerializeField] private Transform? _target;
    [SerializeField] private GameObject? _curtain;
    [SerializeField] private float _curtainBelowScale = 0.4f;
    private Tween? _transitionTween;
    private Tween? _closeTween;
    private Tween? _depthTween;
    private bool _finishAllLevel;
    private bool _initialized;
    private MinigameController? _controller;

    public GameObject? Root => _root;

    public Transform? Target => _target;

    public float TransitionTime => _transitionTime;

    public int BigCover => _bigCover;

    public bool FinishAllLevel => _finishAllLevel;

    /// <summary>Raised when the iris starts to open (true) or to close (false).</summary>
    public event Action<bool>? Played;

    // The frame has no transition hook of its own here, so the iris sets itself up once it starts.
    protected override void Start() => Initialize();

    public override void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        base.Initialize();
        _controller = MinigameController.Instance;
        if (_controller != null)
        {
            _controller.OnStartLevelAction += OnLevelStart;
            _controller.OnReachedGoalAction += OnReachedGoal;
            _controller.OnFinishedAllLevelsAction += OnFinishedAllLevels;
        }
        _finishAllLevel = false;
    }

    private void OnLevelStart() => StartCoroutine(Open());

    private void OnReachedGoal() => StartCoroutine(Close());

    private void OnFinishedAllLevels()
    {
        _finishAllLevel = true;
        _root?.SetActive(false);
    }

    private IEnumerator Open()
    {
        yield return null;
        if (!Place(Vector3.Zero)) yield break;
        Transform.LocalPosition = new Vector3(0f, 0f, DepthOffset);
        _depthTween?.Kill();
        _depthTween = Transform.TweenLocalMoveZ(0f, SlideInSeconds).SetTarget(this);
        _transitionTween?.Kill();
        _closeTween?.Kill();
        _transitionTween = _target!.TweenScale(new Vector3(_bigCover, _bigCover, _bigCover), _transitionTime).SetTarget(this)
            .OnComplete(Opened);
        Played?.Invoke(true);
    }

    // Opened, the iris is gone until the level ends; its closing starts from this size but draws a new one every frame
    // after, its tiles made side by side on the workers: they need not wait through the level.
    private void Opened()
    {
        _root?.SetActive(false);
        if (_target == null) return;
        foreach (var renderer in _target.GetComponentsInChildren<SvgRenderer>(includeInactive: true)) renderer.Picture?.ReleaseTilesNow();
    }

    private IEnumerator Close()
    {
        yield return new WaitForSeconds(_transitionTime);
        if (_finishAllLevel) yield break;
        if (!Place(new Vector3(_bigCover, _bigCover, _bigCover))) yield break;
        float seconds = CloseShare * _transitionTime;
        Transform.LocalPosition = Vector3.Zero;
        _depthTween?.Kill();
        _depthTween = Transform.TweenLocalMoveZ(DepthOffset, seconds).SetTarget(this);
        _transitionTween?.Kill();
        _closeTween?.Kill();
        _closeTween = _target!.TweenScale(Vector3.Zero, seconds).SetTarget(this);
        Played?.Invoke(false);
    }

    /// <summary>Shows the iris on the character at the given scale; false when there is no character.</summary>
    private bool Place(Vector3 scale)
    {
        var character = Transform.Parent?.GetComponentInChildren<TreasureHuntCharacter>();
        if (character == null || _target == null) return false;
        _root?.SetActive(true);
        var at = character.Transform.Position;
        _target.Position = new Vector3(at.X, at.Y, _target.Position.Z);
        _target.LocalScale = scale;
        UpdateCurtain();
        return true;
    }

    protected override void LateUpdate() => UpdateCurtain();

    // Below a small opening the iris picture no longer reaches the screen's corners; a plain cover does.
    private void UpdateCurtain()
    {
        if (_curtain == null || _target == null) return;
        bool cover = _root != null && _root.ActiveInHierarchy && _target.LocalScale.X < _curtainBelowScale;
        if (_curtain.ActiveSelf != cover) _curtain.SetActive(cover);
    }

    public override void Dispose()
    {
        base.Dispose();
        _transitionTween?.Kill();
        _closeTween?.Kill();
        _depthTween?.Kill();
        if (_controller != null && EngineObject.IsAlive(_controller))
        {
            _controller.OnStartLevelAction -= OnLevelStart;
            _controller.OnReachedGoalAction -= OnReachedGoal;
            _controller.OnFinishedAllLevelsAction -= OnFinishedAllLevels;
        }
    }

    protected override void OnDestroy() => Dispose();
}
