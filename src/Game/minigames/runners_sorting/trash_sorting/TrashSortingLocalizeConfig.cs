using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.RunnersSorting;

/// <summary>The trash sorting configurations by language: types, bins and labels differ between languages.</summary>
public sealed class TrashSortingLocalizeConfig : DataAsset
{
    public const string ASSET_NAME = "TrashSorting_LocalizeConfig";

    public List<TrashSortingLocalizeConfigItem> Configurations = new();

    /// <summary>The current language's configuration (Traditional Chinese reads the Simplified one), else the first.</summary>
    public TrashSortingConfiguration? GetLocalizeConfiguration()
    {
        if (Configurations.Count == 0) return null;
        var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
        return (Configurations.FirstOrDefault(c => c.Language == language) ?? Configurations[0]).Configuration;
    }
}
