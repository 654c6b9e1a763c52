namespace BravikWorld.FrameworkUI;

/// <summary>A generic popup whose header icon is an object loaded from a resource path.</summary>
public sealed class KezGenericPopupCustomConfiguration : KezGenericPopupBaseConfiguration
{
    public KezGenericPopupCustomConfiguration(string messageText, string rightButtonText, string customHeaderIconResourcesPath,
        string watermarkText, bool isScalable, bool isTransparent, int fontSize)
        : this(messageText, rightButtonText, "", customHeaderIconResourcesPath, watermarkText, isScalable, isTransparent, fontSize)
    {
    }

    public KezGenericPopupCustomConfiguration(string messageText, string rightButtonText, string leftButtonText,
        string customHeaderIconResourcesPath, string watermarkText, bool isScalable, bool isTransparent, int fontSize)
    {
        MessageText = messageText ?? "";
        RightButtonText = rightButtonText ?? "";
        LeftButtonText = leftButtonText ?? "";
        CustomHeaderIconResourcesPath = customHeaderIconResourcesPath ?? "";
        WatermarkText = watermarkText ?? "";
        IsScalable = isScalable;
        IsTransparent = isTransparent;
        FontSize = fontSize;
    }

    /// <summary>Resource path of a header icon template; empty or blank shows none.</summary>
    public string CustomHeaderIconResourcesPath = "";

    public override PopupConfigurationType ConfigurationType => PopupConfigurationType.Custom;
}
