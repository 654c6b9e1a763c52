/*
 * Adds outside notifications and a provider's plane to a droppable item. While enabled, it listens
 * to its own drag events and relays each start and end first as a hint message, then as a scene
 * event; dragging steps raise a scene event only. Drop results arrive through the OnTriggerArea
 * overrides instead. On release the end event comes before the failure event, because the base
 * class reports the end before it searches for an area.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>A house item dragged on its provider's plane, whose drag and drop outcomes become scene events and hint messages.</summary>
public class DraggableItemOnProvidedPlane : DraggableItem
{
    /// <summary>A scene event with the item.</summary>
    public class Event : EditorEvent<DraggableBase>
    {
    }

    /// <summary>A scene event with the item and the area that took it.</summary>
    public class EventTriggerArea
    {
        private readonly List<Action<DraggableBase, ActionArea>> _handlers = new();

        public void AddListener(Action<DraggableBase, ActionArea> handler) => _handlers.Add(handler);

        public void RemoveListener(Action<DraggableBase, ActionArea> handler) => _handlers.Remove(handler);

        public void Invoke(DraggableBase item, ActionArea area)
        {
            // Works on a copy, so a handler may add or remove listeners while it is called; such
            // changes count from the next Invoke.
            foreach (var handler in _handlers.ToArray()) handler(item, area);
        }
    }

    public readonly Event _onAttachingFailed = new();
    public readonly EventTriggerArea _onAttachingSuccessful = new();
    public readonly Event _onDragStart = new();
    public readonly Event _onDragEnd = new();
    public readonly Event _onDragging = new();

    public Event OnAttachingFailedEvent => _onAttachingFailed;
    public EventTriggerArea OnAttachingSuccessfulEvent => _onAttachingSuccessful;
    public Event OnItemDragStartEvent => _onDragStart;
    public Event OnItemDragEndEvent => _onDragEnd;
    public Event OnItemDraggingEvent => _onDragging;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Every subscription made here needs its counterpart in OnDisable, or disabling and
        // enabling the item would relay each event twice.
        OnItemDragStart += RelayDragStart;
        AddOnItemDragging(RelayDragging);
        OnItemDragEnd += RelayDragEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnItemDragStart -= RelayDragStart;
        RemoveOnItemDragging(RelayDragging);
        OnItemDragEnd -= RelayDragEnd;
    }

    private void RelayDragStart(DraggableBase item)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Hint_DraggingItem, item);
        _onDragStart.Invoke(item);
    }

    private void RelayDragging(DraggableBase item) => _onDragging.Invoke(item);

    private void RelayDragEnd(DraggableBase item)
    {
        // Also sent after SimulateEndTouch, which raises the same event, so a spawned item
        // announces a stop without a start.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Hint_StopDraggingItem, item);
        _onDragEnd.Invoke(item);
    }

    public override KezPlane? FindDragPlane()
    {
        // Searched at each drag start, since the item may have a new parent. A provider wins over
        // the plane set through OverrideDragPlane, which counts only when no provider is found.
        var provider = DragPlaneProvider.FindAmongParents(Transform);
        return provider != null ? provider.DragPlane : base.FindDragPlane();
    }

    public override void OnTriggerAreaSuccessful(ActionArea area) => _onAttachingSuccessful.Invoke(this, area);

    public override void OnTriggerAreaFailed() => _onAttachingFailed.Invoke(this);
}
