/*
 * Carries build facts as plain text without parsing or checks. BundleVersionCode is a string too,
 * so code that compares it as a number must convert it first. The language list starts empty, not
 * null.
 */
namespace BravikWorld.Framework;

/// <summary>Which build this is: channel, identifiers, versions and languages.</summary>
public sealed class BuildInformationData
{
    public string CommitID { get; set; } = "";
    public string Platform { get; set; } = "";
    public string PlanName { get; set; } = "";
    public string Environment { get; set; } = "";
    public string BaseBundleIdentifier { get; set; } = "";
    public string BundleIdentifier { get; set; } = "";
    public string BundleVersion { get; set; } = "";
    public string BundleVersionCode { get; set; } = "";
    public string EngineVersion { get; set; } = "";
    public string DefaultLanguage { get; set; } = "";
    public List<string> SupportedLanguages { get; set; } = new();
}
