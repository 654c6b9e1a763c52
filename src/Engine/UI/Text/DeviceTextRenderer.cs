namespace BravikWorld.Engine;

/// <summary>Text through the render device's built-in font; without a device, a fixed-pitch estimate.</summary>
public sealed class DeviceTextRenderer : IUiTextRenderer
{
    public Vector2 Measure(string text, float fontSize)
    {
        var device = RenderSystem.Device;
        if (device != null) return device.MeasureText(text, fontSize);
        return new Vector2(text.Length * fontSize * 0.5f, fontSize);
    }

    public void Draw(IRenderDevice device, string text, Vector2 deviceTopLeft, float fontSize, Color color)
        => device.DrawText(text, deviceTopLeft, fontSize, color);
}
