using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Colouring;

/// <summary>The islands of the colouring world with their animals, read from "ColorWorld/ColorWorld_Database".</summary>
public class ColorWorldDatabase : ListGenericDatabase<ColorWorldCategoryConfig>
{
    public const string ResourcePathName = "ColorWorld/ColorWorld_Database";
    public const float DefaultNormalModeFinishRate = 0.7f;

    [SerializeField] private float _normalModeFinishRate = DefaultNormalModeFinishRate;

    private static ColorWorldDatabase? _cachedObject;
    private static ColorWorldDatabase? _instance;

    /// <summary>A region of a guided page counts as coloured once its drawn share exceeds this.</summary>
    public float NormalModeFinishRate => _normalModeFinishRate;

    /// <summary>
    /// The shared database; the request loads it at once when nothing is cached (a local file), also while an
    /// asynchronous load is on its way.
    /// </summary>
    public static ColorWorldDatabase? Instance
    {
        get
        {
            if (_cachedObject is not { IsDestroyed: false }) LoadNow();
            return _instance;
        }
    }

    /// <summary>An asynchronous load started by <see cref="AssignColorWorldDatabase"/> has not completed yet.</summary>
    public static bool IsLoading => ColorWorldDatabaseLoad.UnderWay > 0;

    /// <summary>
    /// Starts loading the database when nothing is cached; the menu calls it on the way into the colouring world.
    /// The pictures it names are read on workers and taken a few a frame, so no frame holds the whole load.
    /// </summary>
    public static void AssignColorWorldDatabase()
    {
        if (_cachedObject is { IsDestroyed: false }) return;
        ColorWorldDatabaseLoad.Start(ResourcePathName);
    }

    internal static void LoadNow() => OnLoaded(DataAssets.Load<ColorWorldDatabase>(ResourcePathName));

    /// <summary>Drops the cached database on the way back to the menu; the next entry reads it again.</summary>
    public static void UnloadDatabase()
    {
        if (_cachedObject is { IsDestroyed: false }) DataAssets.Unload(ResourcePathName);
        _cachedObject = null;
        _instance = null;
    }

    private static void OnLoaded(DataAsset? loaded)
    {
        _cachedObject = loaded as ColorWorldDatabase;
        _instance = _cachedObject;
        foreach (var category in _instance?.Database ?? new List<ColorWorldCategoryConfig>()) category?.Initialize();
    }

    public override string ObjectName() => ResourcePathName;

    public override string[] ListEntryNames() => Database.Select(static c => c?.CategoryName ?? "").ToArray();

    public ColorWorldCategoryConfig? GetCategory(int index) => Get(index);

    public int CategoryCount => Database.Count;

    public ColorWorldModelConfig? FindModel(string modelName)
    {
        foreach (var category in Database)
            foreach (var model in category?.Models ?? Array.Empty<ColorWorldModelConfig>())
                if (model?.ModelName == modelName) return model;
        return null;
    }

    /// <summary>The island that holds the animal, or null.</summary>
    public ColorWorldCategoryConfig? FindCategoryOfModel(string modelName)
        => Database.FirstOrDefault(c => c != null && Array.Exists(c.Models, m => m?.ModelName == modelName));
}
