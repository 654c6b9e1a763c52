/*
 * Runs one balloon from its release until its object is destroyed. Pump.ReleaseBalloon activates a
 * copy and calls Initialized, which either gives the first push of the lift that FixedUpdate keeps
 * up, or sends the balloon off through FlyAway. A full balloon ends by OnTap, reached from a touch
 * or a collision with a block, then PlayEffect, then CleanBalloon, which reports back to the pump.
 * A half-filled one ignores both and is destroyed at the end of its path. _balloonState picks the
 * branch, and _balloonType says whether the next tap reshapes or bursts.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// A released balloon: a full one floats on a steady force and a tap reshapes or bursts it; a half-filled one spins,
/// shrinks and flies off along a wavy path.
/// </summary>
public class Balloon : Behaviour, ICollisionHandler2D
{
    public enum BalloonState
    {
        Full = 0,
        NotFull = 1,
    }

    public enum BalloonType
    {
        Normal = 0,
        Reshapable = 1,
    }

    /// <summary>The frames of one burst animation.</summary>
    [Serializable]
    public struct ExplodeAsset
    {
        public SvgPicture[] _Assets;
    }

    public const float MIN_RANDOM_FORCE_INCREMENT = 0.3f;
    public const float MAX_RANDOM_FORCE_INCREMENT = 1.0f;
    public const int BALLOON_PATH_SIZE = 5;
    public const float BALLOON_EXPLOSION_LIFETIME = 2.0f;
    public const string LEGO_LAYER_NAME = "Lego";
    public const float BurstFrameRate = 16f;

    public BalloonFacade[] _reshapableFacades = [];
    public ExplodeAsset[] _explodeSvgAssets = [];
    public FrameAnimator? _explodeAnimator;
    public FrameAnimator? _waveAnimator;
    public SvgRenderer? _svgRenderBall;
    public SvgRenderer? _svgRenderFlat;
    public Rigidbody2D? _rigidbody;
    public EffectController? _effect;
    public CapsuleCollider2D? _collider;
    public float force = 1f;
    public AudioClip? _breakBalloonSound;
    public AudioClip? _balloonTransSound;
    public float _additionalCollisionDistanceForTouchDetection = 1.6f;
    public BalloonState _balloonState;
    public BalloonType _balloonType;
    public Vector3 _forceDirection = new(0f, 1f, 0f);
    public Pump? _pump;
    public int _legoLayerID = -1;
    public CapsuleCollider2D? _touchCollider;
    private Tween? _cleanCall;
    private KezRaycastReceiver? _receiver;

    public SvgRenderer? SvgRenderBall => _svgRenderBall;

    public BalloonState State => _balloonState;

    public BalloonType Type => _balloonType;

    protected override void Awake()
    {
        _touchCollider = GetComponent<CapsuleCollider2D>();
        _legoLayerID = LayerMask.NameToLayer(LEGO_LAYER_NAME);
        _receiver = GetComponent<KezRaycastReceiver>();
        if (_receiver != null) _receiver.OnTouchAndRelease += OnTouched;
    }

    /// <summary>
    /// Awake must have run first, because UpdateColliders sizes the _touchCollider that Awake
    /// finds. A null facade keeps the template's own picture and collider sizes.
    /// </summary>
    public void Initialized(Pump pump, BalloonState state, BalloonType type, BalloonFacade? facade, Color color)
    {
        _pump = pump;
        if (_svgRenderBall != null && facade != null) _svgRenderBall.Picture = facade.Graphic;
        if (facade != null) UpdateColliders(facade.ColliderSize, facade.ColliderOffset);
        if (_touchCollider != null) _touchCollider.IsTrigger = true;
        if (_svgRenderBall != null) _svgRenderBall.Color = color;
        if (_svgRenderFlat != null) _svgRenderFlat.Color = color;
        _balloonState = state;
        _balloonType = type;
        if (state == BalloonState.NotFull) FlyAway();
        else
        {
            _forceDirection = new Vector3(0f, 1f, 0f);
            _rigidbody?.AddForce(new Vector2(0f, 1f) * Random.Range(MIN_RANDOM_FORCE_INCREMENT, MAX_RANDOM_FORCE_INCREMENT));
        }
    }

    protected override void FixedUpdate()
    {
        // Freeze makes the body kinematic, so a bursting balloon gets no more lift. The push is
        // scaled by the step length: force 1 at a 0.02 s step adds 0.02.
        if (_rigidbody == null || _balloonState != BalloonState.Full || _rigidbody.BodyType != RigidbodyType2D.Dynamic) return;
        _rigidbody.AddForce(new Vector2(_forceDirection.X, _forceDirection.Y) * force * Time.FixedDeltaTime);
    }

    public void UpdateColliders(Vector2 size, Vector2 offset)
    {
        if (_collider != null)
        {
            _collider.Size = size;
            _collider.Offset = offset;
        }
        if (_touchCollider == null) return;
        // The extra is added to the whole width and height, so half of it lands on each side: a 1
        // by 1.5 body with 1.6 extra gets a 2.6 by 3.1 touch area.
        float extra = _additionalCollisionDistanceForTouchDetection;
        _touchCollider.Size = new Vector2(size.X + extra, size.Y + extra);
        _touchCollider.Offset = offset;
    }

    public void AddHorizontalForce(float amount) => _rigidbody?.AddForce(new Vector2(amount, 0f), ForceMode2D.Impulse);

    /// <summary>The balloon has burst; it ignores taps and blocks until it is cleaned up.</summary>
    public bool IsBursting { get; private set; }

    public void OnTap()
    {
        if (IsBursting) return;
        if (_balloonType == BalloonType.Reshapable)
        {
            if (_reshapableFacades.Length > 0)
            {
                var facade = _reshapableFacades.RandomEntry();
                if (_svgRenderBall != null) _svgRenderBall.Picture = facade.Graphic;
                UpdateColliders(facade.ColliderSize, facade.ColliderOffset);
            }
            // Turning Normal limits the reshape to one tap; the next one falls through to the
            // burst.
            _balloonType = BalloonType.Normal;
            ActivitySounds.Play(_balloonTransSound, Transform);
            return;
        }
        // Set before the animation starts, so that a tap or block arriving while it plays can't
        // start a second burst.
        IsBursting = true;
        Freeze();
        if (_explodeAnimator != null && _explodeSvgAssets.Length > 0)
            _explodeAnimator.Play(Pump.BurstSequence(_explodeSvgAssets.RandomEntry()), PlayEffect);
        else PlayEffect();
        ActivitySounds.Play(_breakBalloonSound, Transform);
    }

    /// <summary>After the burst animation: the balloon is gone from sight and is cleaned up a little later.</summary>
    public void PlayEffect()
    {
        if (_svgRenderBall != null) _svgRenderBall.Enabled = false;
        var first = GetComponent<Collider2D>();
        if (first != null) first.Enabled = false;
        _effect?.Play(0f);
        // A call already waiting is killed first, so that CleanBalloon runs once, 2 seconds after
        // the latest call.
        _cleanCall?.Kill();
        _cleanCall = Tween.DelayedCall(BALLOON_EXPLOSION_LIFETIME, CleanBalloon);
    }

    public void CleanBalloon()
    {
        _pump?.OnBalloonDestroyed(this);
        Destroy(GameObject);
    }

    public void PlayeWave()
    {
        if (_svgRenderBall != null) _svgRenderBall.Enabled = false;
        if (_waveAnimator == null) return;
        if (_svgRenderFlat != null) _svgRenderFlat.Enabled = true;
        if (_waveAnimator.Sequences.Count > 0) _waveAnimator.Play(_waveAnimator.Sequences[0]);
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (_balloonState != BalloonState.Full || collision.Collider.GameObject.Layer != _legoLayerID) return;
        // A block bursts even a reshapable balloon, without the reshape step.
        _balloonType = BalloonType.Normal;
        OnTap();
    }

    private void OnTouched(KezRaycastHit hit)
    {
        if (_balloonState == BalloonState.Full) OnTap();
    }

    /// <summary>
    /// Takes the balloon out of physics: kinematic ends the effect of forces, zero velocity stops
    /// the drift a kinematic body would keep, and the trigger stops it from pushing blocks.
    /// </summary>
    private void Freeze()
    {
        if (_rigidbody != null) _rigidbody.BodyType = RigidbodyType2D.Kinematic;
        if (_rigidbody != null) _rigidbody.Velocity = Vector2.Zero;
        if (_collider != null) _collider.IsTrigger = true;
    }

    private void FlyAway()
    {
        Freeze();
        var start = Transform.Position;
        var camera = Camera.Main;
        // From the right half of the screen, or without a camera, side is 1 and end lies 15 units
        // to the left; from the left half it lies 15 to the right.
        float side = camera == null || camera.WorldToScreenPoint(start).X >= Screen.Width / 2f ? 1f : -1f;
        float rise = Random.Range(10f, 15f);
        var end = new Vector3(start.X - 15f * side, start.Y + rise, start.Z);
        var points = new Vector3[BALLOON_PATH_SIZE];
        for (int i = 0; i < BALLOON_PATH_SIZE; i++)
        {
            // h runs 0, 0.2, 0.4, 0.6, 0.8, so the last point is based four fifths of the way to
            // end. Even points are pushed back and up, odd ones forward and down, which makes the
            // wave. With start (0, 0), side 1 and rise 10, point 4 starts at (-12, 8) and ends
            // with X in -11 to -10 and Y in 9 to 11.
            float h = i / (float)BALLOON_PATH_SIZE;
            var point = start + (end - start) * h;
            float l = i % 2 == 0 ? 1f : -1f;
            point.X += side * l * Random.Range(1f, 2f);
            point.Y += l * Random.Range(1f, 3f);
            points[i] = point;
        }
        // CleanBalloon is not needed here: the pump adds only full balloons to the activity, so
        // there is no element to remove.
        Transform.TweenPath(points, 2f, PathType.CatmullRom).SetEase(Ease.OutSine).OnComplete(() => Destroy(GameObject));
    }

    protected override void OnDestroy()
    {
        _cleanCall?.Kill();
        if (_receiver != null) _receiver.OnTouchAndRelease -= OnTouched;
    }
}
