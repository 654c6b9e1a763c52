/*
 * Holds the level, look, speed and bump handling that the steered items share. Initialize stores
 * the library and builds the look through CreateItem, which also hooks the look's contact callback
 * to HandleTriggerOtherObstacles. That handler sorts contacts into eating, which raises the level,
 * and bumps, which slow the item and run a step back, a wait and a return. Each change of speed
 * goes through the Speed property, so listeners of OnSpeedChange hear of it. Subclasses add the
 * steering and decide when CreateItem runs again after a contact.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// The item the child steers in a runner. Eating raises its level, look and speed; an obstacle knocks it back and
/// slows it. Its speed is the world's speed: requests and the things' movement follow it.
/// </summary>
public abstract class ControllerItemBase : Behaviour
{
    public const float RecreateDelay = 0.3f;
    public static readonly string CLASS_NAME = nameof(ControllerItemBase);

    [SerializeField] protected Transform? _itemRoot;
    [SerializeField] protected float _stopTime = 1f;
    [SerializeField] protected float _stopSpeedPercentage = 0.1f;
    [SerializeField] protected float _moveBackDuration = 0.5f;
    [SerializeField] protected float _moveBackDistance = -1f;
    [SerializeField] protected Invokable?[] _stopMoveEvent = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _startMoveEvent = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _eatEvent = Array.Empty<Invokable?>();
    private float _speed;
    protected ControllerItemVisualEvent? _visualEvent;
    protected TweenHandle _delayStartMoveTween;
    protected TweenHandle _moveBackTween;
    // A bump's step back, wait and return: recycled tweens with their callbacks made once.
    private Func<float>? _readRootX;
    private Action<float>? _writeRootX;
    private Action? _startMoveAgain;
    private Action<AvoidObstacleItem, bool>? _onTriggerOther;
    protected bool _canMove;
    protected Collider2D? _collider;
    /// <summary>
    /// The speed of the level held when Initialize ran. Later levels do not change it, and it is
    /// the mark that MoveUpdate recovers to.
    /// </summary>
    protected float _originalSpeed;
    /// <summary>
    /// The template the current look was made from; CreateItem compares against it to decide
    /// whether to rebuild.
    /// </summary>
    protected Template? _lastTemplate;
    protected bool _restLevel;
    private Coroutine? _speedRoutine;

    public Action<AvoidObstacleItem>? OnEatRightItem;
    public Action? OnSpeedChange;

    public int CurrentLevel { get; set; }

    public GameObject? Item { get; protected set; }

    public ControllerItemLibrary? Library { get; protected set; }

    public bool CanMove => _canMove;

    public Collider2D? ItemCollider => _collider;

    public float Speed
    {
        get => _speed;
        protected set
        {
            // Stored before the event, so listeners that read Speed get the new value. Setting an
            // equal value raises the event too.
            _speed = value;
            OnSpeedChange?.Invoke();
        }
    }

    public virtual void Initialize(ControllerItemLibrary library)
    {
        var entry = library.GetControllerItemDataByLevel(CurrentLevel);
        Speed = 0f;
        _originalSpeed = entry?.Speed ?? 0f;
        // Has to be set before CreateItem, which looks up the level's entry here. With an entry,
        // CreateItem replaces the zero speed set above.
        Library = library;
        CreateItem();
        if (_collider != null) _collider.Enabled = true;
        _canMove = false;
        _restLevel = library.ResetLevel;
        // A bump's step back and return, and its wait between, with their callbacks.
        TweenSettings.ReserveRecycled<float>(2);
        TweenSettings.ReserveRecycledDelayedCalls(1);
        _startMoveAgain ??= StartMoveAgain;
        MakeRootXCallbacks();
    }

    public virtual void MoveUpdate()
    {
        // Regains one unit of speed per second: from 0.3 back to 3 takes about 2.7 seconds. The
        // last step can pass the mark by less than one frame's time.
        if (_canMove && _speed < _originalSpeed) Speed = _speed + Time.DeltaTime;
    }

    public virtual void SetMoveStateByTimeline(bool moveState)
    {
        _canMove = moveState;
        Speed = moveState ? _originalSpeed : 0f;
    }

    /// <summary>Doubles the speed each frame until it reaches <paramref name="speed"/>.</summary>
    public virtual void SetMoveSpeedByTimeline(float speed)
    {
        // Stops a raise still under way, so that two routines do not both double the speed.
        if (_speedRoutine != null) StopCoroutine(_speedRoutine);
        _speedRoutine = StartCoroutine(RaiseSpeed(speed));
    }

    private System.Collections.IEnumerator RaiseSpeed(float speed)
    {
        while (true)
        {
            // Towards 5 from 1 the speed goes 2, 4, 8 and stops, so it can end above the target.
            // The start must be above zero for doubling to have an effect.
            if (_speed >= speed) yield break;
            Speed = _speed * 2f;
            yield return null;
        }
    }

    public virtual void GameOVer()
    {
    }

    /// <summary>Leaves the play area and then calls <paramref name="onFinish"/>; items that cannot leave do nothing.</summary>
    public virtual void MoveToOriginalPosition(Action? onFinish)
    {
    }

    public virtual void Dispose()
    {
        _delayStartMoveTween.Kill();
        _moveBackTween.Kill();
    }

    private static readonly float[] BounceScales = [1f, 1.15f];

    /// <summary>Makes the look of the current level when it differs from the current one; false without an entry.</summary>
    public virtual bool CreateItem()
    {
        var entry = Library?.GetControllerItemDataByLevel(CurrentLevel);
        if (entry == null) return false;
        bool made = false;
        // Compared by reference, so levels that share a template keep the same object and only
        // refresh the effect, collider and speed below.
        if (_lastTemplate == null || !ReferenceEquals(entry.Template, _lastTemplate))
        {
            _lastTemplate = entry.Template;
            if (Item != null)
            {
                // Unhooked before the old look is destroyed, so it can no longer report contacts
                // to this item.
                if (_visualEvent != null) _visualEvent.OnTriggerOtherObstacles = null;
                Destroy(Item);
            }
            // An entry without a template is an error, unlike a level without an entry, which
            // returns false above.
            if (entry.Template == null || _itemRoot == null) throw new InvalidOperationException($"Item '{Name}' has no look for level {CurrentLevel}.");
            Item = entry.Template.Instantiate(_itemRoot);
            Item.Transform.LocalPosition = Vector3.Zero;
            Item.Transform.LocalRotation = Quaternion.Identity;
            Item.Transform.LocalScale = Vector3.One;
            _visualEvent = Item.GetComponent<ControllerItemVisualEvent>();
            // Its pictures at rest and at the top of a bite's bounce, made before it is drawn.
            FirstUseWarmUp.FigureAhead(Item, BounceScales);
            made = true;
        }
        if (_visualEvent != null)
        {
            // Assigned rather than added, so repeated calls still leave one handler.
            _visualEvent.OnTriggerOtherObstacles = _onTriggerOther ??= HandleTriggerOtherObstacles;
            _visualEvent.CreateEffect(entry.Effect);
            _collider = _visualEvent.Collider;
        }
        // Runs even when the look is kept, so a call during a bump's slowdown puts the level's
        // full speed back.
        Speed = entry.Speed;
        // True only for a newly built look; an override can use it to wire up the new object.
        return made;
    }

    /// <summary>
    /// Obstacles and plain food count on entering, and leaving them is ignored. Length food notes
    /// the position on entering and counts as eaten only on leaving.
    /// </summary>
    private void HandleTriggerOtherObstacles(AvoidObstacleItem item, bool entering)
    {
        switch (item.ObstacleType)
        {
            case ObstacleType.Obstacle:
            case ObstacleType.SpecialObstacle:
                if (!entering) return;
                TriggerAvoidObstacle();
                item.TriggerOther();
                return;
            case ObstacleType.Eat:
                if (!entering) return;
                TriggerEatObstacle(item);
                item.TriggerOther();
                return;
            case ObstacleType.LengthEat:
                var length = item as AvoidObstacleItemByLength;
                // A length-type thing of another class has nothing to measure, so it is only told
                // of the contact and the level stays.
                if (length == null)
                {
                    item.TriggerOther();
                    return;
                }
                if (entering)
                {
                    length.TriggerEnter(Transform.Position);
                    return;
                }
                length.TriggerExit(Transform.Position);
                TriggerEatObstacle(item);
                item.TriggerOther();
                return;
            default:
                EngineLog.Error("  obstacleItem.ObstacleType == " + item.ObstacleType);
                return;
        }
    }

    public virtual void TriggerEatObstacle(AvoidObstacleItem item)
    {
        CurrentLevel++;
        _visualEvent?.InvokeEatEvent();
        // A level without an entry keeps the current speed, though the level itself has still gone
        // up.
        if (Library?.GetControllerItemDataByLevel(CurrentLevel) is { } entry) Speed = entry.Speed;
        _eatEvent.InvokeArray();
        OnEatRightItem?.Invoke(item);
    }

    public virtual void TriggerAvoidObstacle()
    {
        if (_restLevel) CurrentLevel = 0;
        // With the default 0.1, a speed of 3 drops to 0.3.
        Speed = _speed * _stopSpeedPercentage;
        _stopMoveEvent.InvokeArray();
        _visualEvent?.InvokeStopMoveEvent();
        // Without a root there is no step back, and the wait that raises the start events is not
        // set either.
        if (_itemRoot == null) return;
        _moveBackTween.Kill();
        _moveBackTween = MoveRootX(_moveBackDistance);
        // A second bump during the wait starts it afresh. By default the step back takes 0.5
        // seconds of the 1 second wait, so it ends before the return begins.
        _delayStartMoveTween.Kill();
        _delayStartMoveTween = Tween.DelayedCall(_stopTime, _startMoveAgain ??= StartMoveAgain, ignoreTimeScale: true).SetRecyclable().Handle();
    }

    private void StartMoveAgain()
    {
        _startMoveEvent.InvokeArray();
        _visualEvent?.InvokeStartMoveEvent();
        // The wait may outlast the root, so this is checked again; the start events above are
        // raised either way.
        if (_itemRoot == null || !IsAlive(_itemRoot)) return;
        _moveBackTween.Kill();
        _moveBackTween = MoveRootX(0f);
    }

    /// <summary>Moves the item's root along its local x, as a local move along x does.</summary>
    private TweenHandle MoveRootX(float x)
    {
        // Both callers have checked that the root is there.
        var root = _itemRoot!;
        MakeRootXCallbacks();
        return Tween.To(_readRootX!, _writeRootX!, x, _moveBackDuration).SetTarget(root).SetRecyclable().Handle();
    }

    private void MakeRootXCallbacks()
    {
        // Reads the field on each call instead of capturing the root, so one pair of callbacks
        // serves every bump.
        _readRootX ??= () => _itemRoot!.LocalPosition.X;
        _writeRootX ??= v =>
        {
            // Changes x alone and keeps the root's current y and z.
            var p = _itemRoot!.LocalPosition;
            p.X = v;
            _itemRoot.LocalPosition = p;
        };
    }

    /// <summary>With the library's reset rule, back to level 0 and its look.</summary>
    public void RestCurrentLevel()
    {
        if (!_restLevel) return;
        CurrentLevel = 0;
        CreateItem();
    }

    /// <summary>
    /// Calls the virtual Dispose, so a subclass's cleanup runs here as well. It may follow an
    /// explicit Dispose, so overrides must bear being called twice.
    /// </summary>
    protected override void OnDestroy() => Dispose();
}
