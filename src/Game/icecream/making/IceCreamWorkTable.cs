/*
 * Turns a filled bucket into finished balls. ApplyIngredientConfig puts layers into the mixture,
 * renders the result once through the camera and gives that picture to the eraser. A touch on the
 * bucket then creates a ball, or takes up the waiting one, on a draggable handle; as the handle
 * moves, the eraser digs and the ball grows. On release a large enough ball goes to the finish
 * callback and the bucket is emptied, while a smaller one stays for the next touch. Initialize
 * must run first, and Uninitialize releases the ball, sound and handlers.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The table where balls are dug: the bucket is filled from the ingredient view, drawn once into a texture and shown
/// by the eraser; a touch on the bucket starts a ball under the finger that digs the ice cream away and grows with
/// the distance it digs. A ball released at its finished size is handed on; a smaller one waits on the table.
/// </summary>
public sealed class IceCreamWorkTable : Behaviour
{
    /// <summary>
    /// Turns a ball's size into the width handed to the eraser: a size of 1.2 digs with 132.
    /// </summary>
    public const int ERASE_PIXEL_PER_SIZE = 110;
    private const float MuteFade = 0.5f;

    public Camera? _camera;
    /// <summary>
    /// Carries the bucket's picture from the camera to the eraser; Initialize creates one if none
    /// was assigned.
    /// </summary>
    public RenderTexture? _renderTexture;
    public KezRaycastReceiver? _dragBallPlane;
    public Collider2D? _dragBallPlaneCollider;
    public MeshCollider? _renderMesh;
    public EraserPainter? _eraserPainter;
    public WexaBucketTransition? _bucketTransition;
    public IngredientBucketView? _ingredientBucket;
    public IceCreamMixture? _mixture;
    public KezPlane? _draggablePlane;
    public Invokable?[] _onApplyIngredient = Array.Empty<Invokable?>();
    public Invokable?[] _onApplyBaseLayer = Array.Empty<Invokable?>();
    public Invokable?[] _onApplyPattern = Array.Empty<Invokable?>();
    public ParticleSystem? _makingBallParticle;
    public SoundInfo? _makingBallSound;
    public TransformByFactor? _rollerPositionTransform;
    public float _limitScrollSpeed = 20f;
    public CircleMoveControl? _makingBallCircleMove;
    public IceCreamDraggable? _makingBallDrag;
    public bool _canMakeBall;
    public float _rollerDuration = 0.3f;
    public int _renderTextureWidth = 440;
    public int _renderTextureHeight = 200;

    /// <summary>
    /// Zero means that no digging sound is running; the start and stop methods rely on that.
    /// </summary>
    private int _makingSoundID;
    private bool _makingSoundIsMute;
    private Coroutine? _stopMakingSoundTimer;
    private bool _isInDragBall;
    /// <summary>
    /// Keeps the size notice to one per touch; the next touch on the bucket clears it.
    /// </summary>
    private bool _isNewBallArriveSize;
    private IceCreamBall? _currentDragBall;
    private Vector3 _currentDragBallOldPosition;
    private Action<IceCreamBall>? _onCreateNewBall;
    private Action<IceCreamBall>? _onNewBallArriveSize;
    private Action<IceCreamBall>? _onFinishBall;
    /// <summary>
    /// True from the first ingredient until the next reset. Digging needs it, and
    /// ApplyIngredientConfig uses it to tell a first filling from a later one.
    /// </summary>
    private bool _hasInitializeBucket;
    private bool _handleSubscribed;

    public bool HasInitializeBucket => _hasInitializeBucket;

    public bool IsInDragBall => _isInDragBall;

    public IceCreamBall? CurrentDragBall => EngineObject.IsAlive(_currentDragBall) ? _currentDragBall : null;

    public bool IsMakingSoundMuted => _makingSoundIsMute;

    public int MakingSoundID => _makingSoundID;

    /// <summary>
    /// Without a configuration each read builds a new default object, so methods that need several
    /// values read it once into a local.
    /// </summary>
    private static IceCreamBallConfig BallConfig => Wexa.Configuration?.BallConfig ?? new IceCreamBallConfig();

    public void Initialize(Action<IceCreamBall>? onCreateNewBall, Action<IceCreamBall>? onNewBallArriveSize, Action<IceCreamBall>? onFinishBall)
    {
        _hasInitializeBucket = false;
        _renderTexture ??= new RenderTexture(_renderTextureWidth, _renderTextureHeight);
        _onCreateNewBall = onCreateNewBall;
        _onNewBallArriveSize = onNewBallArriveSize;
        _onFinishBall = onFinishBall;
        _ingredientBucket?.Initialize(ApplyIngredientConfig);
        if (_dragBallPlane != null) _dragBallPlane.OnTouch += HandleTouchBucket;
        // The camera stays off except for the single render in CopyTextureFromCamera.
        _camera?.GameObject.SetActive(false);
        ResetBucket();
    }

    public void Uninitialize()
    {
        StopMakingSound();
        // Destroys a ball still being dug; one already handed to the finish callback is no longer
        // referenced here and is left alone.
        ReleaseMakingBall();
        if (_dragBallPlane != null) _dragBallPlane.OnTouch -= HandleTouchBucket;
        UnsubscribeHandle();
        _ingredientBucket?.Uninitialize();
        _onFinishBall = null;
    }

    public void SetCanMakeBall(bool can) => _canMakeBall = can;

    public void ResetBucket()
    {
        // Blocks digging until another ingredient has been applied.
        _hasInitializeBucket = false;
        _eraserPainter?.ClearTexture();
        _mixture?.Clear();
        _rollerPositionTransform?.TweenFactor(0f, _rollerDuration, null);
    }

    public void ReleaseMakingBall()
    {
        if (_makingBallParticle != null) _makingBallParticle.Clear();
        if (EngineObject.IsAlive(_currentDragBall)) Destroy(_currentDragBall!.GameObject);
        _currentDragBall = null;
        _isInDragBall = false;
    }

    // Filling the bucket.

    public void ApplyIngredientConfig(IceCreamIngredientConfig? config)
    {
        // A ball dug from the old contents must not go on growing in the new ones.
        ReleaseMakingBall();
        if (config?.LayerType == IceCreamLayerType.Pattern)
        {
            // A pattern needs a base beneath it, so an empty bucket first gets the pattern's
            // default base, or any from the turn list if that index finds none. A filled bucket
            // keeps the base it has.
            if (config is IceCreamPatternConfig pattern && !_hasInitializeBucket)
            {
                var configuration = Wexa.Configuration;
                var baseLayer = configuration?.GetBaseLayerConfigByIndex(pattern.DefaultBaseLayerIndex) ?? configuration?.BaseLayerConfigInTurnList.GetAny();
                ApplyIngredientAsBase(baseLayer);
            }
            ApplyIngredientAsPattern(config);
        }
        else if (config?.LayerType == IceCreamLayerType.Base)
        {
            ApplyIngredientAsBase(config);
            // The first base starts without a pattern; a later change of base leaves the present
            // pattern in place.
            if (!_hasInitializeBucket) ApplyIngredientAsPattern(null);
        }
        // Set only after the branches above, because they read it to recognise a first filling.
        _hasInitializeBucket = true;
        // The old picture has to be recorded before the copy overwrites it, and the transition can
        // start only when both exist.
        _bucketTransition?.RecordOldTexture();
        CopyTextureFromCamera();
        _bucketTransition?.StartTransition();
    }

    public void ApplyIngredientAsBase(IceCreamIngredientConfig? config)
    {
        // Asked before the layer is set, because afterwards the base is no longer null; the roller
        // thus moves only when an empty mixture gets its first base.
        if (_mixture != null && _mixture.BaseLayerConfig == null) _rollerPositionTransform?.TweenFactor(1f, _rollerDuration, null);
        SetLayerConfig(IceCreamLayerType.Base, config);
        _onApplyIngredient.InvokeArray();
        _onApplyBaseLayer.InvokeArray();
    }

    public void ApplyIngredientAsPattern(IceCreamIngredientConfig? config)
    {
        SetLayerConfig(IceCreamLayerType.Pattern, config);
        _onApplyIngredient.InvokeArray();
        _onApplyPattern.InvokeArray();
    }

    public void SetLayerConfig(IceCreamLayerType type, IceCreamIngredientConfig? config)
    {
        if (type == IceCreamLayerType.Pattern)
        {
            SetPatternShape(config as IceCreamPatternConfig);
            // A new mask is picked with each pattern change, even when the pattern is being
            // cleared.
            _mixture?.ChangeMaskTexture(Wexa.Configuration?.GetRandomBucketMask());
        }
        else if (type == IceCreamLayerType.Base) _mixture?.ApplyBaseLayerConfig(config);
        OnLayerChanged(type);
    }

    public void SetPatternShape(IceCreamPatternConfig? config)
    {
        if (_mixture == null) return;
        _mixture.ApplyPatternConfig(config);
        _mixture.ResetPatternScrollRepeatSize();
        _mixture.RandomPeekPattern();
    }

    public void OnLayerChanged(IceCreamLayerType type)
    {
        if (type == IceCreamLayerType.Pattern) _onApplyPattern.InvokeArray();
        else if (type == IceCreamLayerType.Base) _onApplyBaseLayer.InvokeArray();
    }

    public void CopyTextureFromCamera()
    {
        if (_camera == null) return;
        // Initialize left the camera object inactive, so it is woken for this render and put back
        // to sleep below.
        _camera.GameObject.SetActive(true);
        _camera.Enabled = true;
        _camera.TargetTexture = _renderTexture;
        // This one render must show the pictures now, not start them on workers and draw nothing.
        bool ahead = SvgPicture.RasterizeAhead;
        SvgPicture.RasterizeAhead = false;
        try { _camera.Render(); }
        finally { SvgPicture.RasterizeAhead = ahead; }
        // Detaches the texture so that the camera no longer draws into the picture the eraser is
        // about to copy.
        _camera.TargetTexture = null;
        _camera.Enabled = false;
        _camera.GameObject.SetActive(false);
        _eraserPainter?.CopyFromRenderTexture(_renderTexture);
    }

    public void ApplyBaseLayerIngredientWithoutAnimation(IceCreamIngredient ingredient)
    {
        ApplyIngredientConfig(ingredient.GetIngredientConfig());
        _ingredientBucket?.ResetBaseLayerIngredient();
        // Takes the same path as an animated filling, then jumps the transition to its end.
        _bucketTransition?.SetProgress(1f);
    }

    public void FakeApplyBaseLayerIngredient(IceCreamIngredient ingredient) => _ingredientBucket?.FakeTouchBaseLayerApplyButton(ingredient);

    // Digging.

    public bool IsInMaskArea(Vector3 point)
    {
        // Without a collider no point counts as inside, so nothing can be dug. The borders are
        // outside too: with X from 0 to 4, a point at 4 fails. Z is not looked at.
        if (_dragBallPlaneCollider == null) return false;
        var bounds = _dragBallPlaneCollider.Bounds;
        return bounds.Min.X < point.X && point.X < bounds.Max.X && bounds.Min.Y < point.Y && point.Y < bounds.Max.Y;
    }

    public Vector3 ClampInArea(Vector3 point)
    {
        if (_dragBallPlaneCollider == null) return point;
        var bounds = _dragBallPlaneCollider.Bounds;
        float z = _renderMesh != null ? _renderMesh.Transform.Position.Z : point.Z;
        // With X from 0 to 4, a point at 5 comes back at 4. Z is taken from the rendered mesh if
        // there is one, so the result lies on the bucket's surface.
        return new Vector3(Math.Clamp(point.X, bounds.Min.X, bounds.Max.X), Math.Clamp(point.Y, bounds.Min.Y, bounds.Max.Y), z);
    }

    private void HandleTouchBucket(KezRaycastHit hit)
    {
        // Digging needs a filled bucket, permission from outside, and no ingredient being applied
        // at that moment, since that would change the picture under the finger.
        if (!_hasInitializeBucket || !_canMakeBall || (_ingredientBucket != null && _ingredientBucket.IsInApplyFlow)) return;
        var point = new Vector3(hit.worldPosition.X, hit.worldPosition.Y, Transform.Position.Z);
        if (!IsInMaskArea(point)) return;
        _isInDragBall = true;
        _isNewBallArriveSize = false;
        // A ball left over from an earlier touch is taken up again at the size it had.
        if (CurrentDragBall == null) CreateMakingBall();
        var config = BallConfig;
        if (_makingBallDrag != null)
        {
            _makingBallDrag.OverrideDragPlane = _draggablePlane;
            // The handle sits above the finger by the configured offset, and the ball, as its
            // child, comes with it.
            _makingBallDrag.Transform.Position = new Vector3(point.X, point.Y + config.MakeBallOffsetY, point.Z - 1f);
            _makingBallDrag.Drag?.ForceStartDragging(hit);
            SubscribeHandle();
        }
        TriggerMakingBallSound();
        _makingBallCircleMove?.SetTargetNode(CurrentDragBall?.Transform);
        // A first dig at the spot of the ball, at base size. Its result is not used, so the touch
        // alone does not make the ball grow.
        _eraserPainter?.DigDitchAtPoint(new Ray(new Vector3(point.X, point.Y + config.MakeBallOffsetY, point.Z - 2f), new Vector3(0f, 0f, 1f)),
            config.IceCreamBallBaseSize * ERASE_PIXEL_PER_SIZE);
        // The ingredients are locked while a ball is dug; HandleHandleDragEnd unlocks them.
        _ingredientBucket?.SetForbidControl(true);
        if (_makingBallParticle != null && _mixture?.BaseLayerConfig is { } baseLayer) _makingBallParticle.StartColor = new MinMaxGradient(baseLayer.ParticleColor);
    }

    // The handle is subscribed once however many touches start on it.
    private void SubscribeHandle()
    {
        if (_makingBallDrag == null || _handleSubscribed) return;
        _makingBallDrag.AddOnItemDragging(HandleHandleDragging);
        _makingBallDrag.OnItemDragEnd += HandleHandleDragEnd;
        _handleSubscribed = true;
    }

    private void UnsubscribeHandle()
    {
        // The flag keeps removal matched to one earlier subscription, so calling this from several
        // clean-up paths does no harm.
        if (_makingBallDrag == null || !_handleSubscribed) return;
        _makingBallDrag.RemoveOnItemDragging(HandleHandleDragging);
        _makingBallDrag.OnItemDragEnd -= HandleHandleDragEnd;
        _handleSubscribed = false;
    }

    public void CreateMakingBall()
    {
        var template = BallConfig.MakingBallTemplate;
        // Without a template or a handle no ball comes about; CurrentDragBall stays null and the
        // move methods then do nothing.
        if (template == null || _makingBallDrag == null) return;
        var go = template.Instantiate(_makingBallDrag.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.SetActive(true);
        var ball = go.GetComponent<IceCreamBall>();
        if (ball == null) return;
        _currentDragBall = ball;
        ball.SetDragPlane(_draggablePlane);
        // The ball takes its look from the bucket's mixture as it is now, before ResetBucket can
        // clear that mixture.
        ball.CloneFromMixture(_mixture);
        ball.ResetPatternRepeat();
        ball.SetSize(BallConfig.IceCreamBallBaseSize);
        ball.CreatedFromBucket();
        ball.SetNeedPlayDraggingAnimator(true);
        ball.StartMaking();
        // Comes last, so the listener receives a ball that already has its look, size and making
        // state.
        _onCreateNewBall?.Invoke(ball);
    }

    /// <summary>
    /// Both this event and Update lead to the same method. Growth depends on the distance since the
    /// last call, so a second call in one frame without movement adds nothing.
    /// </summary>
    private void HandleHandleDragging(DraggableBase item) => UpdateMakingBallMove();

    protected override void Update() => UpdateMakingBallMove();

    public void UpdateMakingBallMove()
    {
        var ball = CurrentDragBall;
        if (!_isInDragBall || ball == null) return;
        var p = ball.Transform.Position;
        if (IsInMaskArea(p)) EraserBucketAndGrowBall(p);
        // Recorded outside the bucket too, so a ball coming back in counts only its last step and
        // not the whole way round.
        _currentDragBallOldPosition = p;
    }

    public void EraserBucketAndGrowBall(Vector3 p)
    {
        var ball = CurrentDragBall;
        if (ball == null) return;
        var config = BallConfig;
        float size = ball.GetSize();
        // Without a painter nothing counts as erased, so the ball does not grow.
        float erased = _eraserPainter?.DigDitchAtPoint(new Ray(p + new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, 1f)), size * ERASE_PIXEL_PER_SIZE) ?? 0f;
        var d = p - _currentDragBallOldPosition;
        float m = d.Magnitude;
        if (erased > 0f)
        {
            // Grows by distance, and only where ice cream was really removed: size 1 moved by 0.5
            // with a growth factor of 0.2 becomes 1.1, up to the configured maximum. Ground
            // already dug adds nothing and mutes the sound.
            size = Math.Min(config.IceCreamBallMaxSize, size + m * config.IceCreamBallGrowFactor);
            ball.SetSize(size);
            if (_makingSoundIsMute) UnMuteMakingSound();
        }
        else if (!_makingSoundIsMute) MuteMakingSound();
        // Caps the rolling of the surface, not the growth, which has already used the full
        // distance. At 20 per second and a frame of 0.02 seconds, a step of 1 scrolls by 0.4 in
        // the same direction.
        float limit = _limitScrollSpeed * Time.DeltaTime;
        if (m > limit) d = m > 0.00001f ? d / m * limit : Vector3.Zero;
        ball.ScrollByOffset(d);
        // Fires as the size passes the default, once per touch.
        if (!_isNewBallArriveSize && size > config.IceCreamBallDefaultSize)
        {
            _isNewBallArriveSize = true;
            _onNewBallArriveSize?.Invoke(ball);
        }
        if (_makingBallParticle != null) _makingBallParticle.Transform.Position = ball.Transform.Position;
    }

    private void HandleHandleDragEnd(DraggableBase item)
    {
        // Sound and lock are dealt with before the early return, so they are released even if the
        // ball has gone.
        StopMakingSound();
        _ingredientBucket?.SetForbidControl(false);
        var ball = CurrentDragBall;
        if (!_isInDragBall || ball == null) return;
        var config = BallConfig;
        float size = ball.GetSize();
        // A size exactly at the default is enough to finish here, although the notice during
        // digging needs a little more.
        if (size >= config.IceCreamBallDefaultSize)
        {
            // The finished ball leaves this handle, so its drags must no longer be followed; the
            // next touch subscribes again.
            UnsubscribeHandle();
            ball.FinishMaking();
            _onFinishBall?.Invoke(ball);
            ResetBucket();
            DebugMessageTips.Instance.SetMessage("");
            _isInDragBall = false;
            // Forgotten, not destroyed: the finish callback has taken the ball over, and keeping
            // the reference would let ReleaseMakingBall destroy it.
            _currentDragBall = null;
            return;
        }
        // An unfinished ball stays current and waits on the handle, which is brought back over the
        // bucket if it was let go outside.
        if (_makingBallDrag != null && !IsInMaskArea(_makingBallDrag.Transform.Position))
            _makingBallDrag.Transform.Position = ClampInArea(_makingBallDrag.Transform.Position);
        // Only a ball still below the show size starts the circling movement.
        if (size < config.BallCircleShowSize) _makingBallCircleMove?.Play();
    }

    // The digging sound.

    public void TriggerMakingBallSound()
    {
        // A sound already running is kept, so repeated touches do not stack sounds.
        if (_makingSoundID != 0) return;
        SoundManagerGame.StopSfx(0);
        // A new sound starts audible, so a mute left from the last one must not carry over.
        _makingSoundIsMute = false;
        _makingSoundID = SoundManagerGame.PlaySfx(_makingBallSound, Transform);
        _makingBallParticle?.Play();
    }

    public void StopMakingSound()
    {
        if (_makingSoundID != 0) SoundManagerGame.StopSfx(_makingSoundID, -1f);
        _makingSoundID = 0;
        _makingBallParticle?.Stop();
        if (_stopMakingSoundTimer != null) StopCoroutine(_stopMakingSoundTimer);
        _stopMakingSoundTimer = null;
    }

    public void MuteMakingSound()
    {
        // Digging calls this on each move that erases nothing; the guard keeps the fade from being
        // started again every time.
        if (_makingSoundIsMute) return;
        SoundManagerGame.MuteSfx(_makingSoundID, MuteFade);
        _makingSoundIsMute = true;
    }

    public void UnMuteMakingSound()
    {
        if (!_makingSoundIsMute) return;
        SoundManagerGame.UnMuteSfx(_makingSoundID, -1f);
        _makingSoundIsMute = false;
    }

    /// <summary>
    /// Covers only the handle's events; the bucket's touch handler, the ball and the sound are
    /// released in Uninitialize.
    /// </summary>
    protected override void OnDestroy() => UnsubscribeHandle();
}
