using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>Ends a running drag normally when its message arrives, so the item drops where it is.</summary>
public class CancelDraggableWithEvent : Behaviour
{
    public MessageID _clickId;
    public KezDrag? _drag;

    protected override void Awake() => _drag ??= GetComponent<KezDrag>();

    protected override void OnEnable() => MessageCenter.Instance.AddEventListener(_clickId, OnMessage);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener(_clickId, OnMessage);

    private void OnMessage()
    {
        if (_drag != null && _drag.State == KezDrag.DragState.Dragging) _drag.StopDragging();
    }
}
