/*
 * Builds a table from module information type to version text by reading the changelog each
 * discovered module names. GatherModulesVersions must run first; until then GetModuleVersion
 * returns an empty string, as it does for an unknown type.
 */
namespace BravikWorld.Framework;

/// <summary>A development aid: reads each module's version from the first version line of its changelog.</summary>
public static class KezModuleVersionChecker
{
    public const string ChangelogVersionIndicator = "v ";

    private static Dictionary<Type, string>? _modulesVersionDictionary;

    public static void GatherModulesVersions()
    {
        _modulesVersionDictionary = new Dictionary<Type, string>();
        foreach (var information in KezBaseReflectionHelper.CreateInstance<IModuleVersionInformation>())
            _modulesVersionDictionary[information.TargetModuleInformationType] = GetVersionFromChangelog(information.ChangelogPath);
    }

    public static string GetModuleVersion(Type moduleInformationType)
        => _modulesVersionDictionary != null && _modulesVersionDictionary.TryGetValue(moduleInformationType, out var version) ? version : "";

    public static string GetVersionFromChangelog(string path)
    {
        if (!File.Exists(path)) return "";
        // Lines are read lazily and reading stops at the first match: "v 1.2.0" gives "1.2.0". A
        // missing file, or one without such a line, gives an empty string.
        foreach (string line in File.ReadLines(path))
        {
            if (line.StartsWith(ChangelogVersionIndicator, StringComparison.Ordinal))
                return line.Replace(ChangelogVersionIndicator, "", StringComparison.Ordinal);
        }
        return "";
    }
}
