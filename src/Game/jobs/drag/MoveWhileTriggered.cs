/*
 * Lets a container fill only while one particular collider, the filler's, is inside its trigger
 * area. Initialize has to supply the filler first, since without one no collider is accepted. The
 * first entry starts a move tween on the fill part, an exit pauses it and a re-entry resumes it,
 * so progress is kept between pours. When the tween completes, OnTargetReached locks the
 * container, swaps in the optional feedback picture and tells the filler before raising
 * OnFillAction.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Jobs;

/// <summary>
/// A container a filler fills: while the filler's pouring collider stays in this trigger area the fill part moves
/// towards its full position, pausing when it leaves; at the full position the container is done.
/// </summary>
public class MoveWhileTriggered : Behaviour, ITriggerHandler2D
{
    public Transform? _targetLocalPosition;
    public float _movingDuration = 1f;
    public SvgRenderer? _toMove;
    public SvgRenderer? _fillFeedback;
    public GameEvent OnFillAction = new();

    private DraggableFiller? _draggableFiller;
    private Tween? _movingTween;
    private Collider2D? _collider;
    private bool _isFull;

    public event Action<MoveWhileTriggered>? OnEnter;
    public event Action<MoveWhileTriggered>? OnExit;

    public bool IsFull => _isFull;

    public bool IsFilling => _movingTween is { IsActive: true, IsPlaying: true };

    protected override void Awake()
    {
        _collider = GetComponent<Collider2D>();
        if (_collider == null) throw new MissingComponentException("A 2D collider must be a component on the container " + GameObject.Name);
        if (_toMove == null) throw new MissingReferenceException("The fill part must be assigned on the container " + GameObject.Name);
    }

    public void Initialize(DraggableFiller draggableFiller) => _draggableFiller = draggableFiller;

    private bool IsFillerCollider(Collider2D other) => _draggableFiller != null && _draggableFiller.FillerCollider == other;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_isFull || !IsFillerCollider(other)) return;
        EngineLog.Info("Filling " + GameObject.Name);
        // A paused tween is still active, so it plays on from where it stopped: with a duration of
        // 1 second and an exit after 0.4, the next entry has 0.6 left to run.
        if (_movingTween is { IsActive: true }) _movingTween.Play();
        else StartFilling();
        OnEnter?.Invoke(this);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (_isFull || !IsFillerCollider(other)) return;
        _movingTween?.Pause();
        EngineLog.Info("Stopped filling " + GameObject.Name);
        OnExit?.Invoke(this);
    }

    private void StartFilling()
    {
        if (_toMove == null || _targetLocalPosition == null)
        {
            EngineLog.Error(GameObject.Name + ": the container has no full position to fill up to.");
            return;
        }
        _movingTween = _toMove.Transform.TweenMove(_targetLocalPosition.Position, _movingDuration).OnComplete(OnTargetReached);
    }

    public void OnTargetReached()
    {
        // Set before the collider is switched off, so an exit reported because of that returns
        // early and OnExit is not raised for a full container.
        _isFull = true;
        if (_collider != null) _collider.Enabled = false;
        _movingTween?.Kill();
        _movingTween = null;
        if (_fillFeedback != null)
        {
            // The moving part is hidden only when a feedback picture takes its place; otherwise it
            // stays visible at the full position.
            if (_toMove != null) _toMove.Enabled = false;
            _fillFeedback.Enabled = true;
        }
        _draggableFiller?.OnItemFilled(this);
        OnFillAction.Invoke();
    }

    protected override void OnDestroy() => _movingTween?.Kill();
}
