namespace BravikWorld.Engine;

/// <summary>A press began and ended on the object without turning into a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
