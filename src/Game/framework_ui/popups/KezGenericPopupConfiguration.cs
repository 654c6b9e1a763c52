/*
 * Holds the texts, flags and font size of a popup whose icon is picked by enum value;
 * KezGenericPopupUI matches on this type and on the Default configuration type to switch that icon
 * on.
 */
namespace BravikWorld.FrameworkUI;

/// <summary>A generic popup whose header icon is one of the template's <see cref="HeaderIcons"/>.</summary>
public sealed class KezGenericPopupConfiguration : KezGenericPopupBaseConfiguration
{
    public KezGenericPopupConfiguration()
    {
    }

    /// <summary>
    /// Passes an empty left button text on, which makes KezGenericPopupUI hide the left button and
    /// leave it without a listener.
    /// </summary>
    public KezGenericPopupConfiguration(string messageText, string rightButtonText, HeaderIcons headerIcon, string watermarkText,
        bool isScalable, bool isTransparent, int fontSize)
        : this(messageText, rightButtonText, "", headerIcon, watermarkText, isScalable, isTransparent, fontSize)
    {
    }

    public KezGenericPopupConfiguration(string messageText, string rightButtonText, string leftButtonText, HeaderIcons headerIcon,
        string watermarkText, bool isScalable, bool isTransparent, int fontSize)
    {
        // Null texts are stored as empty strings, which the view treats as nothing to show for the
        // message, left button and watermark.
        MessageText = messageText ?? "";
        RightButtonText = rightButtonText ?? "";
        LeftButtonText = leftButtonText ?? "";
        HeaderIcon = headerIcon;
        WatermarkText = watermarkText ?? "";
        IsScalable = isScalable;
        IsTransparent = isTransparent;
        FontSize = fontSize;
    }

    public HeaderIcons HeaderIcon;

    public override PopupConfigurationType ConfigurationType => PopupConfigurationType.Default;
}
