/*
 * Takes a dropped flag on a fork cell, tells its listeners, and then watches for the character to
 * walk over it. Initialize ties the slot to its cell and to the character and starts listening for
 * flag drags, which play effects while the slot holds no flag. Locking and unlocking switch the
 * collider and the colour, and Dispose ends the listening.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// The drop slot on a fork cell: any flag fits; it reports each drop, hides when locked, and sends its flag home
/// when unlocked again.
/// </summary>
public sealed class TreasureHuntFlagSlot : BcSlot
{
    private const float WalkOverDistance = 0.1f;

    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private Invokable?[] _walkTheFlagEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onDragStartEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onDragEndEvent = Array.Empty<Invokable?>();
    private TreasureHuntCell? _huntCell;
    private TreasureHuntFlag? _flagItem;
    /// <summary>
    /// White doubles as "not set yet", see Initialize.
    /// </summary>
    private Color _originalColor = Color.White;
    private Transform? _characterTransform;
    private bool _haveFlag;
    private bool _listening;

    public event Action<TreasureHuntFlagSlot>? OnTriggerFlagEvent;

    /// <summary>Raised when the character walks over the flag of a right fork cell.</summary>
    public event Action? WalkedOver;

    public TreasureHuntCell? HuntCell => _huntCell;

    public TreasureHuntFlag? FlagItem => _flagItem;

    public SvgRenderer? Renderer => _renderer;

    public bool HaveFlag => _haveFlag;

    /// <summary>
    /// The lock has no field of its own: it is read from the collider, so a slot without a collider
    /// counts as unlocked.
    /// </summary>
    public bool IsLocked => _collider is { Enabled: false };

    public void Initialize(TreasureHuntCell cell, TreasureHuntLibrary library, Transform? characterTransform)
    {
        if (_renderer != null)
        {
            _renderer.Picture = library.FlagAsset;
            _renderer.Color = library.FlagColor;
        }
        _originalColor = library.FlagColor;
        Initialize(cell, characterTransform);
    }

    public void Initialize(TreasureHuntCell cell, Transform? characterTransform)
    {
        _huntCell = cell;
        _characterTransform = characterTransform;
        // With no library colour given, the renderer's own colour is remembered, because unlocking
        // has to restore it after locking made it transparent.
        if (_renderer != null && _originalColor == Color.White) _originalColor = _renderer.Color;
        if (_collider == null) _collider = GetComponent<Collider2D>();
        Transform.LocalPosition = Vector3.Zero;
        RegisterFitInMethod(FitIn);
        // A repeated Initialize updates the cell and the character but does not register the drag
        // listeners twice.
        if (_listening) return;
        _listening = true;
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_Drag_Start, DragFlagStart);
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_Drag_End, DragFlagEnd);
    }

    public void Dispose()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_Drag_Start, DragFlagStart);
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_Drag_End, DragFlagEnd);
    }

    public void LockFlagSlot()
    {
        // Only the alpha goes to 0; the renderer stays enabled and the remembered colour is
        // untouched.
        if (_renderer != null) _renderer.Color = new Color(_originalColor.R, _originalColor.G, _originalColor.B, 0f);
        SetColliderState(false);
    }

    public void UnlockFlagSlot()
    {
        if (_renderer != null) _renderer.Color = _originalColor;
        // The flag is sent to its origin but stays in FlagItem, so a non-null FlagItem does not
        // mean that the slot is filled.
        if (_flagItem != null && !_flagItem.IsDestroyed) _flagItem.TryResetToOrigin();
        SetColliderState(true);
        _haveFlag = false;
    }

    protected override void OnActionTriggered(BcDraggable item)
    {
        base.OnActionTriggered(item);
        // FitIn accepts any draggable, so this is null when the dropped item is not a
        // TreasureHuntFlag.
        _flagItem = item as TreasureHuntFlag;
        // Listeners run before HaveFlag turns true, so they should read FlagItem for the new flag;
        // a listener that clears HaveFlag by unlocking has that overwritten by the next line.
        OnTriggerFlagEvent?.Invoke(this);
        _haveFlag = true;
    }

    public bool FitIn(BcDraggable item) => true;

    public void DragFlagStart()
    {
        if (!_haveFlag) _onDragStartEvent.InvokeArray();
    }

    public void DragFlagEnd()
    {
        if (!_haveFlag) _onDragEndEvent.InvokeArray();
    }

    protected override void Update()
    {
        if (!_haveFlag || _huntCell == null || !_huntCell.CellData.IsCorrectCell || _characterTransform == null || _characterTransform.IsDestroyed) return;
        // The distance is taken in world space, depth included: 0.08 counts as walked over, 0.1
        // does not.
        if (Vector3.Distance(_characterTransform.Position, Transform.Position) >= WalkOverDistance) return;
        // Cleared before the effects play, so one drop reports one walk-over although the
        // character stays near for several frames.
        _haveFlag = false;
        _walkTheFlagEvent.InvokeArray();
        WalkedOver?.Invoke();
    }

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}
