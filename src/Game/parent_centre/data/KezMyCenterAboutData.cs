/*
 * Carries the About page's settings as KezMyCenterDataReader reads them. Addresses start empty and
 * the review button starts off, which is what a member absent from the section keeps; the default
 * addresses are constants that no property here applies.
 */
namespace BravikWorld.ParentCentre;

/// <summary>The About page's addresses and whether it offers the review button.</summary>
public sealed class KezMyCenterAboutData
{
    public const string DefaultTermOfServiceUrl = "https://www.bravikworld.example/terms-of-service";
    public const string DefaultHowToDeleteAccountUrl = "https://www.bravikworld.example/help/delete-account";

    public string BrandIntroductionURL { get; set; } = "";

    public string PlatformAppStorePackageName { get; set; } = "";

    public string AppReviewURL { get; set; } = "";

    public string PrivacyURL { get; set; } = "";

    public string NewsletterURL { get; set; } = "";

    public string TermOfServiceUrl { get; set; } = "";

    public string HowToDeleteAccountUrl { get; set; } = "";

    public bool ShowWriteReviewButton { get; set; }
}
