namespace BravikWorld.Engine;

/// <summary>The pointer entered the object's area.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
