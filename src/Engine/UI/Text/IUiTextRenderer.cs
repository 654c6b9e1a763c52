namespace BravikWorld.Engine;

/// <summary>
/// All glyph work the widgets need: measuring and drawing one line of text. Swap <see cref="UiText.Renderer"/>
/// for the text engine's implementation; widgets do not change.
/// </summary>
public interface IUiTextRenderer
{
    /// <summary>Size in the same units as <paramref name="fontSize"/> (width, line height).</summary>
    Vector2 Measure(string text, float fontSize);

    /// <summary>Draws at device pixels (top-left origin) with the font size already in device pixels.</summary>
    void Draw(IRenderDevice device, string text, Vector2 deviceTopLeft, float fontSize, Color color);
}
