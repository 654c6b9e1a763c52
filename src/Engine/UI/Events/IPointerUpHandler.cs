namespace BravikWorld.Engine;

/// <summary>A press that began on the object ended (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
