using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>A tap target of the colouring-world guide: in the map scene or in the interface.</summary>
public sealed class ForceClickFlowItemColorWorld : ForceClickFlowItemBase
{
    [SerializeField] private bool _canMoveCamera;
    [SerializeField] private bool _disableOriginal;
    [SerializeField] private GameObject? _originalItem;
    [SerializeField] private RectTransform? _hintTarget;
    private bool _listeningStart;
    private bool _listeningComplete;

    public bool CanMoveCamera { get => _canMoveCamera; set => _canMoveCamera = value; }
    public bool DisableOriginal { get => _disableOriginal; set => _disableOriginal = value; }
    public GameObject? OriginalItem { get => _originalItem; set => _originalItem = value; }
    public RectTransform? HintTarget { get => _hintTarget; set => _hintTarget = value; }

    /// <summary>
    /// The overlay puts the tap hand at this rectangle's position, so a set hint target moves the
    /// hand without moving the item.
    /// </summary>
    public override RectTransform RectTransform => _hintTarget ?? Transform as RectTransform ?? base.RectTransform;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each flag pairs one subscription with one removal, so the handlers and OnDispose can
        // both call the stop methods.
        _listeningStart = _listeningComplete = true;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_Start_ColorWolrd, StartColorWorld);
        MessageCenter.Instance.AddEventListener(MessageID.Menu_NewUser_ColorWorld_Complete, NewUserColorWorldComplete);
        StepIndex = NewUserGuideManager.Instance.ColorWorldGuideStep;
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        StopListeningStart();
        StopListeningComplete();
    }

    public void StartColorWorld()
    {
        StopListeningStart();
        // With _disableOriginal set the original is hidden while the guide can run; otherwise it
        // is switched on.
        if (ColorWorldSession.CanColorWorldGuide() && _originalItem != null) _originalItem.SetActive(!_disableOriginal);
    }

    public void NewUserColorWorldComplete()
    {
        StopListeningComplete();
        _originalItem?.SetActive(true);
    }

    public override void Initialize(Vector2 position, object? tileEntry)
    {
        base.Initialize(position, tileEntry);
        _originalItem?.SetActive(true);
        // Step 0 sends false with the transform, step 1 sends true, and from step 2 on no camera
        // move is requested.
        if (_canMoveCamera && StepIndex <= 1)
            MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_Move_Camera, Transform, StepIndex >= 1);
    }

    private void StopListeningStart()
    {
        if (!_listeningStart) return;
        _listeningStart = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Start_ColorWolrd, StartColorWorld);
    }

    private void StopListeningComplete()
    {
        if (!_listeningComplete) return;
        _listeningComplete = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_NewUser_ColorWorld_Complete, NewUserColorWorldComplete);
    }
}
