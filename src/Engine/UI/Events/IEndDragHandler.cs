/*
 * Extends the marker interface with one callback that takes the pointer's data.
 */
namespace BravikWorld.Engine;

/// <summary>A drag ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
