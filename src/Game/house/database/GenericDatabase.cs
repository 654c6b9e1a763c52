using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A content database asset holding one record.</summary>
public abstract class GenericDatabase<T> : DataAsset where T : class, new()
{
    public T Database = new();

    /// <summary>Loads the named resource as a <typeparamref name="U"/> on every call; none when it is missing or of another type.</summary>
    public static U? GetDatabase<U>(string databaseName) where U : GenericDatabase<T>
        => DataAssets.Load(databaseName, typeof(U)) as U;

    /// <summary>Authoring tools read assets from their path; the game has none.</summary>
    public static U? GetEditorDatabase<U>(string databaseName, string path) where U : GenericDatabase<T> => null;

    public virtual string ObjectName() => "";

    public T Get() => Database;

    public void ForceRefresh()
    {
    }
}
