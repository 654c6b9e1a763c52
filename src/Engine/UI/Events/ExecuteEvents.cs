/*
 * Routes an event to the components that implement its handler interface, where T, taken from the
 * delegate passed in, selects both the interface and the method called. ExecuteHierarchy climbs
 * from an object to the first one that can handle T, then hands over to Execute, which collects
 * that object's handlers before calling them. The delegates at the end adapt each interface to the
 * one signature Execute expects. Handler lists come from a shared static pool that has no locking,
 * so sends must not run on several threads at once.
 */
namespace BravikWorld.Engine;

/// <summary>Delivers UI events to handler components: on one object, or bubbling up to the nearest handler.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type T on the object; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        if (target == null || !target.ActiveInHierarchy) return false;
        // The handlers as they are now (a handler may add or remove components), in a list lent for the call.
        var handlers = Rent();
        try
        {
            var components = target.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T found && !components[i].IsDestroyed) handlers.Add(found);
            bool any = false;
            foreach (var c in handlers)
            {
                var component = (T)c;
                // Checked right before each call, so a handler that an earlier one has just
                // disabled is skipped.
                if (!ShouldSend(component)) continue;
                // Set before the call, so a handler that throws still counts as found.
                any = true;
                // An exception is logged here and does not keep the remaining handlers from
                // running.
                try { handler(component, data); }
                catch (Exception e) { EngineLog.Exception(e, component as EngineObject); }
            }
            return any;
        }
        finally { Return(handlers); }
    }

    /// <summary>
    /// A list is out of the pool while in use, so a handler that sends another event gets a
    /// different one: the pool grows to the deepest nesting reached.
    /// </summary>
    private static readonly Stack<List<IEventSystemHandler>> Lists = new();

    private static List<IEventSystemHandler> Rent() => Lists.Count > 0 ? Lists.Pop() : new List<IEventSystemHandler>(4);

    private static void Return(List<IEventSystemHandler> list)
    {
        // Emptied before pooling, so the next renter starts clean and the pool keeps no components
        // alive.
        list.Clear();
        Lists.Push(list);
    }

    /// <summary>Sends to the nearest object at or above <paramref name="root"/> with a handler; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target == null) return null;
        // The result is ignored: the target is returned even if its handlers threw.
        // EventSystem.Press stores that object as the pressed one.
        Execute(target, data, handler);
        return target;
    }

    public static bool CanHandleEvent<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        if (target == null) return false;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T component && !components[i].IsDestroyed && ShouldSend(component)) return true;
        return false;
    }

    /// <summary>The nearest object at or above <paramref name="root"/> that handles T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        // A click on a label inside a button finds no handler on the label, moves to its parent
        // and stops at the button. A null root skips the loop.
        for (var t = root?.Transform; t != null; t = t.Parent)
            if (CanHandleEvent<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Components that are not a Behaviour have no enabled state to test here, so they pass.
    /// </summary>
    private static bool ShouldSend(object component)
        => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    /// <summary>
    /// The cast requires pointer data: sending a plain BaseEventData through a pointer delegate
    /// throws, which Execute logs as a handler exception.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> DragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> DropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> ScrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>
    /// Selection events take the base type, since EventSystem sends them with pointer data on a
    /// press and with plain data otherwise.
    /// </summary>
    public static readonly Action<ISelectHandler, BaseEventData> SelectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> DeselectHandler = static (h, d) => h.OnDeselect(d);
    public static readonly Action<ISubmitHandler, BaseEventData> SubmitHandler = static (h, d) => h.OnSubmit(d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelectedHandler = static (h, d) => h.OnUpdateSelected(d);
}
