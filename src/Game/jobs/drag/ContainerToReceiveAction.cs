using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>
/// A container that counts the items dropped or poured into it and, at its capacity, raises its completion event
/// and ends its job block. An empty item list takes every draggable action of the scene.
/// </summary>
public class ContainerToReceiveAction : Behaviour, IInitializable
{
    /// <summary>A scene event with the container that completed.</summary>
    public sealed class CustomEvent : EditorEvent<ContainerToReceiveAction>
    {
    }

    public ContainerCapacityType _containerCapacityType;
    public int _customCapacity;
    public JobBlockInteger? _jobBlock;
    public List<DraggableAction> _draggableItems = new();
    public GameEvent _onReceiveAction = new();
    public CustomEvent _onComplete = new();
    public float _delayFinishTime;
    public bool _jobBlockEndsByOtherComponent;

    private readonly List<DraggableAction> _draggablesInContainer = new();
    private Collider2D? _container;
    private bool _initialized;
    private int _itemsInTheContainer;

    public IReadOnlyList<DraggableAction> DraggablesInContainer => _draggablesInContainer;

    public IReadOnlyList<DraggableAction> DraggableItems => _draggableItems;

    public Collider2D? Container => _container;

    public bool IsInitialized => _initialized;

    protected override void Awake()
    {
        if (_jobBlock != null) _jobBlock.RegisterComponent(this);
        else EngineLog.Error(GameObject.Name + "is not assigned to a job block");
        _container = GetComponent<Collider2D>();
        if (_container == null) throw new MissingComponentException(GameObject.Name + " shouldn't have his Container field empty!");
        if (_draggableItems.Count == 0) _draggableItems = FindObjectsByType<DraggableAction>().ToList();
        OnCreated();
    }

    /// <summary>The step after the container's own creation, for derived containers.</summary>
    protected virtual void OnCreated()
    {
    }

    public void Initialize()
    {
        if (_initialized || !IsActiveAndEnabled) return;
        _initialized = true;
        foreach (var item in _draggableItems.ToArray())
            if (EngineObject.IsAlive(item)) item.Initialize(this);
    }

    public void SetDraggableItems(List<DraggableAction> draggableItems) => _draggableItems = draggableItems;

    /// <summary>An item arrived (a drop-in item while it still flies, a pouring item when it has poured).</summary>
    public void OnDraggableDroppedOnContainer(DraggableAction draggableToContainer)
    {
        _draggableItems.Remove(draggableToContainer);
        _draggablesInContainer.Add(draggableToContainer);
        _onReceiveAction.Invoke();
        if (!IsComplete()) return;
        _onComplete.Invoke(this);
        _draggablesInContainer.Clear();
        if (_jobBlockEndsByOtherComponent || !draggableToContainer.TriggerContainerToReceive || _jobBlock == null) return;
        _jobBlock.DelayEndTime = _delayFinishTime;
        _jobBlock.EndBlock();
    }

    private bool IsComplete()
    {
        switch (_containerCapacityType)
        {
            case ContainerCapacityType.One:
                return true;
            case ContainerCapacityType.All:
                return _draggableItems.Count == 0;
            case ContainerCapacityType.Custom:
                // Never reset: once reached, every later item completes again.
                _itemsInTheContainer++;
                return _itemsInTheContainer >= _customCapacity;
            default:
                return false;
        }
    }
}
