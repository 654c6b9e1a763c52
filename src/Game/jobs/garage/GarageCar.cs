/*
 * Carries one car from dressing to driving. While it is dressed, callers set the body texture and
 * toggle the car and wheel colliders; InitializeRunCar then seats the driver, turns those
 * colliders off and starts listening for touches. A touch sets the driving flag, and Update turns
 * that flag into a speed that ramps up or down and is reported through OnCarRun. Releases are
 * checked one frame later, and Dispose ends the drive.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The car model on the root of every car template: it wears the painted picture, switches its colliders for the
/// dressing steps, knows whether every wheel position holds a wheel, and drives while the child holds it.
/// </summary>
public class GarageCar : Behaviour
{
    public static readonly int MainTexPropertyID = Shader.PropertyToID("_MainTex");
    private const float SpeedRamp = 2f;
    private const float SoundFade = 0.5f;

    public SpriteRenderer? _bodyRenderer;
    public float _bodyWidth = 6f;
    public Collider2D? _carCollider;
    public List<Collider2D> _wheelCollider = new();
    public Animator? _carAnimation;
    public KezRaycastReceiver? _raycastReceiver;
    public Collider2D? _tapCollider;
    public Transform? _bravikRoot;
    public SoundInfo? _drivingCarSound;
    public Action<float>? OnCarRun;

    private List<RotateObject> _rotateObjects = new();
    /// <summary>
    /// Handle of the engine sound now playing; -1 means none.
    /// </summary>
    private int _soundId = -1;
    private Animator? _bravikAnimation;
    private GameObject? _bravik;
    private bool _drivingCar;
    private float _speed;
    private bool _subscribed;
    private Texture2D? _bodyTexture;

    /// <summary>
    /// A position counts as filled when its collider's transform has a child. Null entries count as
    /// filled, and an empty list gives true.
    /// </summary>
    public bool HaveWheel => _wheelCollider.All(static c => c == null || c.Transform.ChildCount > 0);

    public bool IsDriving => _drivingCar;

    public float Speed => _speed;

    public GameObject? Bravik => _bravik;

    public Texture2D? BodyTexture => _bodyTexture;

    protected override void Awake()
    {
        // Animation, spinning parts and the tap collider stay off so that the car stands still and
        // ignores driving touches until InitializeRunCar.
        if (_carAnimation != null) _carAnimation.Enabled = false;
        _rotateObjects = GetComponentsInChildren<RotateObject>().ToList();
        foreach (var spinning in _rotateObjects) spinning.Enabled = false;
        if (_tapCollider != null) _tapCollider.Enabled = false;
    }

    /// <summary>The painted picture becomes the body; the body sprite keeps its size in world units.</summary>
    public void SetModelTexture(Texture2D savedTexture)
    {
        _bodyTexture = savedTexture;
        if (_bodyRenderer == null) return;
        // The second argument is pixels per unit, so a 1200 pixel wide picture on a width of 6
        // gives 200 and comes out 6 units wide. The floor of 0.01 prevents a division by zero.
        _bodyRenderer.Sprite = Sprite.Create(savedTexture, savedTexture.Width / MathF.Max(_bodyWidth, 0.01f));
    }

    public void CarCollider(bool state)
    {
        if (_carCollider != null) _carCollider.Enabled = state;
    }

    public void WheelCollider(bool state)
    {
        foreach (var collider in _wheelCollider)
            if (collider != null) collider.Enabled = state;
    }

    public void InitializeRunCar(Template? bravikPrefab, Texture? bravikOutfit)
    {
        _speed = 0f;
        if (bravikPrefab != null && _bravikRoot != null)
        {
            _bravik = bravikPrefab.Instantiate(_bravikRoot);
            _bravikAnimation = _bravik.GetComponentInChildren<Animator>();
            if (bravikOutfit != null)
                foreach (var renderer in _bravik.GetComponentsInChildren<MeshRenderer>())
                    if (renderer.SharedMaterial != null) renderer.SharedMaterial.MainTexture = bravikOutfit;
        }
        Subscribe();
        // The dressing colliders go off before the tap collider comes on, leaving the latter to
        // receive the driving touches.
        CarCollider(false);
        WheelCollider(false);
        if (_tapCollider != null) _tapCollider.Enabled = true;
        if (_carAnimation != null) _carAnimation.Enabled = true;
    }

    private void Subscribe()
    {
        // The flag keeps a repeated call from attaching the handlers twice, which would start two
        // release checks for one lift.
        if (_subscribed) return;
        _subscribed = true;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += OnTouch;
            _raycastReceiver.OnTouching += OnTouching;
            _raycastReceiver.OnTouchAndRelease += OnTouchAndRelease;
        }
        // The receiver reports touches on the car only; the global event also catches a finger
        // that slid off before lifting.
        KezInput.Instance.OnTouchUp += KezInputHandleOnPaintRelease;
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnTouch;
            _raycastReceiver.OnTouching -= OnTouching;
            _raycastReceiver.OnTouchAndRelease -= OnTouchAndRelease;
        }
        // Existing can be null, so teardown goes on when there is no input object left to detach
        // from.
        var input = KezInput.Existing;
        if (input != null) input.OnTouchUp -= KezInputHandleOnPaintRelease;
    }

    /// <summary>
    /// Ends driving for good. A finger still on the car would never lift for it again, so the engine and the rocking
    /// stop here rather than running on until the car is gone.
    /// </summary>
    public void Dispose()
    {
        Unsubscribe();
        // The wheels stop at once here, while Update still runs the speed down to zero and reports
        // it.
        foreach (var spinning in _rotateObjects)
            if (spinning != null) spinning.Enabled = false;
        StopDriving();
        _bravikAnimation?.SetTrigger("Hi");
    }

    private void StopDriving()
    {
        if (_soundId != -1) SoundManagerGame.StopSfx(_soundId, SoundFade);
        _soundId = -1;
        if (_carAnimation != null) _carAnimation.Enabled = false;
        _drivingCar = false;
    }

    public void OnTouch(KezRaycastHit hit)
    {
        if (_carAnimation != null)
        {
            _carAnimation.Enabled = true;
            _carAnimation.Play("Run");
        }
        // Collected again on each touch because wheels mounted after Awake are missing from the
        // first list; inactive objects are included.
        _rotateObjects = GetComponentsInChildren<RotateObject>(true).ToList();
        foreach (var spinning in _rotateObjects) spinning.Enabled = true;
        // The old sound is faded out before its handle is overwritten, since afterwards nothing
        // could stop it.
        if (_soundId != -1) SoundManagerGame.StopSfx(_soundId, SoundFade);
        _soundId = SoundManagerGame.PlaySfx(_drivingCarSound, SoundManagerGame.Instance?.Transform);
        _drivingCar = true;
    }

    public void OnTouching(KezRaycastHit hit)
    {
        // A finger that slides onto the car gets no OnTouch, so its first touching event starts
        // the drive instead.
        if (!_drivingCar) OnTouch(hit);
    }

    public void OnTouchAndRelease(KezRaycastHit hit) => StartCoroutine(DelayCheckTouchState(hit));

    public void KezInputHandleOnPaintRelease(KezTouch touch) => StartCoroutine(DelayCheckTouchState(default));

    /// <summary>One frame after a release: a finger still on the screen keeps the car going.</summary>
    public IEnumerator DelayCheckTouchState(KezRaycastHit hit)
    {
        yield return null;
        // The count covers the whole screen, not just the car: with two fingers down, lifting one
        // leaves 1 and the car drives on.
        if (KezInput.TouchCount < 1)
        {
            StopDriving();
            yield break;
        }
        KezLogger.Log("GarageCar", "touches still down: " + KezInput.TouchCount);
    }

    protected override void Update()
    {
        // At 2 per second the speed climbs from 0 to full in about half a second and falls as
        // fast; a frame of 0.02 s changes it by 0.04.
        float step = SpeedRamp * Time.DeltaTime;
        if (_drivingCar)
        {
            if (_speed < 1f) _speed += step;
            OnCarRun?.Invoke(_speed);
            return;
        }
        if (_speed > 0f)
        {
            _speed -= step;
            OnCarRun?.Invoke(_speed);
            return;
        }
        // Reached only once the speed has run out, so the wheels keep turning while the car rolls
        // to a halt.
        foreach (var spinning in _rotateObjects)
            if (spinning != null) spinning.Enabled = false;
    }

    protected override void OnDestroy()
    {
        // A release check may still be waiting for its frame and must not run on a destroyed car.
        StopAllCoroutines();
        Unsubscribe();
    }
}
