namespace BravikWorld.Engine;

/// <summary>The pointer left the object's area.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
