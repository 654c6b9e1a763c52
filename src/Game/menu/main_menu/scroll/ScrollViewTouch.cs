using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Passes the scroll view's drag events on to whoever set a callback.</summary>
public class ScrollViewTouch : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? OnBeginDragEvent { get; set; }
    public Action? OnDragEvent { get; set; }
    public Action? OnEndDragEvent { get; set; }

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent?.Invoke();

    public void OnDrag(PointerEventData eventData) => OnDragEvent?.Invoke();

    public void OnEndDrag(PointerEventData eventData) => OnEndDragEvent?.Invoke();
}
