/*
 * Stores downloaded bytes as files and keeps a registry of them in step with the disk. The first
 * use of Instance loads the registry and reconciles it with the cache folder, before any read or
 * write can run. Public calls unescape the file name once, and every path then comes from
 * GetCacheFilePath, which returns an empty string for a refused key or name. An entry counts as
 * cached only when the registry and the disk both have it. Expected file errors are logged and
 * turned into false or null.
 */
using System.Collections;
using System.Web;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Downloaded files kept on the device by cache key and file name, in "KezBaseCacher/{key}/{name}.kezc" of the
/// data folder, with a dated registry; files unused for 14 days go at the next start. Names are URL-unescaped;
/// a key or name that could leave its folder is refused (false, logged).
/// </summary>
public sealed class KezBaseCacher : Behaviour
{
    public const string CacheFileExtension = ".kezc";
    public const string CacherName = "KezBaseCacher";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezBaseCacherRegistry _registry = null!;

    public static KezBaseCacher Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance == null)
            {
                var go = new GameObject(CacherName);
                holder.Instance = go.AddComponent<KezBaseCacher>();
                // Runs before the instance is handed out, so callers find the registry set; the
                // first access therefore pays for the folder scan.
                holder.Instance.Initialize();
                DontDestroyOnLoad(go);
            }
            return holder.Instance!;
        }
    }

    /// <summary>
    /// Null or empty bytes are refused. The registry is updated only after the file is written, so
    /// a failed write adds no entry.
    /// </summary>
    public bool WriteToCache(string cacheKey, string fileName, byte[]? fileBytes)
    {
        if (fileBytes == null || fileBytes.Length == 0) return false;
        // "a%20b+c" becomes "a b c" and is stored as "a b c.kezc". The registry gets the same
        // unescaped name, which is what the disk scan later compares.
        string name = Unescape(fileName);
        if (!WriteFileToCache(cacheKey, name, fileBytes)) return false;
        _registry.UpdateEntry(cacheKey, name);
        return true;
    }

    /// <summary>Reads the file in the background; the callback gets its bytes, or null when the read failed.</summary>
    public bool ReadFromCache(string cacheKey, string fileName, Action<byte[]?>? OnReadComplete)
    {
        // On false the callback is never called. True means only that the read was started; a
        // later failure reaches the callback as null.
        if (!IsCached(cacheKey, fileName)) return false;
        string name = Unescape(fileName);
        ReadFileFromCache(cacheKey, name, OnReadComplete);
        _registry.UpdateEntry(cacheKey, name);
        return true;
    }

    /// <summary>
    /// Blocks the caller until the file is read; data is null whenever the result is false.
    /// </summary>
    public bool ReadFromCacheNonAsync(string cacheKey, string fileName, out byte[]? data)
    {
        data = null;
        if (!IsCached(cacheKey, fileName)) return false;
        string path = GetCacheFilePath(cacheKey, Unescape(fileName));
        try
        {
            data = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file can still vanish or be locked after the IsCached check, so that check does
            // not replace this handler.
            KezBaseCacherLogHelper.LogError("Could not read " + path + ": " + e.Message);
            return false;
        }
    }

    public bool IsCached(string cacheKey, string fileName)
    {
        string name = Unescape(fileName);
        if (!_registry.IsEntryRegistered(cacheKey, name)) return false;
        string path = GetCacheFilePath(cacheKey, name);
        return path.Length > 0 && File.Exists(path);
    }

    /// <summary>Deletes the key's registered files and forgets the key; the folder goes at the next start.</summary>
    public void ClearCache(string cacheKey)
    {
        // The names come from the registry, so the key is erased only after its files have been
        // handled.
        foreach (var name in _registry.GetRegisteredFileNames(cacheKey)) RemoveFileFromCache(cacheKey, name);
        _registry.EraseRegistryKey(cacheKey);
    }

    /// <summary>Only a development tool outside play; the running app logs and keeps everything.</summary>
    public static void DeleteCacheForKey(string cacheKey)
        => KezBaseCacherLogHelper.LogError("The cache for key " + cacheKey + " can only be deleted in the editor outside of play mode.");

    public static void DeleteAllCache()
        => KezBaseCacherLogHelper.LogError("The cache can only be deleted in the editor outside of play mode.");

    protected override void OnApplicationPause(bool paused)
    {
        // A paused mobile app may be ended without further notice, so unsaved registry changes are
        // written now.
        if (paused && !_registry.IsRegistrySaved()) _registry.SaveRegistry();
    }

    private void Initialize()
    {
        _registry = KezBaseCacherRegistry.Instance;
        if (_registry.LoadRegistry())
        {
            // Outdated files go before the scan; otherwise the scan would list them and they would
            // be registered again as missing. Then entries without a file are dropped and files
            // without an entry are added: registry {a, b} and disk {b, c} end as {b, c}.
            ClearOutdatedCacheContent();
            var content = ReadCacheContent();
            ClearRegistryDirtyEntries(content);
            RegisterMissingCacheContent(content);
        }
        else
        {
            // With no registry loaded, the files on disk are the only record, so all usable ones
            // are registered.
            _registry.UpdateEntry(ReadCacheContent());
        }
    }

    private void ClearOutdatedCacheContent()
    {
        _registry.ClearOutdatedEntries(out var removed);
        foreach (var (key, names) in removed)
            foreach (var name in names) RemoveFileFromCache(key, name);
    }

    /// <summary>
    /// Maps each key folder to its unescaped file names; empty when the cache root does not exist
    /// yet.
    /// </summary>
    private static Dictionary<string, List<string>> ReadCacheContent()
    {
        var content = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        string root = GetCacheRootPath();
        if (!Directory.Exists(root)) return content;
        foreach (var folder in Directory.GetDirectories(root))
        {
            var files = Directory.GetFiles(folder, "*" + CacheFileExtension);
            if (files.Length == 0)
            {
                TryDeleteEmptyFolder(folder);
                continue;
            }
            var names = new List<string>();
            foreach (var file in files)
            {
                // Names on disk are already unescaped: unescaping them again would turn "a%41" into "aA".
                string fileName = Path.GetFileName(file);
                // Cuts only the five characters of ".kezc": "song.mp3.kezc" gives "song.mp3".
                string name = fileName[..^CacheFileExtension.Length];
                if (IsSafeName(name)) names.Add(name);
                else KezBaseCacherLogHelper.LogError("Ignoring the cache file " + file + ": its name could leave its folder.");
            }
            content[Path.GetFileName(folder)] = names;
        }
        KezBaseCacherLogHelper.Log("Following cache content was found", content);
        return content;
    }

    private Dictionary<string, List<string>> GetRegistryDirtyEntries(Dictionary<string, List<string>> content)
    {
        var dirty = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var key in _registry.GetRegisteredCacheKeys())
        {
            var names = _registry.GetRegisteredFileNames(key);
            // If the key has no folder in the scan, its names stay unfiltered and all count as
            // dirty.
            if (content.TryGetValue(key, out var found)) names = names.Where(name => !found.Contains(name)).ToList();
            if (names.Count > 0) dirty[key] = names;
        }
        KezBaseCacherLogHelper.Log("Registry dirty entries", dirty);
        return dirty;
    }

    private void ClearRegistryDirtyEntries(Dictionary<string, List<string>> content) => _registry.RemoveEntry(GetRegistryDirtyEntries(content));

    private void RegisterMissingCacheContent(Dictionary<string, List<string>> content)
    {
        if (_registry.IsEntryRegistered(content, out var missing)) return;
        KezBaseCacherLogHelper.Log("Registering missing entries", missing);
        _registry.UpdateEntry(missing);
    }

    /// <summary>Deletes the file of a stored (already unescaped) name.</summary>
    private static bool RemoveFileFromCache(string cacheKey, string fileName)
    {
        string path = GetCacheFilePath(cacheKey, fileName);
        if (path.Length == 0) return false;
        try
        {
            // File.Delete does not throw for a file that is already gone, so that case also
            // returns true while the folder exists.
            File.Delete(path);
            KezBaseCacherLogHelper.Log("Deleted " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezBaseCacherLogHelper.LogError("Could not delete " + path + ": " + e.Message);
            return false;
        }
    }

    // A temporary file replaces the old one, so a failed write keeps the previous file.
    private static bool WriteFileToCache(string cacheKey, string fileName, byte[] fileBytes)
    {
        string path = GetCacheFilePath(cacheKey, fileName);
        if (path.Length == 0) return false;
        try
        {
            AtomicFile.WriteAllBytes(path, fileBytes);
            KezBaseCacherLogHelper.Log("Written " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezBaseCacherLogHelper.LogError("Could not write " + path + ": " + e.Message);
            return false;
        }
    }

    private static void ReadFileFromCache(string cacheKey, string fileName, Action<byte[]?>? onReadComplete)
        => _ = new KezBaseTask(ReadFileRoutine(GetCacheFilePath(cacheKey, fileName), onReadComplete), autoStart: true);

    private static IEnumerator ReadFileRoutine(string path, Action<byte[]?>? onReadComplete)
    {
        var ticket = WorkInFlight.Begin();
        // The task is polled, not awaited: IsCompleted is also true after a failure, so the loop
        // ends, the ticket is closed and the error is logged instead of thrown.
        var read = File.ReadAllBytesAsync(path);
        // Handed over on a later frame even when the read ended at once, so its frame does not depend on the machine.
        do yield return null; while (!read.IsCompleted);
        ticket.End();
        if (!read.IsCompletedSuccessfully) KezBaseCacherLogHelper.LogError("Could not read " + path + ": " + read.Exception?.GetBaseException().Message);
        onReadComplete?.Invoke(read.IsCompletedSuccessfully ? read.Result : null);
    }

    /// <summary>The file's path, or "" for an empty key or name, or one that would leave the key folder.</summary>
    internal static string GetCacheFilePath(string? cacheKey, string? fileName)
    {
        if (string.IsNullOrEmpty(cacheKey) || string.IsNullOrEmpty(fileName)) return "";
        // Runs before any path is built, on names already unescaped, so an escaped "%2F" is caught
        // here as "/".
        if (!IsSafeName(cacheKey) || !IsSafeName(fileName))
        {
            KezBaseCacherLogHelper.LogError("Refused the cache entry '" + cacheKey + "/" + fileName + "': a key or name may not hold \"/\", \"\\\", \"..\" or \":\" or be rooted.");
            return "";
        }
        string keyFolder = Path.GetFullPath(GetCachePath(cacheKey));
        string path = Path.GetFullPath(Path.Combine(keyFolder, fileName + CacheFileExtension));
        string root = Path.GetFullPath(GetCacheRootPath());
        // The separator is part of each prefix, so a sibling folder "ab" cannot pass for key "a".
        // The key "." passes IsSafeName but resolves to the root itself, which fails the second
        // test.
        if (!path.StartsWith(keyFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || !keyFolder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            KezBaseCacherLogHelper.LogError("Refused the cache entry '" + cacheKey + "/" + fileName + "': its path leaves the key folder.");
            return "";
        }
        return GetCachePath(cacheKey) + Path.DirectorySeparatorChar + fileName + CacheFileExtension;
    }

    internal static string GetCacheRootPath() => Path.Combine(DataPaths.PersistentDataPath, CacherName);

    internal static string GetCachePath(string? cacheKey)
        => string.IsNullOrEmpty(cacheKey) ? "" : GetCacheRootPath() + Path.DirectorySeparatorChar + cacheKey;

    /// <summary>
    /// Single dots are allowed: "song.v2" passes, while "a..b" is refused.
    /// </summary>
    internal static bool IsSafeName(string name)
        => name.Length > 0 && name.IndexOfAny(ForbiddenCharacters) < 0 && !name.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(name);

    /// <summary>
    /// Both slashes are refused on every platform. The zero character is listed because
    /// Path.GetFullPath throws ArgumentException for it, which the callers here do not catch.
    /// </summary>
    private static readonly char[] ForbiddenCharacters = { '/', '\\', ':', '\0' };

    /// <summary>"%" with two hex digits becomes that byte (read as UTF-8), "+" a blank.</summary>
    private static string Unescape(string? name) => string.IsNullOrEmpty(name) ? "" : HttpUtility.UrlDecode(name);

    private static void TryDeleteEmptyFolder(string folder)
    {
        // Without recursion, a folder that still holds other files makes Delete throw an
        // IOException and is kept.
        try { Directory.Delete(folder, recursive: false); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// A mutable slot, so the getter can fill in the instance without replacing the per-engine
    /// value.
    /// </summary>
    private sealed class Holder
    {
        public KezBaseCacher? Instance;
    }
}
