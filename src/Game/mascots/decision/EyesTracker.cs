using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>Makes a mascot's eyes follow dragged house items or a given object; otherwise they wander.</summary>
public class EyesTracker : Behaviour
{
    public EyesController? _randomEyes3D;
    public bool _trackOnStart;
    private float _originalEyesRangeOfMotion;

    public bool IsTracking { get; set; }

    protected override void Awake()
    {
        if (_randomEyes3D != null) _originalEyesRangeOfMotion = _randomEyes3D.RangeOfMotion;
    }

    protected override void Start()
    {
        if (_trackOnStart) ListenItemDragging();
    }

    // Subscribed once for the tracker's life and heard only while listening: listening again and again makes nothing.
    private DragStartHandler? _onDragStart;
    private DragEndHandler? _onDragEnd;
    private bool _listening;

    protected override void OnDestroy()
    {
        UnListenItemDragging();
        if (_onDragStart == null) return;
        DraggingItemManager.OnItemDragStart -= _onDragStart;
        DraggingItemManager.OnItemDragEnd -= _onDragEnd;
        _onDragStart = null;
        _onDragEnd = null;
    }

    /// <summary>Follows each drag from now on, once however often it is asked.</summary>
    public void ListenItemDragging()
    {
        if (_onDragStart == null)
        {
            _onDragStart = OnDragStart;
            _onDragEnd = OnDragEnd;
            DraggingItemManager.OnItemDragStart += _onDragStart;
            DraggingItemManager.OnItemDragEnd += _onDragEnd;
        }
        _listening = true;
    }

    public void UnListenItemDragging()
    {
        _listening = false;
        StopTrack();
    }

    private void OnDragStart(IReadOnlyList<GameObject> dragged)
    {
        if (_listening) StartTrack(dragged);
    }

    private void OnDragEnd()
    {
        if (_listening) StopTrack();
    }

    public void StartTrack(GameObject target)
    {
        if (_randomEyes3D == null) return;
        IsTracking = true;
        _randomEyes3D.RangeOfMotion = 100f;
        _randomEyes3D.LookTarget = target.Transform;
    }

    /// <summary>Tracks the most recently dragged of the items being dragged.</summary>
    public void StartTrack(IReadOnlyList<GameObject>? dragged)
    {
        if (dragged == null || dragged.Count == 0) return;
        var last = dragged[^1];
        if (last != null) StartTrack(last);
    }

    public void StopTrack()
    {
        IsTracking = false;
        if (_randomEyes3D == null) return;
        _randomEyes3D.RangeOfMotion = _originalEyesRangeOfMotion;
        _randomEyes3D.LookTarget = null;
    }
}
