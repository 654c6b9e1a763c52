namespace BravikWorld.Engine;

/// <summary>The mouse as UI pointer -1: position, left button, wheel.</summary>
public sealed class MousePointerSource : IPointerSource
{
    public void GetPointers(List<PointerSample> pointers)
    {
        if (!Input.MousePresent) return;
        var position = Input.MousePosition;
        pointers.Add(new PointerSample(PointerEventData.MousePointerId, new Vector2(position.X, position.Y), Input.GetMouseButton(0), Input.MouseScrollDelta));
    }
}
