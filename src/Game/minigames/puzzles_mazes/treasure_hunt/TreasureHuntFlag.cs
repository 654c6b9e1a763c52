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
    private Transform? _parentRoot;
    private Tween? _tween;
    private bool _isDragging;

    public SvgRenderer? Renderer => _renderer;

    /// <summary>The dock place the flag goes back under.</summary>
    public Transform? ParentRoot => _parentRoot;

    public bool IsDragging => _isDragging;

    public override void InitializeDrag()
    {
        base.InitializeDrag();
        _parentRoot = Transform.Parent;
    }

    protected override void HandleOnDragStartSpecificActions()
    {
        _tween?.Kill();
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
        _tween?.Kill();
        _tween = Transform.TweenPunchScale(new Vector3(_bigSize, _bigSize, _bigSize), _duration, 5, 0f).SetTarget(this);
        return true;
    }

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
        _tween?.Kill();
        base.OnDestroy();
    }
}
