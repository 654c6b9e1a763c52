using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A flag the child drags from the dock onto a fork cell; while it flies into its slot input waits.</summary>
public sealed class TreasureHuntFlag : BcDraggable
{
    public const string AttachInputKey = "FlagStartAttached";
    public const float AttachInputSeconds = 5f;

    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private float _bigSize = 1.2f;
    [SerializeField] private float _duration = 0.5f;
    public const int WiggleVibrato = 5;

    private Transform? _parentRoot;
    // The idle wiggle: a punch of the scale, played by a recycled progress tween whose reader, writer and offsets are
    // made once; the scale it starts from is read when it starts, as a punch tween reads it.
    private TweenHandle _tween;
    private Func<float>? _readWiggle;
    private Action<float>? _writeWiggle;
    private Vector3[] _wiggleOffsets = Array.Empty<Vector3>();
    private float _wiggleSize = float.NaN;
    private float _wiggleSeconds = float.NaN;
    private Vector3 _wiggleStart;
    private bool _isDragging;

    public SvgRenderer? Renderer => _renderer;

    /// <summary>The dock place the flag goes back under.</summary>
    public Transform? ParentRoot => _parentRoot;

    public bool IsDragging => _isDragging;

    /// <summary>How far the idle wiggle punches the scale out, and how long it lasts.</summary>
    public float WiggleSize => _bigSize;

    public float WiggleSeconds => _duration;

    public override void InitializeDrag()
    {
        base.InitializeDrag();
        _parentRoot = Transform.Parent;
    }

    protected override void HandleOnDragStartSpecificActions()
    {
        _tween.Kill();
        Transform.LocalScale = Vector3.One;
        base.HandleOnDragStartSpecificActions();
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Drag_Start, MessageReceiverID.UNLINKED);
        _isDragging = true;
    }

    protected override void HandleOnDragEndSpecificActions()
    {
        base.HandleOnDragEndSpecificActions();
        _isDragging = false;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Drag_End, MessageReceiverID.UNLINKED);
    }

    public override void OnStartAttached()
    {
        base.OnStartAttached();
        ZunInputManager.Instance?.DisableInput(AttachInputKey, AttachInputSeconds);
    }

    public override void OnItemReachedDestinationSlot()
    {
        base.OnItemReachedDestinationSlot();
        ZunInputManager.Instance?.EnableInput(AttachInputKey);
    }

    public override void TryResetToOrigin()
    {
        if (_parentRoot != null && !_parentRoot.IsDestroyed) Transform.SetParent(_parentRoot, true);
        base.TryResetToOrigin();
    }

    /// <summary>Wiggles the flag unless it is off or in the hand; answers whether it did.</summary>
    public bool CanPlayIdleAnimation()
    {
        if (Collider2D is { Enabled: false } || _isDragging) return false;
        _tween.Kill();
        PrepareWiggle();
        _tween = Tween.To(_readWiggle!, _writeWiggle!, 1f, _duration).SetTarget(this).SetRecyclable().Handle();
        return true;
    }

    /// <summary>Makes what the idle wiggle needs, when the dock is set up rather than at the first wiggle.</summary>
    public void PrepareWiggle()
    {
        _readWiggle ??= StartWiggle;
        _writeWiggle ??= Wiggle;
        if (_bigSize == _wiggleSize && _duration == _wiggleSeconds) return;
        _wiggleSize = _bigSize;
        _wiggleSeconds = _duration;
        _wiggleOffsets = OffsetTween.PunchOffsets(_duration, new Vector3(_bigSize, _bigSize, _bigSize), WiggleVibrato, 0f);
    }

    private float StartWiggle()
    {
        _wiggleStart = Transform.LocalScale;
        return 0f;
    }

    private void Wiggle(float progress) => Transform.LocalScale = _wiggleStart + OffsetTween.OffsetAlong(_wiggleOffsets, progress);

    public void SetFlagAsset(SvgPicture? picture)
    {
        if (_renderer != null) _renderer.Picture = picture;
    }

    public void UpdatePosition()
    {
    }

    public void Dispose()
    {
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        base.OnDestroy();
    }
}
