using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The islands of the colouring world with their animals, read from "ColorWorld/ColorWorld_Database".</summary>
public class ColorWorldDatabase : DataAsset
{
    public const string ResourcePathName = "ColorWorld/ColorWorld_Database";

    public List<ColorWorldCategoryConfig> Database = new();
    [SerializeField] private float _normalModeFinishRate = 0.7f;

    private static ColorWorldDatabase? _instance;

    public float NormalModeFinishRate => _normalModeFinishRate;

    /// <summary>The shared database, read on first use; null when the resource is missing.</summary>
    public static ColorWorldDatabase? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = DataAssets.Load<ColorWorldDatabase>(ResourcePathName);
            return _instance;
        }
    }

    public static void LoadDatabase() => _ = Instance;

    public static void DropDatabase() => _instance = null;

    public ColorWorldCategoryConfig? GetCategory(int index) => index >= 0 && index < Database.Count ? Database[index] : null;

    public int CategoryCount => Database.Count;

    public ColorWorldModelConfig? FindModel(string modelName)
    {
        foreach (var category in Database)
            foreach (var model in category?.Models ?? Array.Empty<ColorWorldModelConfig>())
                if (model?.ModelName == modelName) return model;
        return null;
    }
}
