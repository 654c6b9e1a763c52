/*
 * Caches the components of each part in arrays that share one index, then uses a state value to
 * switch touches and drawing between the whole group and its parts. Setup runs once, from Awake or
 * from the first call that needs the arrays, and ends in the Group state. SetGroupState is the one
 * place that changes the state after that, while GetAllParts and SetAllParts give out and place
 * the parts. Separately, a flag set by AutomaticMove lets the next spray stop message send one
 * completion message.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// A group of parts dragged as one object (a plate of cookies) that breaks into separately draggable parts, each a
/// drop-in item, when a block hands them out.
/// </summary>
public class GroupDraggableItem : DraggableItemOnProvidedPlane
{
    public GameObject?[] _parts = Array.Empty<GameObject?>();
    public Transform?[] _partsBreakPoint = Array.Empty<Transform?>();
    public GameEvent _onCompleteAppear = new();
    public GameObject? _plate;

    /// <summary>
    /// These four arrays run parallel to _parts: slot i belongs to part i, and stays null where the
    /// part or that component is missing.
    /// </summary>
    private KezDrag2D?[] _draggables = Array.Empty<KezDrag2D?>();
    private DraggableToContainer?[] _draggableToContainers = Array.Empty<DraggableToContainer?>();
    private DraggableItemOnProvidedPlane?[] _draggableItemOnProvidedPlanes = Array.Empty<DraggableItemOnProvidedPlane?>();
    private SortingGroup?[] _sortingGroups = Array.Empty<SortingGroup?>();
    private readonly List<Collider2D> _colliders = new();
    private SortingGroup? _ownerSortingGroup;
    private GroupDraggableState _state;
    private bool _initialized;
    private bool _automaticMove;

    public GroupDraggableState State => _state;

    protected override void Awake()
    {
        base.Awake();
        _automaticMove = false;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
        Initialize();
    }

    private void Initialize()
    {
        if (_initialized) return;
        // Set before the work because SetGroupState below calls Initialize again; setting it at
        // the end would make the two recurse without end.
        _initialized = true;
        int count = _parts.Length;
        _draggables = new KezDrag2D?[count];
        _draggableToContainers = new DraggableToContainer?[count];
        _draggableItemOnProvidedPlanes = new DraggableItemOnProvidedPlane?[count];
        _sortingGroups = new SortingGroup?[count];
        for (int i = 0; i < count; i++)
        {
            var part = _parts[i];
            if (part == null) continue;
            _draggables[i] = part.GetComponent<KezDrag2D>();
            _draggableToContainers[i] = part.GetComponent<DraggableToContainer>();
            _draggableItemOnProvidedPlanes[i] = part.GetComponent<DraggableItemOnProvidedPlane>();
            _sortingGroups[i] = part.GetComponent<SortingGroup>();
            // Passing true collects colliders on inactive children too, so a part hidden at setup
            // still follows later state changes.
            _colliders.AddRange(part.GetComponentsInChildren<Collider2D>(true));
            SetPartEnabled(i, false);
            if (_draggables[i] is { } drag) drag.DragAreaController.fallbackPlane = _overrideDragPlane;
        }
        _ownerSortingGroup = GetComponent<SortingGroup>();
        if (_plate != null) _plate.SetActive(false);
        SetGroupState(GroupDraggableState.Group);
    }

    private void SetPartEnabled(int index, bool enabled)
    {
        if (_draggableToContainers[index] is { } toContainer) toContainer.Enabled = enabled;
        if (_draggables[index] is { } drag) drag.Enabled = enabled;
        if (_draggableItemOnProvidedPlanes[index] is { } onPlane) onPlane.Enabled = enabled;
        if (_sortingGroups[index] is { } group) group.Enabled = enabled;
    }

    public void SetGroupState(GroupDraggableState state)
    {
        Initialize();
        _state = state;
        bool partsOn = state == GroupDraggableState.Break;
        // Colliders stay on in every state but Disable, Break included, since the parts need them
        // for their own drags. The alive check skips those destroyed since setup.
        foreach (var collider in _colliders)
            if (EngineObject.IsAlive(collider)) collider.Enabled = state != GroupDraggableState.Disable;
        for (int i = 0; i < _parts.Length; i++) SetPartEnabled(i, partsOn);
        EnableDraggable(state is GroupDraggableState.Group or GroupDraggableState.Enable);
        // The group's sorting is the reverse of the parts': on in Group, off in Break. Enable and
        // Disable leave it as last set, so Break followed by Disable keeps it off.
        if (_ownerSortingGroup != null && state is GroupDraggableState.Group or GroupDraggableState.Break)
            _ownerSortingGroup.Enabled = state == GroupDraggableState.Group;
        if (state == GroupDraggableState.Break) Enabled = false;
    }

    /// <summary>Puts every part at its break point with the given world scale.</summary>
    public void SetAllParts(float itemLossyScaleOnTable)
    {
        // Going through GetAllParts also runs setup and shows the plate.
        var parts = GetAllParts();
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == null) continue;
            // A part without a break point keeps its position but is still scaled: with three
            // parts and two points, the third is only resized.
            if (i < _partsBreakPoint.Length && _partsBreakPoint[i] is { } point) part.Transform.Position = point.Position;
            part.Transform.SetLossyScale(new Vector3(itemLossyScaleOnTable, itemLossyScaleOnTable, itemLossyScaleOnTable));
        }
    }

    /// <summary>The parts as drop-in items; the plate under them shows from now on.</summary>
    public DraggableToContainer?[] GetAllParts()
    {
        Initialize();
        if (_plate != null) _plate.SetActive(true);
        // This is the cached array itself, not a copy, so callers must expect null slots and must
        // not change it.
        return _draggableToContainers;
    }

    /// <summary>The group is moving by itself; the next stop of the spray reports it complete.</summary>
    public void AutomaticMove() => _automaticMove = true;

    public void StopSpray()
    {
        if (!_automaticMove) return;
        // Cleared before the message goes out, so one AutomaticMove gives one report and a
        // listener may call AutomaticMove again.
        _automaticMove = false;
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Pizzeria_Automatic_Complete, this, MessageReceiverID.JOB);
    }

    public void TweenCompleteCallback() => _onCompleteAppear.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
    }
}
