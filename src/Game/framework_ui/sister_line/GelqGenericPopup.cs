/*
 * Translates this configuration into the framework's one and passes it to KezGenericPopupManager,
 * which does the showing and closing. The id returned by Show is what Close expects, and the
 * overloads differ only in the kind of answer the callback receives.
 */
namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's popup configuration, shown through the framework's generic popup.</summary>
public static class GelqGenericPopup
{
    /// <summary>
    /// Missing texts become empty strings. The icon is converted by number, not by name, so both
    /// enums have to keep equal numbers for equal icons: Bravik_Mobo_Wave goes over as 5.
    /// </summary>
    public static KezGenericPopupConfiguration ConvertConfigs(Configuration configuration) => new()
    {
        TitleText = configuration.titleText ?? "",
        MessageText = configuration.messageText ?? "",
        RightButtonText = configuration.rightButtonText ?? "",
        LeftButtonText = configuration.leftButtonText ?? "",
        HeaderIcon = (HeaderIcons)(int)configuration.headerIcon,
        WatermarkText = configuration.watermarkText ?? "",
        IsScalable = configuration.isScalable,
        IsTransparent = configuration.isTransparent,
        EnableCloseButton = configuration.showCloseButton,
    };

    public static long Show(Configuration configuration, Action<bool>? onClose) => KezGenericPopupManager.ShowPopup(ConvertConfigs(configuration), onClose);

    public static long Show(Configuration configuration, Action<int>? onClose) => KezGenericPopupManager.ShowPopup(ConvertConfigs(configuration), onClose);

    public static long Show(Configuration configuration, Action? onClose) => KezGenericPopupManager.ShowPopup(ConvertConfigs(configuration), onClose);

    /// <summary>
    /// The typed parameter picks the callback overload taking an int; a bare null would fit all
    /// three and not compile.
    /// </summary>
    public static long Show(Configuration configuration) => Show(configuration, static (int _) => { });

    public static void Close(long id) => KezGenericPopupManager.ClosePopup(id);

    public static bool IsShowing => KezGenericPopupManager.IsShowing;

    public sealed class Configuration
    {
        public string? titleText;
        public string? messageText;
        public string? leftButtonText;
        public string? rightButtonText = "确定";
        public string? watermarkText;
        public bool isScalable;
        public bool isTransparent = true;
        public bool showCloseButton;
        public GelqHeaderIcons headerIcon = GelqHeaderIcons.Bravik_Mobo_Wave;
    }
}
