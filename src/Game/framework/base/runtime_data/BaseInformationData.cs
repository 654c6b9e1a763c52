/*
 * Carries plain settings without logic or checks. Every switch starts as false and every string as
 * empty, so a value that was never supplied looks the same as one deliberately set to its default.
 */
namespace BravikWorld.Framework;

/// <summary>The framework's base switches.</summary>
public sealed class BaseInformationData
{
    public string Version { get; set; } = "";
    public bool KillOutgoingTraffic { get; set; }
    public bool KillParentsLock { get; set; }
    public bool AutoChangeMathQuestion { get; set; }
    public bool ForceTestModeOn { get; set; }
    public bool ShowConnectionScreen { get; set; }
    public bool CanPlayOffline { get; set; }
    public string PrivacyPolicyBackgroundTemplatePath { get; set; } = "";
    public bool PrivacyPolicyShowPopupInOfflineState { get; set; }
    public bool KillPrivacyPolicy { get; set; }
    public bool KezChinaPIPLEnabled { get; set; }
    public bool KezChinaPIPLEnabledWebview { get; set; }
}
