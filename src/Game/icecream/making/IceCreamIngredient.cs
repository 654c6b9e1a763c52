/*
 * Runs one ingredient piece through dragging, tapping, dropping and falling. The draggable's
 * events drive it: a short, near drag counts as a tap, an accepted drop is passed to the work
 * table above the drop area, and a refused drop makes the body dynamic so that it falls. Update
 * then reports the piece once it is below the screen limit. Setup supplies the callbacks and makes
 * the piece ready for another use, while OnDestroy undoes what Awake subscribed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>
/// The flavour offered beside the bucket: dragged into the bucket it fills it, dropped elsewhere it falls and is
/// replaced, tapped it is swapped for the next one.
/// </summary>
public sealed class IceCreamIngredient : Behaviour
{
    public const float ICECREAM_BALL_DESTROY_Y = -20f;
    /// <summary>
    /// Seconds; a tap must be shorter than this and also stay within the distance limit below.
    /// </summary>
    public const float INGREDIENT_TAP_TIME_SPAN_LIMIT = 0.5f;
    public const float INGREDIENT_TAP_DISP_SPAN_LIMIT = 3f;

    public IceCreamDraggable? _draggable;
    public Transform? _visualItemParent;
    public Rigidbody2D? _rigidbody;
    public Template? _newSignTemplate;
    public Transform? _newSignParent;

    private IceCreamBaseLayerConfig? _layerIngredientConfig;
    private Action<IceCreamIngredient>? _onAttach;
    private Action<IceCreamIngredient>? _onTapped;
    private Action<IceCreamIngredient>? _onOutScreenDestroy;
    private Tween? _scaleTweener;
    private Tween? _moveTweener;
    /// <summary>
    /// Lets the attach callback through once; Setup arms it again.
    /// </summary>
    private bool _hasBeedAttached;
    private GameObject? _newSign;
    private GameObject? _visualItem;
    private Vector3 _dragStartPosition;
    private float _dragStartTime;

    public GameObject? NewSign => EngineObject.IsAlive(_newSign) ? _newSign : null;

    public GameObject? VisualItem => EngineObject.IsAlive(_visualItem) ? _visualItem : null;

    protected override void Awake()
    {
        if (_draggable != null)
        {
            _draggable.OnItemDragStart += HandleDragStart;
            _draggable.OnItemDragEnd += HandleDragEnd;
            _draggable.OnTriggerAreaSuccessfulAction += HandleDropAccepted;
            _draggable.OnTriggerAreaFailedAction += HandleDropRefused;
        }
        // Held still until a drop is refused; a dynamic body would start falling at once.
        SetBodyType(RigidbodyType2D.Static);
        // The visual starts at zero scale, so it is not seen until this parent is scaled up.
        if (_visualItemParent != null) _visualItemParent.LocalScale = Vector3.Zero;
    }

    public void Setup(KezPlane? plane, Action<IceCreamIngredient>? onAttach, Action<IceCreamIngredient>? onOutScreenDestroy, Action<IceCreamIngredient>? onTapped)
    {
        if (_draggable != null) _draggable.OverrideDragPlane = plane;
        // Along with the static body below, this clears what an earlier use left behind, such as a
        // fall after a refused drop.
        _hasBeedAttached = false;
        _onAttach = onAttach;
        _onOutScreenDestroy = onOutScreenDestroy;
        _onTapped = onTapped;
        SetBodyType(RigidbodyType2D.Static);
    }

    public void SetIngredientConfig(IceCreamIngredientConfig? config)
    {
        // Only base layer configs are kept; any other kind, or null, stores null and creates no
        // visual.
        _layerIngredientConfig = config as IceCreamBaseLayerConfig;
        if (_layerIngredientConfig == null) return;
        CreateVisualItem(_layerIngredientConfig.VisualItem);
    }

    public IceCreamBaseLayerConfig? GetIngredientConfig() => _layerIngredientConfig;

    public void CreateVisualItem(Template? template)
    {
        // The old visual goes first, so the piece shows one at a time; a null template just leaves
        // it without any.
        if (_visualItem != null) Destroy(_visualItem);
        _visualItem = template?.Instantiate(_visualItemParent ?? Transform, false);
    }

    public void SetNewSignOn()
    {
        // Removes a sign already shown, so repeated calls do not pile up signs.
        SetNewSignOff();
        if (_newSignTemplate == null) return;
        _newSign = _newSignTemplate.Instantiate(_newSignParent ?? Transform, false);
        _newSign.Transform.LocalPosition = Vector3.Zero;
        _newSign.Transform.LocalRotation = Quaternion.Identity;
        _newSign.Transform.LocalScale = Vector3.One;
    }

    public void SetNewSignOff()
    {
        if (_newSign != null) Destroy(_newSign);
        _newSign = null;
    }

    public void FireOnAttach()
    {
        if (_hasBeedAttached) return;
        // Set before the call, so a listener that fires this again does not get a second notice.
        _hasBeedAttached = true;
        _onAttach?.Invoke(this);
    }

    public void MoveToPosition(Vector3 position, float duration, Action<IceCreamIngredient>? callback)
    {
        // A new move replaces the running one, so two tweens do not fight over the position.
        StopMove();
        _moveTweener = Transform.TweenMove(position, duration).OnComplete(() => callback?.Invoke(this));
    }

    public void StopMove()
    {
        _moveTweener?.Kill();
        _moveTweener = null;
    }

    public void StopScale()
    {
        _scaleTweener?.Kill();
        _scaleTweener = null;
    }

    /// <summary>
    /// Gives the object back to the pool instead of destroying it, so it may come back with old
    /// state; Setup has to run before its next use.
    /// </summary>
    public void Release() => SceneObjectPool.Instance.Release(GameObject);

    public void ApplyIngredientToArea(IceCreamActionArea? area)
    {
        // Stops the body first, so the piece does not fall while the table works with it.
        SetBodyType(RigidbodyType2D.Static);
        var table = area?.GetComponentInParent<IceCreamWorkTable>();
        // Goes through the bucket view's button path instead of filling the bucket directly. With
        // no area or no table above it, the piece only stops.
        table?.FakeApplyBaseLayerIngredient(this);
    }

    private void HandleDragStart(DraggableBase item)
    {
        // A running move would pull the piece away from the finger, and would also falsify the
        // start position taken next.
        StopMove();
        _dragStartPosition = Transform.Position;
        _dragStartTime = Time.TimeSinceStart;
    }

    private void HandleDragEnd(DraggableBase item)
    {
        bool quick = Time.TimeSinceStart - _dragStartTime < INGREDIENT_TAP_TIME_SPAN_LIMIT;
        bool near = Vector3.Distance(Transform.Position, _dragStartPosition) < INGREDIENT_TAP_DISP_SPAN_LIMIT;
        // Both limits are strict: 0.3 seconds and 1 unit is a tap, while 0.3 seconds and 4 units,
        // or 0.5 seconds on the spot, is not.
        if (quick && near) _onTapped?.Invoke(this);
    }

    private void HandleDropAccepted(IceCreamActionArea? area) => ApplyIngredientToArea(area);

    private void HandleDropRefused() => SetBodyType(RigidbodyType2D.Dynamic);

    private void SetBodyType(RigidbodyType2D type)
    {
        if (_rigidbody != null) _rigidbody.BodyType = type;
    }

    protected override void Update()
    {
        // Repeats on each update while the piece stays below the limit, so the listener has to
        // move it or take it away.
        if (Transform.Position.Y < ICECREAM_BALL_DESTROY_Y) _onOutScreenDestroy?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (_visualItem != null) Destroy(_visualItem);
        SetNewSignOff();
        // Mirrors the subscriptions in Awake, and hands back the drag plane set in Setup.
        if (_draggable != null)
        {
            _draggable.OnItemDragStart -= HandleDragStart;
            _draggable.OnItemDragEnd -= HandleDragEnd;
            _draggable.OnTriggerAreaSuccessfulAction -= HandleDropAccepted;
            _draggable.OnTriggerAreaFailedAction -= HandleDropRefused;
            _draggable.OverrideDragPlane = null;
        }
        StopMove();
        StopScale();
        _hasBeedAttached = false;
        _onAttach = null;
        _onTapped = null;
        _onOutScreenDestroy = null;
    }
}
