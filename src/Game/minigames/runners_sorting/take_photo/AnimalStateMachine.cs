/*
 * Lets an animal be photographed by a tap and makes it bark near the photographer. Initialize
 * hooks the touch receiver and looks up the photographer; a tap then closes the shared
 * TakePhotoController.CanInput gate and reports the animal's type through OnTakePhoto. Update
 * drives Step, which subclasses extend with their own appearing and moving, and OnDestroy unhooks
 * the touch through Dispose.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>An animal that can be photographed once by a tap and barks now and then when the photographer is near.</summary>
public class AnimalStateMachine : Behaviour
{
    [SerializeField] protected AnimalTypeEnum _animalType;
    [SerializeField] protected KezRaycastReceiver? _tapable;
    [SerializeField] protected Renderer? _takePhotoIcon;
    [SerializeField] protected SoundInfo? _barkSoundInfo;
    [SerializeField] protected float _bravikDistance = 5f;
    [SerializeField] protected float _intervalTime = 5f;
    public Action<AnimalTypeEnum>? OnTakePhoto;
    protected Transform? _bravikTransform;
    protected float _time;
    protected Collider2D? _collider;
    private bool _listening;

    public AnimalTypeEnum AnimalType => _animalType;

    public KezRaycastReceiver? Tapable => _tapable;

    public Renderer? TakePhotoIcon => _takePhotoIcon;

    /// <summary>Raised each time the animal barks.</summary>
    public event Action? OnBark;

    public virtual void Initialize(bool showIcon)
    {
        if (_takePhotoIcon != null) _takePhotoIcon.Enabled = showIcon;
        // Fetched before SetTapableState, which switches this collider together with the receiver.
        _collider = _tapable?.GetComponent<Collider2D>();
        SetTapableState(true);
        // Keeps a repeated Initialize from adding the handler twice; Dispose clears the flag so
        // that a later one can hook it again.
        if (_tapable != null && !_listening)
        {
            _tapable.OnTouch += OnTouch;
            _listening = true;
        }
        _bravikTransform = FindFirstObjectByType<BravikStateMachine>()?.Transform;
        _time = 0f;
    }

    public void SetTapableState(bool enable)
    {
        if (_tapable != null) _tapable.Enabled = enable;
        if (_collider != null) _collider.Enabled = enable;
    }

    public void DisableTakePhotoIcon()
    {
        if (_takePhotoIcon != null) _takePhotoIcon.Enabled = false;
    }

    public virtual void Dispose()
    {
        if (_tapable != null && _listening) _tapable.OnTouch -= OnTouch;
        _listening = false;
    }

    protected virtual void OnTouch(KezRaycastHit hit)
    {
        if (!TakePhotoController.CanInput) return;
        // Shut before the callback runs, because the controller sets it back to true inside that
        // callback when it refuses the photo.
        TakePhotoController.CanInput = false;
        SetTapableState(false);
        OnTakePhoto?.Invoke(_animalType);
    }

    /// <summary>Barks when the photographer is within reach horizontally, at most once per interval.</summary>
    protected virtual void Step(float deltaTime)
    {
        _time += deltaTime;
        // The timer keeps growing while the photographer is away, so after 12 seconds alone the
        // animal barks on the first step within reach.
        if (_time <= _intervalTime || _bravikTransform == null) return;
        if (MathF.Abs(Transform.Position.X - _bravikTransform.Position.X) >= _bravikDistance) return;
        _time = 0f;
        if (_barkSoundInfo != null) SoundManagerGame.PlaySfx(_barkSoundInfo, Transform);
        OnBark?.Invoke();
    }

    protected override void Update() => Step(Time.DeltaTime);

    protected override void OnDestroy() => Dispose();
}
