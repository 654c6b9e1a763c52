using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Memory;

/// <summary>A card of the memory board: reports taps while face down, turns with its board's kind, shows a match.</summary>
public sealed class MemoryCell : Behaviour
{
    public const int DEFAULT_ID = -1;

    [SerializeField] private KezRaycastReceiver? _raycastReceiver = default;
    [SerializeField] private EffectController? _effectControllr = default;
    [SerializeField] private SvgRenderer? _cellSVG = default;
    [SerializeField] private MemoryCellFilpAnimation? _flipAnimation = default;
    [SerializeField] private SVGResizeManager? _SVGResize = default;
    [SerializeField] private Renderer? _correctMark = default;

    private int _cellId = DEFAULT_ID;
    private int _instanceId = DEFAULT_ID;
    private MemoryCellAnimationType _animationType = MemoryCellAnimationType.Unassigned;
    private Vector3 _originalSize = Vector3.One;

    public event Action<MemoryCell>? OnCellRelease;
    private Action<MemoryCell>? _onFlipped;
    private Action? _flipped;

    public bool IsInitialized { get; private set; }

    public MemoryCellState CellState { get; private set; }

    public Collider2D? TapCollider { get; private set; }

    public int CellId => _cellId;

    /// <summary>The card's place on its board (not the engine object id).</summary>
    public new int InstanceId => _instanceId;

    public MemoryCellAnimationType AnimationType => _animationType;

    public SvgPicture? Picture => _cellSVG?.Picture;

    /// <summary>The cover that turns this card, of the board's kind; none before the card is dealt.</summary>
    public FlipAnimation? Cover => _flipAnimation?.Of(_animationType);

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (_cellSVG != null) _originalSize = _cellSVG.Transform.LocalScale;
        if (_raycastReceiver == null) throw new InvalidOperationException($"Memory cell '{Name}' needs a touch receiver.");
        _raycastReceiver.OnTouchAndRelease += OnTap;
        TapCollider = _raycastReceiver.GetComponent<Collider2D>();
        // Made with the card rather than at its first turn: the first turn back is every card's at once.
        _flipped ??= Flipped;
    }

    public void SetCellInfomarion(SvgPicture? picture, int cellId, int instanceId, MemoryCellAnimationType kind)
    {
        if (_correctMark != null) _correctMark.GameObject.SetActive(false);
        if (_cellSVG != null)
        {
            _cellSVG.Transform.LocalScale = _originalSize;
            _cellSVG.Picture = picture;
            _cellSVG.GameObject.SetActive(true);
            _SVGResize?.UpdateSVGSize(_cellSVG);
        }
        _cellId = cellId;
        _instanceId = instanceId;
        _animationType = kind;
        if (_flipAnimation == null) return;
        _flipAnimation.Initialize();
        _flipAnimation.SetAnimationState(kind);
    }

    public void PlayFilpAnimation(MemoryCellState state, Action<MemoryCell>? onComplete, bool playSound)
    {
        if (_flipAnimation == null) return;
        // The animation calls back the latest play only, so one callback made once serves every turn.
        if (state == MemoryCellState.FilpUp)
        {
            _onFlipped = onComplete;
            _flipAnimation.PlayForward(_animationType, _flipped ??= Flipped, playSound);
        }
        else if (state == MemoryCellState.FilpDown)
        {
            _onFlipped = onComplete;
            _flipAnimation.PlayBackward(_animationType, _flipped ??= Flipped, playSound);
        }
    }

    private void Flipped() => _onFlipped?.Invoke(this);

    public void SetCellFipState(MemoryCellState state)
    {
        CellState = state;
        if (state != MemoryCellState.Correct) return;
        _effectControllr?.Play(0f);
        if (_correctMark != null) _correctMark.GameObject.SetActive(true);
    }

    public bool MatchCell(int id) => id >= 0 && id == _cellId;

    /// <summary>Empties the card and parks it at (position, position, 0).</summary>
    public void CleanCellData(float position)
    {
        if (_cellSVG != null) _cellSVG.Picture = null;
        _cellId = _instanceId = DEFAULT_ID;
        Transform.Position = new Vector3(position, position, 0f);
    }

    public void Dispose()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease -= OnTap;
    }

    private void OnTap(KezRaycastHit hit)
    {
        if (CellState != MemoryCellState.Normal) return;
        OnCellRelease?.Invoke(this);
    }
}
