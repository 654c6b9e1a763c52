namespace BravikWorld.Engine;

/// <summary>Drives input in tests: changes take effect at the next frame's input step.</summary>
public static class InputSimulator
{
    public static void PressKey(KeyCode key) => Input.Device.HeldKeys.Add(key);

    public static void ReleaseKey(KeyCode key) => Input.Device.HeldKeys.Remove(key);

    /// <summary>Moves the pointer to a screen point (pixels, origin bottom-left).</summary>
    public static void MoveMouse(Vector2 position) => Input.Device.MousePosition = position;

    public static void SetMouseButton(int button, bool held) => Input.Device.MouseButtons[button] = held;

    /// <summary>The dots per inch the screen reports; 0 means unknown.</summary>
    public static void SetScreenDpi(float dpi) => Screen.Dpi = dpi;

    public static void Scroll(Vector2 delta) => Input.Device.ScrollDelta += delta;

    public static void Type(string text) => Input.Device.TypedText.Append(text);

    /// <summary>Puts a finger down, or moves it (screen pixels, origin bottom-left).</summary>
    public static void SetTouch(int fingerId, Vector2 position)
    {
        if (fingerId == Input.MouseFingerId) throw new ArgumentException("Finger -1 is the mouse: use SetMouseButton and MoveMouse.", nameof(fingerId));
        Input.Device.TouchSupported = true;
        var touches = Input.Device.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId != fingerId) continue;
            touches[i] = (fingerId, position);
            return;
        }
        touches.Add((fingerId, position));
    }

    public static void LiftTouch(int fingerId)
    {
        var touches = Input.Device.Touches;
        for (int i = touches.Count - 1; i >= 0; i--)
            if (touches[i].FingerId == fingerId) touches.RemoveAt(i);
    }

    /// <summary>The system takes the finger away: its touch reads Cancelled next frame, then it is gone until it lifts.</summary>
    public static void CancelTouch(int fingerId) => Input.Device.CancelledTouches.Add(fingerId);

    /// <summary>Lifts every finger and releases every key and mouse button.</summary>
    public static void ReleaseAll()
    {
        Input.Device.Touches.Clear();
        Input.Device.HeldKeys.Clear();
        Array.Clear(Input.Device.MouseButtons);
    }
}
