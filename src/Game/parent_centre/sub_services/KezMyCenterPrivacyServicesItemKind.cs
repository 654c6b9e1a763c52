namespace BravikWorld.ParentCentre;

/// <summary>The entries of the privacy-services page, in page order.</summary>
public enum KezMyCenterPrivacyServicesItemKind
{
    None = 0,
    PrivacyPolicySummary = 1,
    PrivacyPolicy = 2,
    ChildProtectionRules = 3,
    TermsOfService = 4,
    ThirdPartySDKList = 5,
    ChinaPermissionDescription = 6,
    UserProfileList = 7,
    AnalyticsOptOut = 8,
    DeleteAccountGuidance = 9,
    IllegalContentReport = 10,
}
