/*
 * Names the analytics events, parameters and fixed values that KezBaseConnectionAnalyticsLogger
 * sends for the connection phase. The strings go out exactly as written, so changing one starts a
 * new event or parameter in the collected data.
 */
namespace BravikWorld.Framework;

/// <summary>Analytics event and parameter names of the connection phase.</summary>
public static class KezBaseConnectionAnalyticsEvents
{
    public const string ConnectionDurationEvent = "ConnectionDuration";
    public const string ConnectionScreenVisibleDurationEvent = "ConnectionScreenVisibleDuration";
    public const string ConnectionScreenNotSeenEvent = "ConnectionScreenNotSeenEvent";
    public const string ConnectionToKezBackendDurationEvent = "ConnectionToKezBackendDuration";
    public const string ConnectionToKezBackendFailedPopupEvent = "ConnectionToKezBackendFailedPopup";
    public const string ConnectionToKezBackendFailedPopupPerSessionEvent = "ConnectionToKezBackendFailedPopupPerSession";
    public const string ConnectionToKezBackendErrorEvent = "ConnectionToKezBackendError";
    /// <summary>
    /// A suffix, not a whole name: it is appended to the module key, so a module "Shop" sends
    /// "Shop_ConnectionDuration".
    /// </summary>
    public const string ModuleConnectionDurationEvent = "_ConnectionDuration";
    public const string ConnectionGenericErrorEvent = "ConnectionGenericError";
    public const string ConnectionModuleFailedToLaunchOnline = "ConnectionModuleFailedToLaunchOnline";
    public const string ConnectionOfflineModeSelectedEvent = "ConnectionOfflineModeSelected";
    public const string DurationParam = "Connection_Duration";
    public const string DurationSegmentParam = "Connection_DurationSegment";
    /// <summary>
    /// Also carries the reason of a module failure and of choosing offline mode, not only errors.
    /// </summary>
    public const string ErrorParam = "Connection_Error";
    public const string PopupCountParam = "Connection_PopupCount";
    public const string ConnectionStateCheckEvent = "ConnectionState";
    public const string ConnectionStateCheckTypeParam = "ConnectionCheckType";
    public const string ConnectionStateUnfinishedModuleParam = "ConnectionUnfinishedModule";
    /// <summary>
    /// A value of the unfinished-module parameter, sent when the list of modules is null or empty.
    /// </summary>
    public const string ConnectionStateAllDoneValue = "None";
}
