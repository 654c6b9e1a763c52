/*
 * Acts on messages rather than choosing itself: a touch asks the block with a try-click message,
 * and the click message that answers selects one sprayer and resets the others. While it sprays,
 * each update message aims it at the finger through Spray, and a stop message ends that through
 * StopSpray. Initialize has to run first, with the sprayer at its resting place, since it records
 * that position and the nozzle distance and only then subscribes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// An icing sprayer: chosen by a touch on it, it turns its nozzle towards the finger, stretches a little, squirts an
/// ink stream and plays its pouring sound while the finger paints; when unchosen it goes back to its resting place.
/// </summary>
public sealed class SprayPaintItem : Behaviour
{
    public const float STRETCHING_SIZE = 1.2f;
    public const float RESET_STRETCH_DURATION = 0.2f;
    public const float RESET_ROTATION_DURATION = 0.5f;
    public static readonly int ID_SQUEEZING = Animator.StringToHash("Squeezing");

    public SvgRenderer? _svgRenderer;
    public Transform? _selectedPoint;
    public Transform? _particlePoint;
    public KezRaycastReceiver? _receiver;
    public Transform? _nozzlePoint;
    public Animator? _animator;
    public Transform? _stretchingPivot;
    public float _stretchingSize = STRETCHING_SIZE;
    public SoundInfo? _pourFrostingSound;
    public SortedObject? _sortedObject;
    public SquidParticle? _squidParticle;

    private Vector3 _originPosition;
    private Tween? _moveTween;
    private Tween? _rotateTween;
    private bool _isSelected;
    private bool _isSprayingInternal;
    private bool _initialized;
    /// <summary>
    /// Squared, so Spray can compare it with the finger's squared distance directly.
    /// </summary>
    private float _sqDistOfPivotToNozzle;
    /// <summary>
    /// Handle of the running sound, or -1 when none is playing.
    /// </summary>
    private int _pourFrostingSoundId = -1;
    private bool _subscribed;

    /// <summary>
    /// The setter also drives the animator's squeezing state, so the flag should be changed through
    /// it and not through the backing field.
    /// </summary>
    public bool _isSpraying
    {
        get => _isSprayingInternal;
        set
        {
            _isSprayingInternal = value;
            _animator?.SetBool(ID_SQUEEZING, value);
        }
    }

    public bool IsSelected => _isSelected;

    public Vector3 OriginPosition => _originPosition;

    public int PourSoundId => _pourFrostingSoundId;

    public Transform StretchingPivot => _stretchingPivot ?? throw new InvalidOperationException(GameObject.Name + ": the sprayer has no stretching pivot.");

    public void Initialize(PaintEntry entry)
    {
        _initialized = true;
        var nozzle = _nozzlePoint ?? throw new InvalidOperationException(GameObject.Name + ": the sprayer has no nozzle point.");
        var d = nozzle.Position - Transform.Position;
        _sqDistOfPivotToNozzle = d.X * d.X + d.Y * d.Y;
        _isSelected = false;
        _originPosition = Transform.Position;
        if (_squidParticle != null)
        {
            _squidParticle.Initialized();
            if (_particlePoint != null) _squidParticle.SetParent(_particlePoint);
            var c = entry.PaintColor;
            _squidParticle.SetColor(new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f));
            _squidParticle.Stop();
        }
        if (_svgRenderer != null) _svgRenderer.Picture = entry.PainterSVG;
        Subscribe();
        _sortedObject?.InitializeSorting();
    }

    protected override void OnEnable()
    {
        // The first OnEnable can come before Initialize; Initialize then subscribes itself, and
        // this call serves later re-enabling.
        if (_initialized) Subscribe();
    }

    protected override void OnDisable()
    {
        if (_initialized) Unsubscribe();
        _moveTween?.Kill();
        _moveTween = null;
        _rotateTween?.Kill();
        _rotateTween = null;
        // The stretch tween is kept in no field, so it is found by its target.
        if (_stretchingPivot != null) Tween.KillTarget(_stretchingPivot);
        StopPourSound();
    }

    protected override void OnDestroy() => Unsubscribe();

    // Paused or resumed: the whole stop runs, whatever was going on.
    protected override void OnApplicationPause(bool paused)
    {
        // Set to true only so that StopSpray gets past its early return, even if the sprayer was
        // idle.
        _isSpraying = true;
        StopSpray();
    }

    private void Subscribe()
    {
        // Initialize and OnEnable may both get here; the flag keeps each message from being
        // handled twice.
        if (_subscribed) return;
        _subscribed = true;
        if (_receiver != null) _receiver.OnTouch += OnTouched;
        MessageCenter.Instance.AddEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Click_Sprayer, ClickSprayer);
        MessageCenter.Instance.AddEventListener<Vector2>(MessageID.Jobs_Kitchen_Update_Spray, Spray);
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (_receiver != null) _receiver.OnTouch -= OnTouched;
        MessageCenter.Instance.RemoveEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Click_Sprayer, ClickSprayer);
        MessageCenter.Instance.RemoveEventListener<Vector2>(MessageID.Jobs_Kitchen_Update_Spray, Spray);
        MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
    }

    private void OnTouched(KezRaycastHit hit) => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Try_Click_Sprayer, this);

    /// <summary>
    /// Each subscribed sprayer gets this message, so choosing one also sends the others back to
    /// rest.
    /// </summary>
    public void ClickSprayer(SprayPaintItem item)
    {
        if (ReferenceEquals(item, this)) Select();
        else Unselect();
    }

    private void Select()
    {
        _isSelected = true;
        StartSpray();
        // Order 1 puts the chosen sprayer in front of its neighbours, which Unselect puts at 0.
        _sortedObject?.SetSortingLayerValueAndOrder(Depth.FRONT, _sortedObject.GetSortingLayer(), 1);
    }

    private void Unselect()
    {
        _isSelected = false;
        _isSpraying = false;
        ResetPosition();
        ResetRotation();
        _sortedObject?.SetSortingLayerValueAndOrder(Depth.FRONT, _sortedObject.GetSortingLayer(), 0);
        StopPourSound();
    }

    private void StartSpray()
    {
        if (!_isSelected) return;
        _isSpraying = true;
        // A return turn still running from the last stop would fight the aiming in Spray.
        _rotateTween?.Kill();
        if (_pourFrostingSound != null) _pourFrostingSoundId = SoundManagerGame.PlaySfx(_pourFrostingSound, Transform);
    }

    private void ResetPosition()
    {
        _moveTween?.Kill();
        var p = Transform.Position;
        // The time comes from the distance left to travel, not from a fixed duration.
        float time = TweenerHelper.GetMoveTime(new Vector2(p.X, p.Y), new Vector2(_originPosition.X, _originPosition.Y));
        _moveTween = Transform.TweenMove(_originPosition, time);
    }

    private void ResetRotation()
    {
        _rotateTween?.Kill();
        _rotateTween = Transform.TweenRotate(Vector3.Zero, RESET_ROTATION_DURATION);
    }

    /// <summary>Aims the nozzle at the finger's screen point, stretches towards it and shows the splash there.</summary>
    public void Spray(Vector2 target)
    {
        if (!_isSpraying) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(target.X, target.Y, 0f));
        var own = Transform.Position;
        var d = new Vector2(world.X - own.X, world.Y - own.Y);
        float s = d.X * d.X + d.Y * d.Y;
        float length = MathF.Sqrt(s);
        // A finger right on the pivot has no direction; the zero vector avoids a division by zero
        // and gives an angle of 0.
        var direction = length > 0.00001f ? d / length : Vector2.Zero;
        float angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        // The 90 degrees are there because the nozzle points down at rest. A finger straight below
        // gives -90 + 90 = 0, no turn; one to the right gives 0 + 90, which swings the nozzle to
        // the right.
        Transform.EulerAngles = new Vector3(0f, 0f, angle + 90f);
        bool beyondNozzle = s >= _sqDistOfPivotToNozzle;
        // The ratio is of squared distances, so it grows faster than the distance. With the nozzle
        // 2 units away, a finger at 2.1 gives 4.41 / 4, about 1.1, and one at 2.5 gives 1.56,
        // capped at 1.2 by default. A finger nearer than the nozzle leaves the last stretch in
        // place.
        if (beyondNozzle && _stretchingPivot != null)
            _stretchingPivot.LocalScale = new Vector3(1f, MathF.Min(s / _sqDistOfPivotToNozzle, _stretchingSize), 1f);
        if (_squidParticle == null) return;
        _squidParticle.SetPosition(target);
        if (!_squidParticle.IsPlaying()) _squidParticle.PlayOnlySplashFX();
        // The stream needs room between nozzle and finger; closer in, only the splash is shown.
        _squidParticle.ActivateStream(beyondNozzle);
    }

    public void StopSpray()
    {
        // Stop messages arrive repeatedly while a cake is dragged; without this check each would
        // restart the return tweens. The sprayer stays selected and in front until another one is
        // clicked.
        if (!_isSpraying) return;
        _isSpraying = false;
        ResetRotation();
        if (_stretchingPivot != null)
        {
            // Removes an earlier stretch tween, so that two don't scale the pivot at once.
            Tween.KillTarget(_stretchingPivot);
            _stretchingPivot.TweenScale(Vector3.One, RESET_STRETCH_DURATION);
        }
        _squidParticle?.Stop();
        StopPourSound();
    }

    private void StopPourSound()
    {
        if (_pourFrostingSoundId == -1) return;
        SoundManagerGame.StopSfx(_pourFrostingSoundId);
        _pourFrostingSoundId = -1;
    }
}
