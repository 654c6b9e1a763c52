namespace BravikWorld.Engine;

/// <summary>What the device reports this frame: held keys and buttons, pointer, touches and typed text.</summary>
public sealed class RawInputState
{
    public HashSet<KeyCode> HeldKeys { get; } = new();

    /// <summary>Pointer in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    public bool[] MouseButtons { get; } = new bool[3];

    public Vector2 ScrollDelta { get; set; }

    public System.Text.StringBuilder TypedText { get; } = new();

    /// <summary>Fingers on the screen (not the mouse), with positions in screen pixels, origin bottom-left.</summary>
    public List<(int FingerId, Vector2 Position)> Touches { get; } = new();

    /// <summary>Fingers the system took away this frame (their touch reads Cancelled once).</summary>
    public HashSet<int> CancelledTouches { get; } = new();

    public bool MousePresent { get; set; } = true;

    /// <summary>Whether the window has a touch screen.</summary>
    public bool TouchSupported { get; set; }
}
