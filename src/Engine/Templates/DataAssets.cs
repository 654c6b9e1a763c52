using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Loads data assets by resource name: one shared instance per name while loaded. The file is a JSON object of
/// the type's stored fields (by exact name; unknown names are errors); assets are {"$asset": "Folder/Name"}.
/// A missing or unreadable file gives null and an error naming the file and field.
/// </summary>
public static class DataAssets
{
    private static readonly Dictionary<string, DataAsset> Loaded = new(StringComparer.Ordinal);
    // The frames each name was first loaded in and last asked for in, kept while it is loaded or let go of.
    private static readonly Dictionary<string, (int First, int Last)> Asked = new(StringComparer.Ordinal);
    private static readonly RecordReadOptions FieldOptions = new()
    {
        Strict = true,
        RequireSerializable = true,
        ResolveReference = static (json, type, path) => AssetReferences.Resolve(json, type, path, inFile: null),
    };

    static DataAssets()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            Loaded.Clear();
            Released.Clear();
            Asked.Clear();
            _unloading = null;
        };
    }

    public static T? Load<T>(string path) where T : DataAsset => Load(path, typeof(T)) as T;

    public static DataAsset? Load(string path, Type type)
    {
        EngineRuntime.AssertMainThread();
        var key = Key(path);
        if (TryLoaded(key, out var cached))
        {
            NoteAsked(key);
            if (type.IsInstanceOfType(cached)) return cached;
            EngineLog.Error($"Data asset '{key}' is loaded as a {cached.GetType().Name}, not a {type.Name}.");
            return null;
        }
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract)
        {
            EngineLog.Error($"Data asset '{key}' cannot be loaded as {type.Name}: not a concrete {nameof(DataAsset)} type.");
            return null;
        }
        var file = AssetFiles.FindJson(path, "Data asset");
        if (file == null) return null;
        try
        {
            var asset = Read(file, type);
            asset.Name = AssetFiles.LastName(key);
            asset.ResourcePath = key;
            Loaded[key] = asset;
            Asked[key] = (Time.FrameCount, Time.FrameCount);
            return asset;
        }
        catch (InvalidDataException e)
        {
            EngineLog.Error(e.Message);
            return null;
        }
    }

    /// <summary>Loads in a later frame (never inside this call), then calls <paramref name="completed"/> with the asset or null.</summary>
    public static ResourceRequest LoadAsync<T>(string path, Action<T?>? completed = null) where T : DataAsset
    {
        EngineRuntime.AssertMainThread();
        var request = new ResourceRequest();
        if (completed != null) request.Completed += r => completed(((ResourceRequest)r).Asset as T);
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            request.Asset = Load(path, typeof(T));
            request.Finish();
            return true;
        }));
        return request;
    }

    public static bool IsLoaded(string path)
    {
        var key = Key(path);
        return (Loaded.TryGetValue(key, out var asset) && !asset.IsDestroyed)
            || (Released.TryGetValue(key, out var weak) && weak.TryGetTarget(out asset) && !asset.IsDestroyed);
    }

    /// <summary>Unloads one asset: the instance reads as gone and the next load reads the file again.</summary>
    public static void Unload(string path)
    {
        EngineRuntime.AssertMainThread();
        var key = Key(path);
        if (Loaded.Remove(key, out var asset)) asset.MarkDestroyed();
        if (Released.Remove(key, out var weak) && weak.TryGetTarget(out asset)) asset.MarkDestroyed();
        Asked.Remove(key);
    }

    /// <summary>
    /// Lets go of the assets first loaded from frame <paramref name="firstLoadedFrom"/> on and not asked for since
    /// <paramref name="unusedSince"/> (a left scene's): what nothing else holds goes at the next full collection, and
    /// a later load takes back one still held elsewhere or reads the file again. Gives how many were let go of.
    /// </summary>
    public static int ReleaseLoadedOnlyBetween(int firstLoadedFrom, int unusedSince)
    {
        EngineRuntime.AssertMainThread();
        foreach (var (key, weak) in Released)
            if (!weak.TryGetTarget(out _))
            {
                Released.Remove(key);
                if (!Loaded.ContainsKey(key)) Asked.Remove(key);
            }
        int released = 0;
        foreach (var (key, asset) in Loaded)
        {
            if (!Asked.TryGetValue(key, out var asked) || asked.First < firstLoadedFrom || asked.Last >= unusedSince) continue;
            Loaded.Remove(key);
            if (!asset.IsDestroyed) Released[key] = new WeakReference<DataAsset>(asset);
            released++;
        }
        return released;
    }

    /// <summary>Whether an asset is held loaded under the name, not only alive somewhere (tests read it).</summary>
    public static bool IsHeld(string path) => Loaded.TryGetValue(Key(path), out var asset) && !asset.IsDestroyed;

    /// <summary>The names of the assets held loaded (tests read it).</summary>
    public static IReadOnlyList<string> HeldNames() => Loaded.Where(static l => !l.Value.IsDestroyed).Select(static l => l.Key).ToList();

    private static void NoteAsked(string key)
        => Asked[key] = Asked.TryGetValue(key, out var asked) ? (asked.First, Time.FrameCount) : (Time.FrameCount, Time.FrameCount);

    /// <summary>Unloads <paramref name="asset"/> where it is the one loaded under its name; another instance stays.</summary>
    public static void Unload(DataAsset asset)
    {
        EngineRuntime.AssertMainThread();
        if (string.IsNullOrEmpty(asset.ResourcePath)) return;
        var key = Key(asset.ResourcePath);
        bool loaded = Loaded.TryGetValue(key, out var current) && ReferenceEquals(current, asset);
        bool released = Released.TryGetValue(key, out var weak) && weak.TryGetTarget(out current) && ReferenceEquals(current, asset);
        if (loaded || released) Unload(key);
    }

    /// <summary>
    /// From a later frame, forgets every loaded asset that nothing references any more: they are let go to the next
    /// full collection, which runs in the background (one is asked for), and the operation ends once it has. A load
    /// meanwhile takes back an asset still alive. Asked again before the end, it gives the same operation.
    /// </summary>
    public static AsyncOperation UnloadUnused()
    {
        EngineRuntime.AssertMainThread();
        if (_unloading is { IsDone: false } pending) return pending;
        var op = new AsyncOperation();
        _unloading = op;
        long since = -1;
        bool released = false;
        int frames = 0;
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            if (!released)
            {
                Release();
                released = true;
            }
            // A background collection already under way when the assets were let go ignores the request: it is
            // asked again each frame until one starts after the release.
            if (since < 0) since = FullCollection.StartInBackground();
            if (since < 0 || !FullCollection.EndedSince(since))
            {
                if (++frames < MaxCollectionFrames) return false;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
            }
            foreach (var (key, weak) in Released)
                if (weak.TryGetTarget(out var asset) && !asset.IsDestroyed) Loaded.TryAdd(key, asset);
            Released.Clear();
            op.Finish();
            return true;
        }));
        return op;
    }

    /// <summary>An unload of unused assets is on the way: its full collection has not ended yet.</summary>
    public static bool IsUnloading => _unloading is { IsDone: false };

    // Frames an unload waits for the background collection before making one itself.
    private const int MaxCollectionFrames = 300;

    private static AsyncOperation? _unloading;

    /// <summary>Assets let go by an unload on the way, by key.</summary>
    private static readonly Dictionary<string, WeakReference<DataAsset>> Released = new(StringComparer.Ordinal);

    /// <summary>
    /// Moves the cache to weak references and gives the last collection's index; kept apart so no strong reference
    /// stays on the caller's stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Release()
    {
        foreach (var (key, asset) in Loaded) Released[key] = new WeakReference<DataAsset>(asset);
        Loaded.Clear();
    }

    /// <summary>The loaded asset of a key, taking back one an unload on the way let go of while it is still alive.</summary>
    private static bool TryLoaded(string key, [NotNullWhen(true)] out DataAsset? asset)
    {
        if (Loaded.TryGetValue(key, out asset) && !asset.IsDestroyed) return true;
        if (Released.Remove(key, out var weak) && weak.TryGetTarget(out asset) && !asset.IsDestroyed)
        {
            Loaded[key] = asset;
            return true;
        }
        asset = null;
        return false;
    }

    private static DataAsset Read(string file, Type type)
    {
        using var document = Parse(file);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"File '{file}': a data asset is a JSON object of its fields, not {RecordReader.Describe(root)}.");
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        if (asset is ISelfReadingDataAsset own)
        {
            try
            {
                own.ReadFile(root);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"File '{file}', {type.Name}: {e.Message}");
            }
            return asset;
        }
        try
        {
            RecordReader.Populate(asset, root, FieldOptions);
        }
        catch (RecordFieldException e)
        {
            throw new InvalidDataException($"File '{file}', {type.Name}: field '{e.FieldPath}': {e.Problem}.");
        }
        return asset;
    }

    private static JsonFileDocument Parse(string file)
    {
        try
        {
            return JsonFileDocument.Open(file);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"File '{file}': not valid JSON: {e.Message}");
        }
    }

    private static string Key(string path)
    {
        var key = path.Replace('\\', '/').Trim('/');
        return key.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? key[..^5] : key;
    }
}
