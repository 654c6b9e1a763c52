/*
 * Paints the text and background of a toggle half from one flag, so the two colours stay a
 * matching pair. Either part may be null and is then skipped. For example, false gives black text
 * at 0.25 opacity on opaque white.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The colours of a chosen and a not-chosen half of a settings toggle.</summary>
public static class KezGameSettingToggleButtonColorHelper
{
    public static readonly Color ToggledBackgroundColor = new(0.77f, 0.92f, 1f, 1f);
    public static readonly Color ToggledTextColor = new(0f, 0.51f, 0.8f, 1f);
    public static readonly Color UntoggledBackgroundColor = new(1f, 1f, 1f, 1f);
    public static readonly Color UntoggledTextColor = new(0f, 0f, 0f, 0.25f);

    public static void SetTextAndBackgroundColors(UiText? text, Graphic? image, bool useEnabledColors)
    {
        if (text != null) text.Color = useEnabledColors ? ToggledTextColor : UntoggledTextColor;
        if (image != null) image.Color = useEnabledColors ? ToggledBackgroundColor : UntoggledBackgroundColor;
    }
}
