namespace BravikWorld.Engine;

/// <summary>The mouse as UI pointer -1 (position, left button, wheel) and every finger on a touch screen by its id.</summary>
public sealed class InputPointerSource : IPointerSource
{
    public void GetPointers(List<PointerSample> pointers)
    {
        if (Input.MousePresent)
        {
            var position = Input.MousePosition;
            pointers.Add(new PointerSample(PointerEventData.MousePointerId, new Vector2(position.X, position.Y), Input.GetMouseButton(0), Input.MouseScrollDelta));
        }
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId == Input.MouseFingerId) continue;
            bool down = touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
            if (down) pointers.Add(new PointerSample(touch.FingerId, touch.Position, true));
        }
    }
}
