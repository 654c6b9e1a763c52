namespace BravikWorld.Engine;

/// <summary>The camera and device of one draw pass.</summary>
public sealed class RenderContext(Camera camera, IRenderDevice device)
{
    public Camera Camera { get; } = camera;

    public IRenderDevice Device { get; } = device;

    /// <summary>A world point in the device's pixels (origin top-left).</summary>
    public Vector2 WorldToDevice(Vector3 world) => Camera.ScreenToDevice(Camera.WorldToScreenPoint(world));
}
