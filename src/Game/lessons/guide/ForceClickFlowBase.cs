using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// The forced-tap overlay: a blocker over everything, a copy of the current target on top of it at the target's
/// place and size, and a tap hint pointing at the copy. Only the copy takes taps.
/// </summary>
public class ForceClickFlowBase : Behaviour, IInitializable, IDispose
{
    public const float CopyDepth = 110f;

    [SerializeField] protected GameObject? _tapTips;
    [SerializeField] protected Transform? _tipsRoot;
    [SerializeField] protected GameObject? _bravikRoot;
    [SerializeField] protected GameObject? _block;
    [SerializeField] protected GameObject? _blockAll;
    [SerializeField] protected float _offsetX = 0.5f;
    [SerializeField] protected float _offsetY;

    protected ForceClickFlowItemBase? _originalItem;
    protected ForceClickFlowItemBase? _newItem;
    protected Transform? _newTransform;
    protected Transform? _originalTransform;

    public Action? OnCompleteForceClickFlow { get; set; }
    public GameObject? TapTips { get => _tapTips; set => _tapTips = value; }
    public Transform? TipsRoot { get => _tipsRoot; set => _tipsRoot = value; }
    public GameObject? BravikRoot { get => _bravikRoot; set => _bravikRoot = value; }
    public GameObject? Block { get => _block; set => _block = value; }
    public GameObject? BlockAll { get => _blockAll; set => _blockAll = value; }
    public float OffsetX { get => _offsetX; set => _offsetX = value; }
    public float OffsetY { get => _offsetY; set => _offsetY = value; }
    /// <summary>The copy the child must tap, while one stands.</summary>
    public ForceClickFlowItemBase? CurrentCopy => EngineObject.IsAlive(_newItem) ? _newItem : null;
    public ForceClickFlowItemBase? CurrentTarget => EngineObject.IsAlive(_originalItem) ? _originalItem : null;
    public bool IsInitialized { get; private set; }

    public virtual void Initialize()
    {
        IsInitialized = true;
        _block?.SetActive(false);
        OnGotoNextForceClick(null);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Menu_CompleteForceClick, OnCompleteNextForceClick);
        MessageCenter.Instance.AddUniqueEventListener<ForceClickFlowItemBase>(MessageID.Menu_GotoNextForceClick, OnGotoNextForceClick);
    }

    public virtual void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_CompleteForceClick, OnCompleteNextForceClick);
        MessageCenter.Instance.RemoveEventListener<ForceClickFlowItemBase>(MessageID.Menu_GotoNextForceClick, OnGotoNextForceClick);
    }

    /// <summary>The previous copy and the previous target's marker go; the variants then take the new target.</summary>
    public virtual void OnGotoNextForceClick(ForceClickFlowItemBase? item)
    {
        if (EngineObject.IsAlive(_newItem)) EngineObject.Destroy(_newItem!.GameObject);
        _newItem = null;
        if (EngineObject.IsAlive(_originalItem)) EngineObject.DestroyImmediate(_originalItem!);
        _originalItem = null;
    }

    /// <summary>The target went (its menu closed, its tile went back to the pool) while its copy still stood.</summary>
    protected bool IsTargetGone()
    {
        if (!EngineObject.IsAlive(_originalTransform) || !_originalTransform!.GameObject.ActiveInHierarchy) return true;
        return _originalItem is ForceClickFlowItem { MenuTile: { IsShowing: false } };
    }

    /// <summary>Takes the copy and the blocker away; the target's menu marks it again when it is shown again.</summary>
    protected virtual void OnTargetLost()
    {
        if (EngineObject.IsAlive(_newItem)) EngineObject.Destroy(_newItem!.GameObject);
        _newItem = null;
        if (EngineObject.IsAlive(_originalItem)) EngineObject.Destroy(_originalItem!);
        _originalItem = null;
        _newTransform = _originalTransform = null;
        _block?.SetActive(false);
        _tapTips?.SetActive(false);
    }

    public void OnCompleteNextForceClick()
    {
        _block?.SetActive(false);
        OnCompleteForceClickFlow?.Invoke();
    }

    /// <summary>Keeps the copy over its target (a scrolling row moves it) and the hint on the copy.</summary>
    protected override void Update()
    {
        if (EngineObject.IsAlive(_newItem) && IsTargetGone()) OnTargetLost();
        if (!EngineObject.IsAlive(_newTransform) || !EngineObject.IsAlive(_originalTransform)) return;
        var target = _originalTransform!.Position;
        _newTransform!.Position = new Vector3(target.X, target.Y, CopyDepth);
        _newTransform.SetLossyScale(_originalTransform.LossyScale);
        if (_tapTips == null || _newItem == null) return;
        var rect = _newItem.RectTransform;
        var size = rect.Rect.Size;
        var pivot = rect.Pivot;
        var tipsParent = _tapTips.Transform.Parent;
        var local = tipsParent != null ? tipsParent.InverseTransformPoint(_newTransform.Position) : _newTransform.Position;
        var scale = _newTransform.LossyScale;
        var parentScale = tipsParent?.LossyScale ?? Vector3.One;
        float w = size.X * scale.X / parentScale.X, h = size.Y * scale.Y / parentScale.Y;
        _tapTips.Transform.LocalPosition = new Vector3(local.X + w * (_offsetX - pivot.X), local.Y + h * (_offsetY - pivot.Y), local.Z);
    }
}
