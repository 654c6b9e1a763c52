using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The fever block's scene wiring: the thermometer's reading ends stage 1, the medicines of stage 2 (the compress,
/// the pill, the banana) end it once all are on their spots, and showing the ear check deals its cells and starts
/// the germ finder. It also voices the patient's reactions.
/// </summary>
public sealed class FeverBlockLinks : Behaviour
{
    public FeverDoctorBlock? _block;
    public MedicineDragItem? _thermometer;
    public Transform? _thermometerReading;
    public float _readingTime = 1.5f;
    public MedicineDragItem? _pencil;
    public List<MedicineDragItem> _medicines = new();
    public PatientMouthArea? _mouth;
    public Animator? _patientAnimator;
    public string _happyState = "Happy";
    public ActiveSateChange? _earCheck;
    public EarRandomCell? _earCells;
    public FindBacteria? _germFinder;
    public Transform? _germRoot;
    public SoundInfo? _introSound;
    public SoundInfo? _beepSound;
    public SoundInfo? _spitSound;
    public SoundInfo? _coolSound;
    public SoundInfo? _yuckSound;
    public SoundInfo? _yumSound;
    public SoundInfo? _earSound;
    public SoundInfo? _germSound;

    private readonly List<(MedicineDragItem Item, Action Handler)> _attachHandlers = new();
    private Tween? _readingTween;
    private Tween? _nextTween;
    private int _germCount = -1;
    private bool _askedStage2;
    private bool _askedStage3;

    /// <summary>True once the thermometer has finished its reading.</summary>
    public bool HasReading { get; private set; }

    protected override void Awake()
    {
        if (_block != null)
        {
            _block._onPlaceCameraEnd.AddListener(OnCameraEnd);
            _block._onEndBlock.AddListener(OnBlockEnd);
        }
        if (_thermometer != null) Hook(_thermometer, OnThermometer);
        if (_pencil != null) _pencil._onStartMoveBack.AddListener(OnSpitPencil);
        foreach (var medicine in _medicines)
        {
            var item = medicine;
            Hook(item, () => OnMedicine(item));
        }
        _earCheck?._onEnable.AddListener(OnEarCheck);
        if (_thermometerReading != null) _thermometerReading.LocalScale = new Vector3(0.01f, 1f, 1f);
    }

    private void Hook(MedicineDragItem item, Action handler)
    {
        item._onCompleteAttach.AddListener(handler);
        _attachHandlers.Add((item, handler));
    }

    private void OnCameraEnd() => Play(_introSound);

    // Treated, the patient smiles.
    private void OnBlockEnd() => _patientAnimator?.Play(_happyState);

    private void OnThermometer()
    {
        Play(_beepSound);
        _readingTween?.Kill();
        if (_thermometerReading != null)
        {
            // Placed, the thermometer takes its spot's sorting; the column stays just above it.
            var stick = _thermometer!.GetComponent<SvgRenderer>();
            var column = _thermometerReading.GetComponent<SvgRenderer>();
            if (stick != null && column != null)
            {
                column.SortingLayerName = stick.SortingLayerName;
                column.SortingOrder = stick.SortingOrder + 1;
            }
            _readingTween = _thermometerReading.TweenScaleX(1f, _readingTime);
        }
        _nextTween?.Kill();
        _nextTween = Tween.DelayedCall(_readingTime + 0.3f, () =>
        {
            if (!EngineObject.IsAlive(this) || _askedStage2) return;
            HasReading = true;
            _askedStage2 = true;
            // The doctor takes the thermometer out and puts it back on the tray, which leaves with stage 1.
            _thermometer?.ReturnToOriginalPosition(0f);
            _mouth?.PlayAnimation(PatientMouthArea.SAD_ANIMATION);
            _block?.NextTask();
        }, ignoreTimeScale: true);
    }

    private void OnSpitPencil() => Play(_spitSound);

    private void OnMedicine(MedicineDragItem item)
    {
        switch (item.MedicineType)
        {
            case MedicineDragType.ColdCompress:
                Play(_coolSound);
                break;
            case MedicineDragType.Pill:
                Play(_yuckSound);
                _mouth?.PlayAnimation(PatientMouthArea.YUCK_ANIMATION);
                break;
            case MedicineDragType.Banana:
                Play(_yumSound);
                break;
        }
        // The item raising its attach event is marked attached only after it.
        if (_askedStage3 || !_medicines.TrueForAll(m => m == item || m.IsAttached)) return;
        _askedStage3 = true;
        _nextTween?.Kill();
        // The last reaction plays before the ear check comes.
        _nextTween = Tween.DelayedCall(1.2f, () =>
        {
            if (EngineObject.IsAlive(this)) _block?.NextTask();
        }, ignoreTimeScale: true);
    }

    private void OnEarCheck()
    {
        _earCells?.SetCells();
        _germFinder?.StartFinding();
        _germCount = _germRoot?.ChildCount ?? -1;
        Play(_earSound);
    }

    protected override void Update()
    {
        if (_germRoot == null || _germCount < 0) return;
        int count = _germRoot.ChildCount;
        if (count < _germCount) Play(_germSound);
        _germCount = count;
    }

    private void Play(SoundInfo? sound) => SoundManagerGame.PlaySfx(sound, Transform);

    protected override void OnDestroy()
    {
        if (_block != null)
        {
            _block._onPlaceCameraEnd.RemoveListener(OnCameraEnd);
            _block._onEndBlock.RemoveListener(OnBlockEnd);
        }
        foreach (var (item, handler) in _attachHandlers)
            if (EngineObject.IsAlive(item)) item._onCompleteAttach.RemoveListener(handler);
        if (_pencil != null && EngineObject.IsAlive(_pencil)) _pencil._onStartMoveBack.RemoveListener(OnSpitPencil);
        _earCheck?._onEnable.RemoveListener(OnEarCheck);
        _readingTween?.Kill();
        _nextTween?.Kill();
    }
}
