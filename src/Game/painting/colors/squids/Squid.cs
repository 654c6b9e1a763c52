using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// One colour pen. It is hidden or shown, tappable or not, each on its own; a tap on it (its touch receiver, when it
/// has one) tells every listener which pen was taken. Motion and looks are left to its controller.
/// </summary>
public class Squid : Behaviour, IInitializable
{
    [SerializeField] private SoundInfo? _selectedSound;
    [SerializeField] private SoundInfo? _selectedNameSound;
    [SerializeField] private BoxCollider2D? _hintPoint;
    [SerializeField] private Drawer? _drawer;
    [SerializeField] private ColorId _colorId = ColorId.Unassigned;
    [SerializeField] private Transform? _mouthParticlePoint;
    [SerializeField] private SquidControllerBase? _squidController;
    [SerializeField] private SquidPenBackgroundColor? _backgroundColor;
    private Collider2D? _collider;
    private Color _color = Color.White;
    private bool _showing;
    private KezRaycastReceiver? _receiver;

    public ColorId ColorId => _colorId;

    public Color Color => _color;

    public Transform? MouthParticlePoint => _mouthParticlePoint;

    public BoxCollider2D? HintPoint => _hintPoint;

    public ISquidController? Controller => _squidController;

    /// <summary>The drawer whose stroke a tap on this pen ends; scenes that build pens and canvas apart set it.</summary>
    public Drawer? Drawer
    {
        get => _drawer;
        set => _drawer = value;
    }

    /// <summary>True while the pen's object is active.</summary>
    public bool IsShowing => _showing;

    /// <summary>Whether taps reach the pen.</summary>
    public bool IsClickable => _collider != null && _collider.Enabled;

    public Vector3 LevelOriginalPosition { get; set; }

    public Vector3 LevelLocalOriginalPosition { get; set; }

    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        _receiver = GetComponent<KezRaycastReceiver>();
        if (_receiver != null) _receiver.OnTouchAndRelease += OnTapped;
    }

    protected override void OnEnable() => _showing = true;

    protected override void OnDisable() => _showing = false;

    protected override void OnDestroy()
    {
        if (_receiver != null) _receiver.OnTouchAndRelease -= OnTapped;
    }

    public void Initialize()
    {
        if (IsInitialized) return;
        _collider = GetComponent<Collider2D>();
        IsInitialized = true;
    }

    public void Display() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void Select(bool playsound)
    {
        SoundManagerGame.PlaySfx(_selectedSound, Transform);
        if (playsound) SoundManagerGame.PlaySfx(_selectedNameSound, Transform);
        _squidController?.Select();
    }

    public void Unselect()
    {
        if (_showing && _squidController != null) _squidController.Deselect();
    }

    public void EnableClickable()
    {
        if (_collider != null) _collider.Enabled = true;
    }

    public void DisableClickable()
    {
        if (_collider != null) _collider.Enabled = false;
    }

    public void PlayWrongAnimation() => _squidController?.PlayWrongAnimation();

    public void Popout()
    {
        Display();
        _squidController?.Popout();
    }

    public void Popoff() => _squidController?.Popoff();

    public void Dispose() => _squidController?.Dispose();

    public void SetColor(Color color)
    {
        _color = color;
        _backgroundColor?.SetSquidBackgroundColor(color);
    }

    /// <summary>Bound to the pen's tap: one pen a cool-down, however fast the taps come.</summary>
    public void SceneEvent_OnSquidTapped()
    {
        if (!TappableGlobalCoolDown.IsReady()) return;
        TappableGlobalCoolDown.Use();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Panter_SquidTapped, this, MessageReceiverID.UNLINKED);
        CancelPainting();
    }

    /// <summary>Ends the stroke in progress when the pen is taken mid-stroke.</summary>
    public void CancelPainting() => _drawer?.ResetInput();

    private void OnTapped(KezRaycastHit hit) => SceneEvent_OnSquidTapped();
}
