/*
 * Carries the Support page's address, which stays at DefaultSupportURL until another is set.
 */
namespace BravikWorld.ParentCentre;

/// <summary>The Support page's address.</summary>
public sealed class KezMyCenterSupportData
{
    public const string DefaultSupportURL = "https://www.bravikworld.example/help";

    public string SupportURL { get; set; } = DefaultSupportURL;
}
