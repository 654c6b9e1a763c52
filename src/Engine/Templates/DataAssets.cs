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
    private static readonly RecordReadOptions FieldOptions = new()
    {
        Strict = true,
        RequireSerializable = true,
        ResolveReference = static (json, type, path) => AssetReferences.Resolve(json, type, path, inFile: null),
    };

    /// <summary>Frames an asynchronous load of a file not loaded yet lets its worker read the file before it takes it.</summary>
    public const int FramesAhead = 3;

    static DataAssets()
    {
        EngineRuntime.ResetHooks += Loaded.Clear;
    }

    public static T? Load<T>(string path) where T : DataAsset => Load(path, typeof(T)) as T;

    public static DataAsset? Load(string path, Type type) => Load(path, type, parsed: null);

    /// <summary>Loads with the file's JSON parsed ahead (<paramref name="parsed"/> gives it, or null to read it now).</summary>
    private static DataAsset? Load(string path, Type type, Func<string, JsonDocument>? parsed)
    {
        EngineRuntime.AssertMainThread();
        var key = Key(path);
        if (Loaded.TryGetValue(key, out var cached) && !cached.IsDestroyed)
        {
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
            using var document = parsed?.Invoke(file) ?? Parse(file);
            var asset = Read(document, file, type);
            asset.Name = AssetFiles.LastName(key);
            asset.ResourcePath = key;
            Loaded[key] = asset;
            return asset;
        }
        catch (InvalidDataException e)
        {
            EngineLog.Error(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Loads in a later frame (never inside this call), then calls <paramref name="completed"/> with the asset or null.
    /// The file is read and parsed on a worker, and the pictures it references are read ahead there too, so the frame
    /// that finishes the load only fills in the fields.
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string path, Action<T?>? completed = null) where T : DataAsset
    {
        EngineRuntime.AssertMainThread();
        var request = new ResourceRequest();
        if (completed != null) request.Completed += r => completed(((ResourceRequest)r).Asset as T);
        var ahead = IsLoaded(path) ? null : ReadAhead(path);
        int frames = 0;
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            // The load ends in the same frame however fast the worker is (a slower one is waited for then), so a
            // run on the virtual clock takes the same frames every time.
            if (ahead != null && ++frames < FramesAhead) return false;
            request.Asset = Load(path, typeof(T), ahead == null ? null : file => Parsed(ahead, file));
            request.Finish();
            return true;
        }));
        return request;
    }

    /// <summary>The worker's parse of <paramref name="file"/> (null when it could not read it: the load then reads it itself and reports why).</summary>
    private static JsonDocument Parsed(Task<(string File, JsonDocument? Document)> ahead, string file)
    {
        var (read, document) = ahead.Result;
        if (document != null && read == file) return document;
        document?.Dispose();
        return Parse(file);
    }

    /// <summary>Parses the asset's file and reads its pictures ahead on workers; the task ends when both are done.</summary>
    private static Task<(string File, JsonDocument? Document)>? ReadAhead(string path)
    {
        var file = AssetFiles.FindJson(path, "Data asset", quiet: true);
        if (file == null) return null;
        var pictures = Resources.PrepareReferencedPictures(Key(path));
        return Task.Run(async () =>
        {
            JsonDocument? document;
            try
            {
                document = Parse(file);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                document = null;
            }
            await pictures.ConfigureAwait(false);
            return (file, document);
        });
    }

    public static bool IsLoaded(string path) => Loaded.TryGetValue(Key(path), out var asset) && !asset.IsDestroyed;

    /// <summary>Unloads one asset: the instance reads as gone and the next load reads the file again.</summary>
    public static void Unload(string path)
    {
        EngineRuntime.AssertMainThread();
        if (Loaded.Remove(Key(path), out var asset)) asset.MarkDestroyed();
    }

    /// <summary>In a later frame, forgets every loaded asset that nothing references any more.</summary>
    public static AsyncOperation UnloadUnused()
    {
        EngineRuntime.AssertMainThread();
        var op = new AsyncOperation();
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            var held = Release();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            foreach (var (key, weak) in held)
                if (weak.TryGetTarget(out var asset)) Loaded[key] = asset;
            op.Finish();
            return true;
        }));
        return op;
    }

    /// <summary>Moves the cache to weak references; kept apart so no strong reference stays on the caller's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Key, WeakReference<DataAsset> Asset)> Release()
    {
        var held = Loaded.Select(static p => (p.Key, new WeakReference<DataAsset>(p.Value))).ToList();
        Loaded.Clear();
        return held;
    }

    private static DataAsset Read(JsonDocument document, string file, Type type)
    {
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

    private static JsonDocument Parse(string file)
    {
        try
        {
            return JsonTextCheck.Parse(File.ReadAllText(file));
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
