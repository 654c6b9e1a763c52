/*
 * Turns taps into balloons. DoPump counts strokes while Update times them from the first one; the
 * fifth stroke ends in BreakBalloon or a full release, and a delayed call started by each earlier
 * stroke ends in ReleaseBalloonNotFull if no other stroke comes. Each ending leads to ResetPump,
 * which draws the type, look and colour of the next balloon. These drawn values are shared state:
 * the nozzle shows them, and ReleaseBalloon hands them to the new Balloon before the reset
 * replaces them. A full balloon is also added to the activity and removed again when it reports
 * its end through OnBalloonDestroyed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// The hand pump: each tap is a stroke that swells and tilts the balloon on the nozzle. Five strokes let a full
/// balloon go, a two-second pause a half-filled one; five strokes in a rush burst it on the nozzle.
/// </summary>
public class Pump : SortedObject
{
    /// <summary>
    /// The burst window from the first stroke to the fifth. Strokes during the 0.16 s squash are ignored, so five
    /// counted strokes take at least 0.64 s: the window is wider than that, so tapping as fast as the pump takes bursts.
    /// </summary>
    public const float MAX_PUMP_TIME = 0.8f;
    public const float MAX_TAP_GAP_TIME = 2.0f;
    public const int MAX_TAP_COUNT = 5;
    public const float SquashScale = 0.4f;
    public const float SquashTime = 0.08f;
    public static readonly Vector3 NormalReleasePoint = new(4.42f, 2.92f, 0f);
    public const float NormalHolderY = 2.1f;
    // The long balloon of this art hangs on the nozzle like the round ones, so it sits and leaves where they do.
    public static readonly Vector3 ReshapableReleasePoint = NormalReleasePoint;
    public const float ReshapableHolderY = NormalHolderY;

    public Color[] _balloonColors = [];
    public BalloonFacade[] _normalFacades = [];
    public BalloonFacade[] _reshapableFacades = [];
    public Balloon.ExplodeAsset[] _explodeSvgAssets = [];
    public SvgRenderer? _svgRender;
    public FrameAnimator? _animator;
    public Transform? _pump;
    public Transform? _port;
    public Transform? _balloon;
    public GameObject? _balloonTemplate;
    public Transform? _balloonSpawer;
    public AudioClip? _releaseBalloonSound;
    public AudioClip? _breakBalloonSound;
    public AudioClip? _balloonDeflatSound;
    public AudioClip? _balloonInflatSound;

    public Color balloonColor = Color.White;
    public BalloonFacade? facade;
    public Balloon.BalloonType balloonType;
    public int tapCount;
    public bool isPumped;
    public float elapseTime;
    public Tween? pumpTween;
    public Tween? portScaleTween;
    public Tween? portRotTween;
    public Quaternion _orgRot = Quaternion.Identity;
    public Vector3 _orgScale = Vector3.One;
    public Vector3 _pumpScale;
    public BalloonActivity? _activity;
    private Tween? _notFullRelease;
    private Tween? _showLook;
    private bool _bursting;
    private KezRaycastReceiver? _receiver;

    public event Action<Balloon>? Released;

    public bool IsBursting => _bursting;

    protected override void Awake()
    {
        // The rest pose has to be stored before ResetPump runs below, because ResetPump writes it
        // back to the port.
        if (_port != null)
        {
            _orgRot = _port.LocalRotation;
            _orgScale = _port.LocalScale;
        }
        _activity = GetComponentInParent<BalloonActivity>() ?? FindFirstObjectByType<BalloonActivity>();
        _receiver = GetComponent<KezRaycastReceiver>();
        if (_receiver != null) _receiver.OnTouchAndRelease += OnTouched;
        ResetPump();
    }

    protected override void Update()
    {
        // Counts only from the first stroke until the reset or the burst, so idle time before a
        // balloon is begun doesn't matter.
        if (isPumped) elapseTime += Time.DeltaTime;
    }

    public void ResetPump()
    {
        // Rewinding puts the pump handle back to its unsquashed height even if a reset comes in
        // the middle of a stroke; the port gets its stored pose further down.
        pumpTween?.Rewind();
        portScaleTween?.Rewind();
        portRotTween?.Rewind();
        _bursting = false;
        if (_balloonColors.Length > 0) balloonColor = _balloonColors.RandomEntry();
        balloonType = EnumTools.GetRandomValue<Balloon.BalloonType>();
        bool reshapable = balloonType == Balloon.BalloonType.Reshapable;
        var looks = reshapable ? _reshapableFacades : _normalFacades;
        // Null when the list for the drawn type is empty; ShowLook and Balloon.Initialized then
        // leave the picture they already have.
        facade = looks.Length > 0 ? looks.RandomEntry() : null;
        if (_balloon != null)
        {
            var local = _balloon.LocalPosition;
            _balloon.LocalPosition = new Vector3(local.X, reshapable ? ReshapableHolderY : NormalHolderY, local.Z);
        }
        if (_balloonSpawer != null) _balloonSpawer.LocalPosition = reshapable ? ReshapableReleasePoint : NormalReleasePoint;
        elapseTime = 0f;
        tapCount = 0;
        isPumped = false;
        if (_port != null)
        {
            _port.LocalRotation = _orgRot;
            _port.LocalScale = _orgScale;
            _port.GameObject.SetActive(true);
        }
        // The nozzle takes the new look 0.01 s later, through ShowLook. Killing the waiting call
        // keeps two quick resets from running it twice.
        _showLook?.Kill();
        _showLook = Tween.DelayedCall(0.01f, ShowLook);
    }

    /// <summary>One stroke of the pump.</summary>
    public void DoPump()
    {
        // The squash goes down and back in 2 x 0.08 s, and strokes inside it are dropped before
        // they can count or restart the pause.
        if (_bursting || (pumpTween != null && pumpTween.IsPlaying)) return;
        // Each counted stroke restarts the two-second pause; without this the call from an earlier
        // stroke would release the balloon while it is still being pumped.
        CancelNotFullRelease();
        tapCount++;
        if (tapCount >= MAX_TAP_COUNT)
        {
            // Strokes one to four only inflate; the fifth decides. Reached 0.7 s after the first
            // stroke it bursts the balloon, at 1.2 s it releases a full one at scale 1, whatever
            // size the port has grown to.
            if (elapseTime <= MAX_PUMP_TIME) BreakBalloon();
            else ReleaseBalloon(Balloon.BalloonState.Full, balloonType, Vector3.One, _port != null ? _port.LocalRotation : Quaternion.Identity);
            return;
        }
        ActivitySounds.Play(_balloonInflatSound, Transform);
        _notFullRelease = Tween.DelayedCall(MAX_TAP_GAP_TIME, ReleaseBalloonNotFull);
        isPumped = true;
        if (_pump != null && (pumpTween == null || !pumpTween.IsPlaying))
            pumpTween = _pump.TweenScaleY(SquashScale, SquashTime).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InOutSine);
        if (_port == null) return;
        // Growth starts from the present scale, so a stroke that comes before the 0.3 s tween ends
        // adds to a part-grown size. With full tweens, a port resting at 0.2 goes to 0.4, 0.6, 0.8
        // and 1, where the clamp holds it.
        var scale = _port.LocalScale;
        portScaleTween = _port.TweenScale(new Vector3(Math.Clamp(scale.X + 0.2f, 0f, 1f), Math.Clamp(scale.Y + 0.2f, 0f, 1f), scale.Z), 0.3f).SetEase(Ease.OutSine);
        var euler = _port.LocalEulerAngles;
        float z = balloonType == Balloon.BalloonType.Normal ? euler.Z + 8f : euler.Z;
        // Angles within 10 degrees of zero snap to zero. A normal balloon at 340 turns to 348,
        // then 356 becomes 0; from there 8 snaps back to 0, so it stays upright.
        if (z > 350f || z < 10f) z = 0f;
        portRotTween = _port.TweenLocalRotate(new Vector3(euler.X, euler.Y, z), 0.2f).SetEase(Ease.InSine);
    }

    /// <summary>Bursts the balloon on the nozzle; the pump is ready again when the burst has played.</summary>
    public void BreakBalloon()
    {
        // Blocks strokes until ResetPump clears it, which happens when the animation ends, or at
        // once if there are no burst frames.
        _bursting = true;
        isPumped = false;
        if (_port != null) _port.GameObject.SetActive(false);
        ActivitySounds.Play(_breakBalloonSound, Transform);
        if (_animator != null && _explodeSvgAssets.Length > 0) _animator.Play(BurstSequence(_explodeSvgAssets.RandomEntry()), ResetPump);
        else ResetPump();
    }

    public void ReleaseBalloonNotFull()
    {
        _notFullRelease = null;
        ActivitySounds.Play(_balloonDeflatSound, Transform);
        // Read before the release, since ResetPump returns the port to its rest scale; the balloon
        // leaves at the size it was pumped to.
        _pumpScale = _port != null ? _port.LocalScale : Vector3.One;
        ReleaseBalloon(Balloon.BalloonState.NotFull, balloonType, _pumpScale, Quaternion.Identity);
    }

    public Balloon? ReleaseBalloon(Balloon.BalloonState state, Balloon.BalloonType type, Vector3 scale, Quaternion rotation)
    {
        if (_balloonTemplate == null) throw new InvalidOperationException("The pump " + GameObject.Name + " has no balloon template.");
        var copy = Instantiate(_balloonTemplate);
        copy.Transform.SetParent(null, true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = scale;
        copy.Transform.Position = _balloonSpawer != null ? _balloonSpawer.Position : Transform.Position;
        if (type == Balloon.BalloonType.Reshapable) copy.Transform.LocalRotation = rotation;
        // The copy must be active before Initialized, so that Balloon.Awake has found its touch
        // collider and receiver.
        copy.SetActive(true);
        var balloon = copy.GetComponent<Balloon>() ?? throw new InvalidOperationException("The balloon template " + _balloonTemplate.Name + " has no Balloon.");
        if (state == Balloon.BalloonState.NotFull)
        {
            // Five incremental loops of half a turn make 900 degrees in 5 x 0.35 = 1.75 s, just
            // inside the 2 s that the shrinking and the flight take.
            float turn = Random.Range(-1f, 1f) >= 0f ? 180f : -180f;
            copy.Transform.TweenLocalRotate(new Vector3(0f, 0f, turn), 0.35f, RotateMode.FastBeyond360).SetEase(Ease.OutSine).SetLoops(5, LoopType.Incremental);
            balloon.PlayeWave();
            copy.Transform.TweenScale(Vector3.Zero, 2f);
        }
        else
        {
            if (balloon.SvgRenderBall != null) _activity?.AddElement(balloon.SvgRenderBall);
            // Squaring favours small pushes: r = 0.05 gives -0.0025 and the strongest is about
            // -0.01, so the drift is slight and never to the right.
            float r = Random.Range(0f, 0.1f);
            balloon.AddHorizontalForce(-(r * r));
        }
        balloon.Initialized(this, state, type, facade, balloonColor);
        // Must follow Initialized, because the reset draws a new facade and balloonColor and the
        // released balloon would otherwise get the next one's look.
        ResetPump();
        ActivitySounds.Play(_releaseBalloonSound, Transform);
        Released?.Invoke(balloon);
        return balloon;
    }

    public void OnBalloonDestroyed(Balloon balloon)
    {
        if (_activity != null && balloon.SvgRenderBall != null) _activity.RemoveElement(balloon.SvgRenderBall);
    }

    /// <summary>A burst animation's frames as a sequence that plays once.</summary>
    public static FrameSequence BurstSequence(Balloon.ExplodeAsset asset) => new()
    {
        Name = "Burst",
        Frames = (asset._Assets ?? []).Cast<object>().ToList(),
        FrameRate = Balloon.BurstFrameRate,
        PlayMode = FramePlayMode.Once,
    };

    private void ShowLook()
    {
        _showLook = null;
        if (_svgRender == null) return;
        if (facade != null) _svgRender.Picture = facade.Graphic;
        _svgRender.Color = balloonColor;
    }

    private void CancelNotFullRelease()
    {
        _notFullRelease?.Kill();
        _notFullRelease = null;
    }

    private void OnTouched(KezRaycastHit hit) => DoPump();

    protected override void OnDestroy()
    {
        // Both delayed calls would otherwise run on a pump that has been destroyed.
        CancelNotFullRelease();
        _showLook?.Kill();
        if (_receiver != null) _receiver.OnTouchAndRelease -= OnTouched;
    }
}
