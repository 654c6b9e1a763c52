namespace BravikWorld.ParentCentre;

/// <summary>The Privacy-services page's addresses, put together by the parent centre from several sources.</summary>
public sealed class KezMyCenterPrivacyServicesData
{
    public const string DefaultTermsOfServiceUrl = KezMyCenterAboutData.DefaultTermOfServiceUrl;
    public const string DefaultDeleteAccountGuidanceUrl = KezMyCenterAboutData.DefaultHowToDeleteAccountUrl;

    public string PrivacyPolicyUrl { get; set; } = "";

    public string TermsOfServiceUrl { get; set; } = "";

    public string DeleteAccountGuidanceUrl { get; set; } = "";
}
