using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Menu;

/// <summary>
/// The game's button: a click sound through the game's sound manager on every tap, a press bounce, a gate that refuses
/// clicks while a framework screen, a parents' gate or an input block is up, a per-button and per-group block after
/// each accepted click, and on a click a message id, invokable actions and two click events.
/// </summary>
public class UiButton : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float BLOCK_INPUT_AFTER_PRESSING_BUTTON = 0.5f;
    public const float BOUNCE_SCALE = 1.2f;
    public const float BOUNCE_DURATION = 0.2f;
    public const float BUTTON_APPEAR_Duration = 0.5f;
    private const string LogTag = "UiButton";

    private static readonly PerEngineState<List<int>> _disabledGroupsState = new();

    [SerializeField] private SoundInfo? _clickSound;
    private int _clickSoundFrame = -1;
    [SerializeField] private bool _activeBounce;
    [SerializeField] private Transform? _bounceTrans;
    [SerializeField] protected float _disableDuration = -1f;
    [SerializeField] protected int _disableGroup = -1;
    [SerializeField] private int _clickId;
    [SerializeField] private Invokable?[] _invokables = Array.Empty<Invokable?>();
    [SerializeField] private UiEvent _onClick = new();
    [SerializeField] private bool _activeHideButton;

    private Vector3 _cachedScale = Vector3.One;
    private Tween? _bounceTween;
    private Tween? _buttonAppearTween;
    private float _elapse;
    private bool _clickedTheButton;
    private bool _allowToClick = true;
    private bool _subscribedToTouches;

    // The click-group entries this button put in the shared list; only these are ever taken out by it.
    private readonly List<int> _heldGroups = new();

    public event Action? OnClickEvent;

    /// <summary>The click groups blocked now; a group stands once per blocked click.</summary>
    public static List<int> DisabledGroups => _disabledGroupsState.Value;

    public bool CanBeClicked => !DisabledGroups.Contains(_disableGroup) && _allowToClick;

    public bool ActiveBounce { get => _activeBounce; set => _activeBounce = value; }

    public int ClickId { get => _clickId; set => _clickId = value; }

    public float DisableDuration { get => _disableDuration; set => _disableDuration = value; }

    public int DisableGroup { get => _disableGroup; set => _disableGroup = value; }

    public SoundInfo? ClickSound { get => _clickSound; set => _clickSound = value; }

    public Transform? BounceTransform { get => _bounceTrans; set => _bounceTrans = value; }

    public UiEvent OnClick => _onClick;

    public Invokable?[] Invokables { get => _invokables; set => _invokables = value ?? Array.Empty<Invokable?>(); }

    public bool ActiveHideButton { get => _activeHideButton; set => _activeHideButton = value; }

    protected override void Awake()
    {
        if (_activeBounce && EngineObject.IsAlive(_bounceTrans)) _cachedScale = _bounceTrans!.LocalScale;
    }

    protected override void Start()
    {
        if (!_activeHideButton) return;
        KezInput.Instance.OnTouchDown += HandleTouchDown;
        KezInput.Instance.OnTouchUp += HandleTouchUp;
        _subscribedToTouches = true;
    }

    protected override void OnEnable()
    {
        if (_activeBounce && EngineObject.IsAlive(_bounceTrans)) _bounceTrans!.LocalScale = _cachedScale;
    }

    protected override void OnDisable()
    {
        // A disabled button runs no frames, so a block it holds (also the one-frame block of no duration) ends now.
        if (!_allowToClick) EndBlock();
        if (_activeBounce) _bounceTween?.Kill();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        DoClickSound();
        if (CanBePressed()) DoClick(eventData);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _clickedTheButton = true;
        if (!_activeBounce || !EngineObject.IsAlive(_bounceTrans)) return;
        _bounceTween?.Kill();
        _bounceTween = _bounceTrans!.TweenScale(_cachedScale * BOUNCE_SCALE, BOUNCE_DURATION);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _clickedTheButton = false;
        if (!_activeBounce || !EngineObject.IsAlive(_bounceTrans)) return;
        _bounceTween?.Kill();
        _bounceTween = _bounceTrans!.TweenScale(_cachedScale, BOUNCE_DURATION);
    }

    /// <summary>Lets code click the button as a finger would.</summary>
    public void OnPointerClickByOutside()
    {
        DoClickSound();
        if (CanBePressed()) DoClick();
    }

    public bool CanBePressed()
    {
        if (KezBase.IsOnScreen)
        {
            KezLogger.LogError(LogTag, "KezBase.IsOnScreen");
            return false;
        }
        if (KezParentsLockManager.IsActiveAndVisible)
        {
            KezLogger.LogError(LogTag, "KezParentsLockManager.IsActiveAndVisible");
            return false;
        }
        var gate = ZunInputManager.Instance;
        if (EngineObject.IsAlive(gate) && !gate!.IsEnableInput())
        {
            KezLogger.LogError(LogTag, "ZunInputManager.Instance.IsEnableInput()");
            return false;
        }
        if (_disableDuration <= 0f) return true;
        if (!CanBeClicked)
        {
            KezLogger.LogError(LogTag, "ZunInputManager.Instance.IsEnableInput()");
            return false;
        }
        _allowToClick = false;
        if (EngineObject.IsAlive(gate)) gate!.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_ButtonPress, BLOCK_INPUT_AFTER_PRESSING_BUTTON);
        return true;
    }

    public virtual void DoClick(PointerEventData? eventData) => DoClick();

    public virtual void DoClick()
    {
        MessageCenter.Instance.TriggerEvent((MessageID)_clickId, MessageReceiverID.UNLINKED);
        CompleteClick();
    }

    /// <summary>The accepted click after its message: the block starts, the group is blocked, actions and events run.</summary>
    protected void CompleteClick()
    {
        _elapse = 0f;
        _allowToClick = false;
        if (_disableGroup != -1)
        {
            DisabledGroups.Add(_disableGroup);
            _heldGroups.Add(_disableGroup);
        }
        foreach (var invokable in _invokables)
            if (EngineObject.IsAlive(invokable)) invokable!.InvokeAction();
        _onClick.Invoke();
        OnClickEvent?.Invoke();
    }

    /// <summary>Plays the click sound at the button through the game's sound manager, so effect mutes silence it.</summary>
    /// <remarks>Once a frame: a click that also runs a button's own sounding click (the splash's start) is heard once.</remarks>
    public void DoClickSound()
    {
        if (_clickSound == null || _clickSoundFrame == Time.FrameCount) return;
        _clickSoundFrame = Time.FrameCount;
        SoundManagerGame.PlaySfx(_clickSound, Transform);
    }

    protected override void Update()
    {
        if (_allowToClick) return;
        _elapse += Time.DeltaTime;
        if (_elapse >= _disableDuration) EndBlock();
    }

    protected override void OnDestroy()
    {
        _bounceTween?.Kill();
        _buttonAppearTween?.Kill();
        if (_subscribedToTouches && KezInput.Existing is { } input)
        {
            input.OnTouchDown -= HandleTouchDown;
            input.OnTouchUp -= HandleTouchUp;
        }
        ReleaseGroup();
    }

    private void EndBlock()
    {
        _allowToClick = true;
        ReleaseGroup();
        _elapse = 0f;
    }

    private void ReleaseGroup()
    {
        foreach (int group in _heldGroups) DisabledGroups.Remove(group);
        _heldGroups.Clear();
    }

    private void HandleTouchDown(KezTouch touch)
    {
        if (_clickedTheButton) return;
        _buttonAppearTween?.Kill();
        _buttonAppearTween = Transform.TweenScale(0f, BUTTON_APPEAR_Duration);
    }

    private void HandleTouchUp(KezTouch touch)
    {
        if (_clickedTheButton) return;
        _buttonAppearTween?.Kill();
        _buttonAppearTween = Transform.TweenScale(1f, BUTTON_APPEAR_Duration);
    }
}
