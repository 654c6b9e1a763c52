/*
 * Takes one ingredient through the step that Initialized gives it. When choosing, the drag
 * callbacks do the work: a successful drop adds the ingredient's data to the static list in
 * IngredientsManager, an interrupted one removes it, and a failed one glides the ingredient back
 * to its place. When cutting, the touch events do it: one finger is followed from touch down to
 * touch up, and if it met the collider on the way, lifting it makes a cut. The last cut starts
 * Leave, whose message lets IngredientsManager go on. Initialized has to run first, since both
 * paths need the data and state it stores.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.Core.Effects;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// A pizzeria ingredient. Choosing: the child drags it into the bowl, and it is added to the job's chosen list.
/// Cutting: each swipe across it cuts it once (a knife line flashes, juice splashes, a piece jumps aside and the mask
/// over it grows); after the last cut its pieces slide away and it tells the task.
/// </summary>
public sealed class IngredientItem : DraggableItem
{
    public const float CUT_LINE_DISAPPEAR_TIME = 1.0f;
    public const float PIECE_APPEAR_TIME = 0.5f;
    public const float PIECE_APPEAR_MIN_POSITION_X = 0.5f;
    public const float PIECE_APPEAR_MAX_POSITION_X = 2.0f;
    public const float PIECE_APPEAR_MIN_POSITION_Y = -1.5f;
    public const float PIECE_APPEAR_MAX_POSITION_Y = 2.0f;
    public const float PIECE_DISAPPEAR_MAX_POSITION_X = 15.0f;
    public const float INGREDIENT_MOVE_BACK_TIME = 0.5f;
    /// <summary>
    /// Held by _fingerId while no finger is being followed, so a new touch may start a swipe.
    /// </summary>
    public const int FREE_ID = -1337;
    public const float MAX_MASK_SCALE = 15f;
    public const float ADD_MASK_SCALE_ONE_STEP = 2.7f;
    public const int MOVING_LAYER_OFFSET = 1;
    public const float CUT_LINE_WIDTH_PER_UNIT = 0.15f;
    public const float SAUCE_MAX_OFFSET_X = 2f;

    public ActorBarkSender? _actorBark;
    public EffectController? _effect;
    public SvgRenderer? _cutLine;
    public SvgRenderer? _knifeLine;
    public Transform? _cutMask;
    public GameEvent _onStartCut = new();
    public Transform? _pieceRoot;
    public KezRaycastReceiver? _touchReceiver;
    public SvgRenderer? _picture;

    private IngredientData? _cacheIngredientData;
    private IngredientState _ingredientState;
    private JobBlockInteger? _blockInteger;
    private int _cutCount;
    /// <summary>
    /// World position taken in Initialized, the target of the glide after a failed drop; the
    /// ingredient must already stand in its place when Initialized runs.
    /// </summary>
    private Vector3 _originalPosition;
    private Transform? _originalParent;
    private Tween? _moveBackTween;
    private Tween? _localMoveXTweener;
    private Tween? _localMoveYTweener;
    private int _fingerId = FREE_ID;
    /// <summary>
    /// True once the followed finger has met the ingredient during this swipe; without it, lifting
    /// the finger cuts nothing.
    /// </summary>
    private bool _touched;
    private Vector3 _startTouchPosition;
    private Vector3 _hitPosition;
    private Coroutine? _hideKnifeLineCoroutine;
    private bool _listeningToTouches;

    public IngredientData? Data => _cacheIngredientData;

    public int CutCount => _cutCount;

    public IngredientState State => _ingredientState;

    /// <summary>
    /// Call after the ingredient has been parented and scaled, because its place, its parent and
    /// the collider's size are read from the transform here. The cutting branch returns early: it
    /// turns dragging off and listens to touches, while the choosing branch leaves the touch events
    /// alone.
    /// </summary>
    public void Initialized(IngredientData data, IngredientState state, JobBlockInteger? blockInteger)
    {
        _cutCount = 0;
        _ingredientState = state;
        _cacheIngredientData = data;
        _blockInteger = blockInteger;
        if (blockInteger?.DragPlane != null) OverrideDragPlane = blockInteger.DragPlane;
        _originalPosition = Transform.Position;
        if (_cutLine != null) _cutLine.Enabled = false;
        if (_knifeLine != null) _knifeLine.Enabled = false;
        _cutMask?.GameObject.SetActive(false);
        _originalParent = Transform.Parent;
        if (state == IngredientState.Cut)
        {
            if (_drag != null) _drag.Enabled = false;
            SetPicture(data.CutAsset);
            // Shown for cutting once it has popped up.
            EnableCollider(false);
            if (_effect != null)
            {
                if (data.CutEffect != null) _effect.SetEffectTemplate(data.CutEffect);
                else
                {
                    // Without an effect for this ingredient the controller is dropped and the
                    // field cleared, so Cut skips the effect altogether.
                    Destroy(_effect);
                    _effect = null;
                }
            }
            if (_touchReceiver != null) ListenToTouches(true);
            return;
        }
        SetPicture(data.FullAsset);
        _actorBark?.SetTimeLineName(data.ChooseTimelineName);
        if (_drag != null) _drag.Enabled = true;
    }

    private void SetPicture(SvgPicture? picture)
    {
        var renderer = _picture ?? _svgRenderer;
        if (renderer != null) renderer.Picture = picture;
        if (picture == null || GetComponent<Collider2D>() is not BoxCollider2D box || renderer == null) return;
        var bounds = renderer.Bounds;
        var scale = Transform.LossyScale;
        // The bounds are divided by the world scale because the box is sized in local units: a
        // picture 4 wide under a scale of 2 needs a box 2 wide. A scale of zero, which choosing
        // ingredients have when they are created, leaves the box as it was.
        if (scale.X != 0f && scale.Y != 0f) box.Size = new Vector2(bounds.Size.X / scale.X, bounds.Size.Y / scale.Y);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _moveBackTween?.Kill();
        _localMoveXTweener?.Kill();
        _localMoveYTweener?.Kill();
        ListenToTouches(false);
    }

    private void ListenToTouches(bool listen)
    {
        // The flag keeps each handler subscribed at most once and makes the call from OnDestroy do
        // nothing for an ingredient that was never listening.
        if (_listeningToTouches == listen) return;
        _listeningToTouches = listen;
        var input = KezInput.Instance;
        if (listen)
        {
            if (_touchReceiver != null)
            {
                _touchReceiver.OnTouch += OnOverItem;
                _touchReceiver.OnTouching += OnOverItem;
            }
            input.OnTouchDown += OnTouchDown;
            input.OnTouching += OnTouching;
            input.OnTouchUp += OnTouchUp;
            return;
        }
        if (_touchReceiver != null)
        {
            _touchReceiver.OnTouch -= OnOverItem;
            _touchReceiver.OnTouching -= OnOverItem;
        }
        input.OnTouchDown -= OnTouchDown;
        input.OnTouching -= OnTouching;
        input.OnTouchUp -= OnTouchUp;
    }

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        // Stops a glide that is still running, which would otherwise pull the ingredient away from
        // the finger.
        _moveBackTween?.Kill();
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        base.OnTriggerAreaSuccessful(area);
        // Drops count only while the list has room. With a maximum of three, the third drop fills
        // the list and ends the block at once, and a fourth adds nothing.
        if (_ingredientState != IngredientState.Choose || _cacheIngredientData == null || IngredientsManager.CheckIngredientsFull()) return;
        IngredientsManager.ChoseIngredients.Add(_cacheIngredientData);
        if (IngredientsManager.CheckIngredientsFull()) _blockInteger?.EndBlock();
    }

    public override void OnActionInterrupted(ActionArea area)
    {
        base.OnActionInterrupted(area);
        Transform.SetParent(_originalParent, true);
        // Takes out one entry for this data, giving its place in the list back so that another
        // drop can fill it.
        if (_cacheIngredientData != null) IngredientsManager.ChoseIngredients.Remove(_cacheIngredientData);
    }

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        // Draws the ingredient one order above its original one while it glides home;
        // BackOriginalLayer runs when the glide completes.
        SetSortingLayerValueAndOrder((int)GetCachedMaterialDepth(), (int)GetSortingLayer(), _originalSortingOrder + MOVING_LAYER_OFFSET);
        _moveBackTween?.Kill();
        Transform.SetParent(_originalParent, true);
        _moveBackTween = Transform.TweenMove(_originalPosition, INGREDIENT_MOVE_BACK_TIME).OnComplete(BackOriginalLayer);
    }

    /// <summary>
    /// Keeps the ingredient's own depth, so points taken during a swipe differ only in X and Y.
    /// With no main camera the result is the world origin.
    /// </summary>
    private Vector3 WorldPoint(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    /// <summary>
    /// The transform that stretches and turns the cut line: the line's picture sits beside its parent, so that the
    /// parent is the line's left end (at scale 1 it is 1 / <see cref="CUT_LINE_WIDTH_PER_UNIT"/> long). A picture
    /// straight under the ingredient is its own anchor.
    /// </summary>
    private Transform? CutLineAnchor
    {
        get
        {
            if (_cutLine == null) return null;
            var parent = _cutLine.Transform.Parent;
            return parent == null || parent == Transform ? _cutLine.Transform : parent;
        }
    }

    private void OnTouchDown(KezTouch touch)
    {
        // One finger at a time: further fingers are ignored until the followed one lifts and
        // OnTouchUp frees the id.
        if (_fingerId != FREE_ID) return;
        _fingerId = touch.fingerId;
        _touched = false;
        _startTouchPosition = WorldPoint(touch.touchPosition);
        if (_cutLine == null || CutLineAnchor is not { } anchor) return;
        anchor.Position = _startTouchPosition;
        _cutLine.Enabled = true;
        // At zero scale the line has no length until the finger moves and OnTouching stretches it.
        anchor.LocalScale = Vector3.Zero;
    }

    private void OnTouching(KezTouch touch)
    {
        if (touch.fingerId != _fingerId) return;
        var p = WorldPoint(touch.touchPosition);
        var d = p - _startTouchPosition;
        if (CutLineAnchor is { } anchor)
        {
            anchor.LocalScale = new Vector3(CUT_LINE_WIDTH_PER_UNIT * LocalDistance(anchor, d), 1f, 1f);
            TurnRightAxis(anchor, d);
        }
        // The receiver reports a finger that went down on the ingredient; one that swipes in from beside it is found here.
        if (!_touched && _draggableCollider != null && _draggableCollider.Enabled && _draggableCollider.OverlapPoint(new Vector2(p.X, p.Y)))
        {
            _touched = true;
            _hitPosition = p;
        }
    }

    private void OnOverItem(KezRaycastHit hit)
    {
        // Only the first contact of a swipe is kept, as that is where the knife line will flash. A
        // disabled collider blocks hits while the ingredient is still popping up.
        if (_touched || _fingerId == FREE_ID || _draggableCollider == null || !_draggableCollider.Enabled) return;
        _touched = true;
        _hitPosition = hit.worldPosition;
    }

    private void OnTouchUp(KezTouch touch)
    {
        if (touch.fingerId != _fingerId) return;
        if (_touched)
        {
            // The cut follows the straight line from touch down to lift, whatever path the finger
            // took between. A tap gives a zero direction: it still cuts, but the knife line and
            // the effect keep their rotation.
            var direction = WorldPoint(touch.touchPosition) - _startTouchPosition;
            if (_knifeLine != null)
            {
                _knifeLine.Enabled = true;
                _knifeLine.Color = Color.White;
                _knifeLine.Transform.Position = _hitPosition;
                TurnRightAxis(_knifeLine.Transform, direction);
            }
            Cut(direction);
            // A fade left from the previous cut must stop first, or two coroutines would both
            // write the knife line's colour.
            if (_hideKnifeLineCoroutine != null) StopCoroutine(_hideKnifeLineCoroutine);
            _hideKnifeLineCoroutine = StartCoroutine(HideKnifeLine());
        }
        if (_cutLine != null) _cutLine.Enabled = false;
        _touched = false;
        _fingerId = FREE_ID;
        _startTouchPosition = Vector3.Zero;
    }

    // The swipe's length in the anchor's parent's units: the board shows ingredients scaled up, the line still ends at the finger.
    private static float LocalDistance(Transform anchor, Vector3 worldDelta)
    {
        float distance = MathF.Sqrt(worldDelta.X * worldDelta.X + worldDelta.Y * worldDelta.Y);
        float parentScale = MathF.Abs(anchor.Parent?.LossyScale.X ?? 1f);
        return parentScale > 0f ? distance / parentScale : distance;
    }

    private static void TurnRightAxis(Transform transform, Vector3 direction)
    {
        // A zero vector has no direction, so the present rotation stays; otherwise a swipe
        // straight up gives 90 degrees and one to the left 180.
        if (direction.X == 0f && direction.Y == 0f) return;
        transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI));
    }

    /// <summary>
    /// The knife line fades out over the cut line's disappear time: gone on the next frame, a child never saw it.
    /// </summary>
    private IEnumerator HideKnifeLine()
    {
        for (float shown = 0f; shown < CUT_LINE_DISAPPEAR_TIME; shown += Time.DeltaTime)
        {
            if (_knifeLine == null) yield break;
            // Opacity falls evenly with time: 0.25 seconds into the one-second fade it is 0.75.
            _knifeLine.Color = new Color(1f, 1f, 1f, 1f - shown / CUT_LINE_DISAPPEAR_TIME);
            yield return null;
        }
        if (_knifeLine == null) yield break;
        _knifeLine.Color = new Color(1f, 1f, 1f, 0f);
        _knifeLine.Enabled = false;
    }

    private void Cut(Vector3 direction)
    {
        var data = _cacheIngredientData;
        // Swipes after the last cut are ignored while Leave is still waiting, so Leave starts only
        // once. CutCount must be at least 1 for the ingredient ever to be finished.
        if (data == null || _cutCount >= data.CutCount) return;
        _cutMask?.GameObject.SetActive(true);
        _onStartCut.Invoke();
        _cutCount++;
        if (_cutMask != null)
        {
            var scale = _cutMask.LocalScale;
            // The width comes from the count, not from the previous width. With three cuts it goes
            // 2.7, 5.4 and then 15, the last step jumping to the full size; height and depth stay
            // as they are.
            _cutMask.LocalScale = new Vector3(_cutCount < data.CutCount ? _cutCount * ADD_MASK_SCALE_ONE_STEP : MAX_MASK_SCALE, scale.Y, scale.Z);
        }
        if (_effect != null)
        {
            _effect.Play(data.CutSauceColor, 0f);
            var fx = _effect.NewEffectInstance;
            // Taking 90 degrees off lines up the effect's local up axis with the swipe: a swipe to
            // the right turns it by -90 degrees, one straight up by 0.
            if (fx != null && (direction.X != 0f || direction.Y != 0f))
                fx.Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f);
        }
        SpawnSauce(data);
        SpawnPiece(data);
        if (_cutCount >= data.CutCount) StartCoroutine(Leave());
    }

    private void SpawnSauce(IngredientData data)
    {
        // The template is the static one that IngredientsManager.StartTask sets; while it is null
        // the cut goes on without a splash.
        if (IngredientsManager.SauceItem == null) return;
        var sauce = IngredientsManager.SauceItem.Instantiate(Transform);
        sauce.Transform.LocalPosition = new Vector3(Engine.Random.Range(-SAUCE_MAX_OFFSET_X, SAUCE_MAX_OFFSET_X), 0f, 0f);
        sauce.GetComponent<ChangeItemSVG>()?.SetColor(data.CutSauceColor);
    }

    private void SpawnPiece(IngredientData data)
    {
        if (IngredientsManager.PieceItem == null || _pieceRoot == null) return;
        var piece = IngredientsManager.PieceItem.Instantiate(_pieceRoot);
        piece.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        piece.GetComponent<ChangeItemSVG>()?.SetRender(data.GetRadomPiecesAsset());
        _localMoveYTweener = piece.Transform.TweenLocalMoveY(Engine.Random.Range(PIECE_APPEAR_MIN_POSITION_Y, PIECE_APPEAR_MAX_POSITION_Y), PIECE_APPEAR_TIME).SetEase(Ease.OutBounce);
        // Cut has already raised _cutCount, so each piece lands one unit further along than the
        // one before: between 1.5 and 3 for the first cut, 2.5 and 4 for the second. Neighbouring
        // ranges overlap.
        _localMoveXTweener = piece.Transform.TweenLocalMoveX(Engine.Random.Range(_cutCount + PIECE_APPEAR_MIN_POSITION_X, _cutCount + PIECE_APPEAR_MAX_POSITION_X), PIECE_APPEAR_TIME);
    }

    private IEnumerator Leave()
    {
        // This second covers both the knife line's fade and the last piece's half-second jump, so
        // the pieces have landed before their root slides off.
        yield return new WaitForSeconds(CUT_LINE_DISAPPEAR_TIME);
        if (_pieceRoot != null) _localMoveXTweener = _pieceRoot.TweenLocalMoveX(PIECE_DISAPPEAR_MAX_POSITION_X, PIECE_APPEAR_TIME);
        yield return new WaitForSeconds(PIECE_APPEAR_TIME);
        // No yield stands between these two calls, so the message goes out in the same step as the
        // destruction, about 1.5 seconds after the last cut.
        Destroy(GameObject);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Pizzeria_Cut_Complete, MessageReceiverID.JOB);
    }
}
