using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.House;

/// <summary>
/// A content database asset holding a list of entries. One cache per entry type keeps the asset loaded through
/// <see cref="GetDatabase{U}"/> or <see cref="GetDatabaseAsync{U}"/>, so each database is read once per run.
/// </summary>
public abstract class ListGenericDatabase<T> : DataAsset, IEnumerable<T> where T : class
{
    private static readonly PerEngineState<CacheBox> _cacheDatabase = new();

    public List<T> Database = new();

    public virtual IEnumerator<T> GetEnumerator() => Database.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual string[]? ListEntryNames() => null;

    public virtual string ObjectName() => "";

    protected virtual void OnEntrySwapped(T a, T b) { }

    protected virtual void OnBeforeAdd(T entry) { }

    protected virtual void OnBeforeDelete(int id) { }

    protected virtual void OnBeforeForceRefresh() { }

    public void Add(T entry)
    {
        OnBeforeAdd(entry);
        Database.Add(entry);
        ForceRefresh();
    }

    /// <summary>Appends a deep copy of the entry at <paramref name="index"/>, made through the record JSON.</summary>
    public void Duplicate(int index)
    {
        var copy = (T)JsonRecords.FromJson(JsonRecords.ToJson(Database[index]), typeof(T))!;
        OnBeforeAdd(copy);
        Database.Add(copy);
    }

    public bool MoveEntryUp(int index)
    {
        if (index <= 0 || index >= Database.Count) return false;
        (Database[index], Database[index - 1]) = (Database[index - 1], Database[index]);
        OnEntrySwapped(Database[index - 1], Database[index]);
        return true;
    }

    public bool MoveEntryDown(int index)
    {
        if (index < 0 || index + 1 >= Database.Count) return false;
        (Database[index], Database[index + 1]) = (Database[index + 1], Database[index]);
        OnEntrySwapped(Database[index + 1], Database[index]);
        return true;
    }

    public void Remove(T entry)
    {
        OnBeforeDelete(Database.IndexOf(entry));
        Database.Remove(entry);
        ForceRefresh();
    }

    public void Remove(int index)
    {
        OnBeforeDelete(index);
        Database.RemoveAt(index);
        ForceRefresh();
    }

    public T? Get(int index) => index >= 0 && index < Database.Count ? Database[index] : null;

    public T? Get(Func<T, bool>? filter) => filter == null ? null : Database.FirstOrDefault(filter);

    public int Count() => Database.Count;

    public bool Any() => Database.Count > 0;

    public void ForceRefresh() => OnBeforeForceRefresh();

    /// <summary>The database of this entry type, loaded once; a failed load is tried again on the next call.</summary>
    public static U? GetDatabase<U>(string databaseName) where U : ListGenericDatabase<T>
    {
        var box = _cacheDatabase.Value;
        if (!EngineObject.IsAlive(box.Database)) box.Database = DataAssets.Load(databaseName, typeof(U));
        return box.Database as U;
    }

    /// <summary>Loads the database over later frames; ends at once, without the callback, when it is loaded already.</summary>
    public static IEnumerator GetDatabaseAsync<U>(string databaseName, Action? loadComplete) where U : ListGenericDatabase<T>
    {
        if (EngineObject.IsAlive(_cacheDatabase.Value.Database)) yield break;
        var request = DataAssets.LoadAsync<U>(databaseName);
        yield return request;
        _cacheDatabase.Value.Database = request.Asset as U;
        loadComplete?.Invoke();
    }

    public static void Unload() => _cacheDatabase.Value.Database = null;

    /// <summary>Clears the cache and releases the asset, so the next read loads the file again.</summary>
    internal static void UnloadAndRelease()
    {
        var box = _cacheDatabase.Value;
        if (EngineObject.IsAlive(box.Database)) DataAssets.Unload(box.Database!.ResourcePath);
        box.Database = null;
    }

    public static U? GetEditorDatabase<U>(string databaseName, string path) where U : ListGenericDatabase<T> => null;

    private sealed class CacheBox
    {
        public DataAsset? Database;
    }
}
