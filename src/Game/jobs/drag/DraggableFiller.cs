/*
 * Lets a dragged tool pour into containers and ends the job block when none is left to fill. Awake
 * checks the set-up and keeps dragging off until Initialize has hooked the containers' enter and
 * exit events. A drag start tilts the tool and switches its pouring collider on; the containers'
 * events then start and stop the pouring effects. OnItemFilled takes a full container off the
 * list, and the drag end straightens the tool and sends it home. The container list shrinks as the
 * work goes on, so it also holds what is left to do.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// The tool that fills a block's containers: tilted while dragged, it pours into the container its pouring collider
/// is over and ends the block once every container is full. Dropped, it flies home.
/// </summary>
public class DraggableFiller : Behaviour, IInitializable
{
    public const float ROTATION_TIME = 0.15f;
    public const float SOUND_STOP_FADE = 0.5f;

    public Vector3 _ondragRotation;
    public JobBlockInteger? _jobBlock;
    public Collider2D? _fillerCollider;
    public ParticleSystem? _squishParticle;
    public SingleSequenceAnimator? _singleSequenceAnimator;
    public SoundInfo? _pourMixtureSound;
    public List<MoveWhileTriggered> _moveWhileTriggered = new();

    private Vector3 _onoriginRotation;
    private BcCacheWorldPosition? _cacheWPos;
    private KezDrag2D? _kezDrag2D;
    private Tween? _rotationTween;
    /// <summary>
    /// A negative id means no pouring sound is held; DisableParticle relies on this to be callable
    /// at any time.
    /// </summary>
    private int _pourMixtureSoundId = -1;
    private MoveWhileTriggered? _lastTriggered;
    private Tween? _moveTweener;

    public Collider2D? FillerCollider => _fillerCollider;

    public bool IsInitialized { get; private set; }

    public bool CanBeDragged => _kezDrag2D != null && _kezDrag2D.Enabled;

    public IReadOnlyList<MoveWhileTriggered> ContainersLeft => _moveWhileTriggered;

    public bool IsPouring => _squishParticle != null && _squishParticle.IsEmitting;

    protected override void Awake()
    {
        _onoriginRotation = PositiveEuler(Transform.EulerAngles);
        if (_jobBlock != null) _jobBlock.RegisterComponent(this);
        else EngineLog.Error(GameObject.Name + "is not assigned to a job block");
        if (_fillerCollider == null) throw new MissingComponentException(GameObject.Name + " shouldn't have his FillerContainer field empty!");
        // An empty list takes every MoveWhileTriggered of the scene; finding none is a set-up
        // error, as the block could then never end.
        if (_moveWhileTriggered.Count == 0) _moveWhileTriggered = FindObjectsByType<MoveWhileTriggered>().ToList();
        if (_moveWhileTriggered.Count == 0) throw new MissingComponentException(GameObject.Name + " should have at least one item on his DragableItem list!");
        _cacheWPos = GetComponent<BcCacheWorldPosition>();
        _kezDrag2D = GetComponent<KezDrag2D>();
        if (_kezDrag2D != null)
        {
            _kezDrag2D.DragAreaController.fallbackPlane ??= FindFirstObjectByType<KezPlane>();
            _kezDrag2D.OnDragStart += OnDragStart;
            _kezDrag2D.OnDragEnd += OnDragFillerEnd;
            _kezDrag2D.Enabled = false;
        }
        // Off outside a drag, so a tool resting over a container does not pour.
        _fillerCollider.Enabled = false;
        StopParticles();
    }

    private static Vector3 PositiveEuler(Vector3 euler) => new(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));

    /// <summary>
    /// Maps an angle into the range from 0 up to 360: -90 gives 270 and 450 gives 90. The added 360
    /// is needed because % keeps the sign of a negative angle.
    /// </summary>
    private static float Positive(float degrees) => (degrees % 360f + 360f) % 360f;

    public void Initialize()
    {
        // A second call would hook each container twice and start the effects twice per entry.
        if (IsInitialized) return;
        foreach (var container in _moveWhileTriggered)
        {
            container.Initialize(this);
            container.OnEnter += OnStartFilling;
            container.OnExit += OnStopFilling;
        }
        if (_kezDrag2D != null) _kezDrag2D.Enabled = true;
        IsInitialized = true;
    }

    public void OnDragStart(KezDrag drag)
    {
        // Kills a turn still running, as two tweens would fight over the rotation.
        _rotationTween?.Kill();
        _rotationTween = Transform.TweenRotate(_ondragRotation, ROTATION_TIME);
        if (_fillerCollider != null) _fillerCollider.Enabled = true;
    }

    public void OnDragFillerEnd(KezDrag drag)
    {
        _rotationTween?.Kill();
        _rotationTween = Transform.TweenRotate(_onoriginRotation, ROTATION_TIME);
        // No new drag until the tool is home, since grabbing it midway would leave the home tween
        // pulling against the finger.
        drag.Enabled = false;
        // Without a cached position the home is the spot of release, so the tool stays there.
        var home = _cacheWPos != null ? _cacheWPos.CachedPosition : Transform.Position;
        var from = Transform.Position;
        _moveTweener?.Kill();
        _moveTweener = Transform.TweenMove(home, TweenerHelper.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(home.X, home.Y)))
            .OnComplete(() =>
            {
                if (EngineObject.IsAlive(drag)) drag.Enabled = true;
            });
        DisableParticle();
        // Switched off, the collider leaves every trigger area it was in, so the container it filled pauses.
        if (_fillerCollider != null) _fillerCollider.Enabled = false;
    }

    public void OnStartFilling(MoveWhileTriggered triggered)
    {
        _lastTriggered = triggered;
        _singleSequenceAnimator?.Play();
        EnableParticle();
    }

    public void OnStopFilling(MoveWhileTriggered triggered)
    {
        // If the collider enters B before it leaves A, A's exit is ignored and pouring goes on for
        // B.
        if (triggered != _lastTriggered) return;
        if (_singleSequenceAnimator != null)
        {
            _singleSequenceAnimator.Stop();
            _singleSequenceAnimator.DisplayFirstFrame();
        }
        DisableParticle();
    }

    public void OnItemFilled(MoveWhileTriggered moveWhileTriggered)
    {
        DisableParticle();
        // Unhooked first, so the later exit from a full container no longer reaches OnStopFilling.
        Unsubscribe(moveWhileTriggered);
        // Remove fails for a container already taken off, so a repeated report cannot end the
        // block again.
        if (!_moveWhileTriggered.Remove(moveWhileTriggered) || _moveWhileTriggered.Count > 0) return;
        _jobBlock?.EndBlock();
    }

    public void EnableParticle()
    {
        if (_squishParticle != null)
        {
            _squishParticle.Enabled = true;
            _squishParticle.Play();
        }
        if (_pourMixtureSound != null) _pourMixtureSoundId = SoundManagerGame.PlaySfx(_pourMixtureSound, Transform);
    }

    public void DisableParticle()
    {
        StopParticles();
        if (_pourMixtureSoundId < 0) return;
        SoundManagerGame.StopSfx(_pourMixtureSoundId, SOUND_STOP_FADE);
        _pourMixtureSoundId = -1;
    }

    private void StopParticles()
    {
        if (_squishParticle == null) return;
        _squishParticle.Stop();
        _squishParticle.Enabled = false;
    }

    private void Unsubscribe(MoveWhileTriggered container)
    {
        container.OnEnter -= OnStartFilling;
        container.OnExit -= OnStopFilling;
    }

    protected override void OnDestroy()
    {
        DisableParticle();
        _moveTweener?.Kill();
        _rotationTween?.Kill();
        // Full containers left the list in OnItemFilled, which unhooked them, so these are just
        // the remaining ones.
        foreach (var container in _moveWhileTriggered)
            if (EngineObject.IsAlive(container)) Unsubscribe(container);
        if (_kezDrag2D == null) return;
        _kezDrag2D.OnDragStart -= OnDragStart;
        _kezDrag2D.OnDragEnd -= OnDragFillerEnd;
    }
}
