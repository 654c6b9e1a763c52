using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Built-in resources by name from the assets folder: "Folder/Name" without extension, "/" separated, case kept.
/// Loaded assets are shared per (path, type) until unloaded, or until a scene switch lets go of those its new scene
/// did not ask for (<see cref="ReleaseUnusedSince"/>). A missing name logs an error naming it and gives null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, (string[] Extensions, Func<string, string, EngineObject?> Load)> _loaders = new();
    private static readonly Dictionary<(string Path, Type Type), CachedAsset> _cache = new();
    // Assets a switch let go of, while something else may still hold them: a load takes a living one back, never a copy.
    private static readonly Dictionary<(string Path, Type Type), WeakReference<EngineObject>> _released = new();
    // The workers' tasks of the reads ahead and the loads over frames, until seen finished (main thread only).
    private static readonly List<Task> _readsAhead = new();

    static Resources()
    {
        RegisterLoader<TextAsset>(new[] { ".txt", ".json", ".po", ".csv", ".bytes", ".xml", ".md", "" },
            static (name, file) => new TextAsset(name, File.ReadAllBytes(file)));
        RegisterLoader<Texture2D>(new[] { ".png", ".jpg", ".jpeg" }, static (name, file) =>
        {
            var texture = new Texture2D(2, 2) { Name = name };
            if (!texture.LoadImage(File.ReadAllBytes(file))) throw new InvalidDataException($"'{file}' is not a readable image.");
            return texture;
        });
        RegisterLoader<Template>(new[] { ".json" }, Template.LoadFile);
        EngineRuntime.ResetHooks += static () =>
        {
            _cache.Clear();
            _released.Clear();
            _readsAhead.Clear();
            _asyncLoadFrame = -1;
            _asyncLoadTicks = 0;
        };
    }

    private static T Track<T>(T task) where T : Task
    {
        _readsAhead.RemoveAll(static t => t.IsCompleted);
        _readsAhead.Add(task);
        return task;
    }

    /// <summary>Counts a worker's task that loads and copies want done among the reads ahead <see cref="WaitForReadsAhead"/> waits for.</summary>
    internal static void TrackWork(Task task)
    {
        EngineRuntime.AssertMainThread();
        Track(task);
    }

    /// <summary>
    /// Waits, on this thread and without a frame, until the workers of the reads ahead and of the loads over frames
    /// under way (and the copiers being made for Instantiate's copies) are through, at most <paramref name="limit"/>; false if some still ran. For a driver stepping
    /// frames far faster than a device (the virtual clock), whose frames would otherwise use up a load's patience.
    /// </summary>
    public static bool WaitForReadsAhead(TimeSpan limit)
    {
        EngineRuntime.AssertMainThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var task in _readsAhead)
        {
            var left = limit - clock.Elapsed;
            if (left <= TimeSpan.Zero || !((IAsyncResult)task).AsyncWaitHandle.WaitOne(left)) return false;
        }
        _readsAhead.Clear();
        return true;
    }

    /// <summary>Teaches the loader a new asset type: the file extensions it is stored under and how to read one.</summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : EngineObject
        => _loaders[typeof(T)] = (extensions, (name, file) => load(name, file));

    public static T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path, Type type)
    {
        EngineRuntime.AssertMainThread();
        // Data assets keep their own shared instances.
        if (typeof(DataAsset).IsAssignableFrom(type)) return DataAssets.Load(path, type);
        var key = Normalize(path);
        if (key == null) return null;
        if (TakeCached(key, type) is { } cached) return cached;
        if (type == typeof(Template) && TemplateReadInLoad is { } reading) reading(key);
        var loaded = LoadFromDisk(key, type);
        if (loaded != null) Keep(key, type, loaded);
        return loaded;
    }

    /// <summary>
    /// A cached asset not destroyed (or one let go of and still alive), marked as used this frame; null when there is
    /// none. A sound whose samples a switch gave back is decoded ahead again, as when it was first read.
    /// </summary>
    private static EngineObject? TakeCached(string key, Type type)
    {
        var asset = TakeCachedAsset(key, type);
        if (asset is AudioClip { SamplesGivenBack: true } clip) SoundsDecodedOnLoad.Offer(clip);
        return asset;
    }

    private static EngineObject? TakeCachedAsset(string key, Type type)
    {
        ref var cached = ref CollectionsMarshal.GetValueRefOrNullRef(_cache, (key, type));
        if (!Unsafe.IsNullRef(ref cached))
        {
            if (cached.Asset.IsDestroyed) return null;
            cached.LastUsedFrame = Time.FrameCount;
            return cached.Asset;
        }
        if (_released.Count == 0 || !_released.Remove((key, type), out var weak)) return null;
        if (!weak.TryGetTarget(out var alive) || alive.IsDestroyed) return null;
        Keep(key, type, alive);
        return alive;
    }

    private static void Keep(string key, Type type, EngineObject asset) => _cache[(key, type)] = new CachedAsset(asset, Time.FrameCount);

    /// <summary>
    /// Lets go of the cached assets no load (nor read ahead) asked for since frame <paramref name="frame"/>, and of
    /// the pictures read ahead before it and never taken: those of a scene left behind. What nothing else holds is
    /// given back by the next full collection (the caller asks for one); a later load of one still held elsewhere takes
    /// that one back, of one collected reads its file again. Gives how many cached assets were let go of.
    /// </summary>
    public static int ReleaseUnusedSince(int frame)
    {
        EngineRuntime.AssertMainThread();
        foreach (var (key, weak) in _released)
            if (!weak.TryGetTarget(out _)) _released.Remove(key);
        int released = 0;
        foreach (var (key, cached) in _cache)
        {
            if (cached.LastUsedFrame >= frame) continue;
            _cache.Remove(key);
            if (!cached.Asset.IsDestroyed) _released[key] = new WeakReference<EngineObject>(cached.Asset);
            released++;
        }
        SvgPreparation.DropPreparedBefore(frame);
        return released;
    }

    /// <summary>
    /// Forgets the references kept of the JSON files no read ahead followed since frame <paramref name="frame"/>
    /// (those of the scenes left behind); the next read ahead of such a file reads it again. Gives how many.
    /// </summary>
    public static int ForgetReferencesUnfollowedSince(int frame) => AssetReferenceCache.ForgetUnaskedSince(frame);

    /// <summary>
    /// Forgets which picture files were taken or dropped, where no read ahead under way began before: the marks only
    /// keep such reads from leaving a picture nobody takes. Gives how many.
    /// </summary>
    public static int ForgetSettledPictureClaims() => SvgPreparation.ForgetSettledClaims();

    /// <summary>Assets in the cache (tests read it).</summary>
    public static int CachedCount => _cache.Count;

    /// <summary>
    /// Told the name of each template a load had to read and parse itself, none having been loaded ahead for it; none
    /// listen in the game (tests do).
    /// </summary>
    public static event Action<string>? TemplateReadInLoad;

    /// <summary>
    /// Told the name of each template file read and parsed, by a load or a read ahead, on the thread that reads it;
    /// none listen in the game (tests do).
    /// </summary>
    public static event Action<string>? TemplateFileRead;

    /// <summary>Whether a resource of this type exists under the name, without loading or logging.</summary>
    public static bool Exists<T>(string path) where T : EngineObject
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(path, quiet: true);
        return key != null && FindFile(key, typeof(T)) != null;
    }

    /// <summary>The file a load of the resource would read, or null when there is none; for a reader on a worker.</summary>
    public static string? FileOf<T>(string path) where T : EngineObject
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(path, quiet: true);
        return key == null ? null : FindFile(key, typeof(T));
    }

    /// <summary>
    /// Starts reading ahead, on a worker thread, the pictures that the JSON assets <paramref name="jsonPaths"/> (scene
    /// files, templates) and the templates they reference name; a later load of one takes the picture read ahead.
    /// Pictures already loaded are left alone. The task ends when the worker is done (nothing needs to wait for it).
    /// </summary>
    public static Task PrepareReferencedPictures(params string[] jsonPaths)
    {
        EngineRuntime.AssertMainThread();
        // Read once: the assets folder's name is worked out anew on each read.
        string root = DataPaths.AssetsRoot;
        var files = new List<string>();
        foreach (var path in jsonPaths)
        {
            var key = Normalize(path);
            if (key != null) files.Add(Path.Combine(root, key.Replace('/', Path.DirectorySeparatorChar)) + ".json");
        }
        // The files of the pictures loaded are named on the worker; here only their keys are taken.
        var loadedKeys = new List<string>();
        foreach (var ((key, type), cached) in _cache)
            if (type == typeof(SvgPicture) && !cached.Asset.IsDestroyed) loadedKeys.Add(key);
        return Track(SvgPreparation.Prepare(root, files, loadedKeys));
    }

    /// <summary>
    /// Told the name of each picture a load had to parse itself on its thread, none having been read ahead for it; none
    /// listen in the game (tests do).
    /// </summary>
    public static event Action<string>? PictureParsedInLoad
    {
        add => SvgPicture.FileParsedInLoad += value;
        remove => SvgPicture.FileParsedInLoad -= value;
    }

    /// <summary>
    /// Told the name of each picture parsed, on the thread that parses it (a worker reading ahead or a load); none
    /// listen in the game (tests do).
    /// </summary>
    public static event Action<string>? PictureParsed
    {
        add => SvgPicture.DocumentParsed += value;
        remove => SvgPicture.DocumentParsed -= value;
    }

    /// <summary>
    /// Loads the pictures the JSON asset <paramref name="jsonPath"/> references, so a later load of the asset parses
    /// none in its frame. While <paramref name="preparing"/> (the task of <see cref="PrepareReferencedPictures"/> for
    /// the asset) runs, up to <paramref name="patienceFrames"/> frames pass idle; then a second worker reads those
    /// left from the last, as the first goes from the first, and each frame takes as many read pictures as fit in
    /// <paramref name="millisecondsPerFrame"/> (at least one). No picture is parsed on this thread while a worker can
    /// read it, so no frame holds a large picture's parse; only after <paramref name="workerWaitFrames"/> frames of
    /// waiting does this thread read what is left itself, a few a frame, so that frames stepped far faster than the
    /// workers (a loaded machine, the virtual clock) still end the load. For a coroutine to yield.
    /// </summary>
    public static System.Collections.IEnumerator LoadReferencedPictures(string jsonPath, Task? preparing = null, int patienceFrames = 240,
        double millisecondsPerFrame = 8, int workerWaitFrames = WorkerWaitFrames)
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(jsonPath);
        if (key == null) yield break;
        for (int frame = 0; frame < patienceFrames && preparing is { IsCompleted: false }; frame++) yield return null;
        string root = DataPaths.AssetsRoot;
        // Following the asset's references reads its files: a worker does it.
        string json = Path.Combine(root, key.Replace('/', Path.DirectorySeparatorChar)) + ".json";
        var finding = Track(Task.Run(() => SvgPreparation.ReferencedPictures(root, [json])));
        int waited = 0;
        for (; waited < workerWaitFrames && !finding.IsCompleted; waited++) yield return null;
        var files = finding.IsCompleted ? finding.GetAwaiter().GetResult() : SvgPreparation.ReferencedPictures(root, [json]);
        var left = new List<(string File, string Name)>();
        for (int i = files.Count - 1; i >= 0; i--)
        {
            var name = Path.GetRelativePath(root, files[i])[..^".svg".Length].Replace(Path.DirectorySeparatorChar, '/');
            if (!IsLoaded(name, typeof(SvgPicture))) left.Add((files[i], name));
        }
        if (left.Count == 0) yield break;
        var reading = Track(SvgPreparation.ReadInTurn(left.ConvertAll(static p => p.File)));
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (left.Count > 0)
        {
            // Once the second worker is through, whatever is left failed to read (its load reports it) or went
            // meanwhile; past the wait this thread reads the rest, waiting only for one a worker is on.
            bool through = reading.IsCompleted || waited >= workerWaitFrames;
            for (int i = 0; i < left.Count; i++)
            {
                var (file, name) = left[i];
                if (!through && !SvgPreparation.IsRead(file) && !IsLoaded(name, typeof(SvgPicture))) continue;
                left.RemoveAt(i--);
                Load<SvgPicture>(name);
                if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= millisecondsPerFrame) break;
            }
            if (left.Count == 0) yield break;
            yield return null;
            waited++;
            start = System.Diagnostics.Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Frames a load over frames waits for its workers before it reads what is left itself (two seconds on screen).</summary>
    public const int WorkerWaitFrames = 120;

    /// <summary>
    /// Reads the sounds and templates the JSON asset <paramref name="jsonPath"/> refers to (and those they refer to,
    /// templates deepest first) a few a frame, as many as fit in <paramref name="millisecondsPerFrame"/> (at least
    /// one), so that a later load of the asset takes them from the cache and no one frame reads them all. The
    /// references are followed on a worker. One that cannot be read is left for the asset's own load to report.
    /// For a coroutine to yield.
    /// </summary>
    public static System.Collections.IEnumerator LoadReferencedAssets(string jsonPath, double millisecondsPerFrame = 8)
        => LoadReferencedAssets(jsonPath, millisecondsPerFrame, new ReadFailures(), decodeSoundsAhead: true);

    /// <summary>
    /// Until the hold is disposed, the sounds this thread reads from their files (or takes back from the cache with
    /// their samples given back) start no decode ahead: each decodes as it is played, or when its owner asks
    /// (<see cref="AudioClip.LoadAudioData"/>). For content that knows which of the sounds it names it will play.
    /// </summary>
    public static HeldSoundDecodes HoldSoundDecodesAhead() => SoundsDecodedOnLoad.Hold();

    private static HeldSoundDecodes HoldUnless(bool decodeSoundsAhead) => decodeSoundsAhead ? default : SoundsDecodedOnLoad.Hold();

    /// <summary>Counts the referenced assets a read ahead could not read.</summary>
    private sealed class ReadFailures
    {
        public int Count;
    }

    private static System.Collections.IEnumerator LoadReferencedAssets(string jsonPath, double millisecondsPerFrame, ReadFailures failures, bool decodeSoundsAhead)
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(jsonPath);
        if (key == null) yield break;
        string root = DataPaths.AssetsRoot;
        string json = Path.Combine(root, key.Replace('/', Path.DirectorySeparatorChar)) + ".json";
        var finding = Track(Task.Run(() => TemplatePreparation.References(root, json)));
        for (int waited = 0; waited < WorkerWaitFrames && !finding.IsCompleted; waited++) yield return null;
        var (templates, sounds) = finding.IsCompleted ? finding.GetAwaiter().GetResult() : TemplatePreparation.References(root, json);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var (name, type) in Each(sounds, typeof(AudioClip), templates, typeof(Template)))
        {
            if (ReadAhead(name, type, failures, decodeSoundsAhead)) break;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < millisecondsPerFrame) continue;
            yield return null;
            start = System.Diagnostics.Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Reads one referenced asset into the cache unless it is there; true when the rest is left to the loads that use it.</summary>
    private static bool ReadAhead(string name, Type type, ReadFailures failures, bool decodeSoundsAhead)
    {
        using var held = HoldUnless(decodeSoundsAhead);
        if (IsLoaded(name, type)) return false;
        // Templates after one that cannot be read may refer to it: they are left to the loads that use them, which report it.
        if (type == typeof(Template) && failures.Count > 0) return true;
        if (LoadFromDisk(name, type, quiet: true) is { } asset) Keep(name, type, asset);
        else failures.Count++;
        return false;
    }

    private static IEnumerable<(string Name, Type Type)> Each(List<string> first, Type firstType, List<string> then, Type thenType)
    {
        foreach (var name in first) yield return (name, firstType);
        foreach (var name in then) yield return (name, thenType);
    }

    /// <summary>
    /// Loads the template <paramref name="path"/> over frames into the cache: its pictures as workers read them, the
    /// sounds and templates it refers to a few a frame, then, in a frame of its own, the template itself; a later
    /// <c>Load&lt;Template&gt;</c> of it takes the cached one (or, when it or a part cannot be read, reports why). A name with
    /// no template file loads nothing. Each frame gives its parts about <paramref name="millisecondsPerFrame"/> (at
    /// least one part). Without <paramref name="decodeSoundsAhead"/> the sounds it reads start no decode ahead (see
    /// <see cref="HoldSoundDecodesAhead"/>). For a coroutine to yield.
    /// </summary>
    public static System.Collections.IEnumerator LoadTemplateInParts(string path, double millisecondsPerFrame = 8, bool decodeSoundsAhead = true)
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(path, quiet: true);
        if (key == null || FindFile(key, typeof(Template)) == null || IsLoaded(key, typeof(Template))) yield break;
        yield return LoadReferencedPictures(key, millisecondsPerFrame: millisecondsPerFrame);
        yield return null;
        var failures = new ReadFailures();
        yield return LoadReferencedAssets(key, millisecondsPerFrame, failures, decodeSoundsAhead);
        yield return null;
        using var held = HoldUnless(decodeSoundsAhead);
        // With a part that cannot be read the template is left to the caller's own load, which reports it once.
        if (failures.Count == 0 && !IsLoaded(key, typeof(Template)) && LoadFromDisk(key, typeof(Template), quiet: true) is { } template) Keep(key, typeof(Template), template);
    }

    // A read ahead that finds the asset cached counts as a use: the scene it reads for will load it.
    private static bool IsLoaded(string path, Type type)
        => Normalize(path, quiet: true) is { } key && TakeCached(key, type) != null;

    /// <summary>
    /// Loads in a later frame; the request is never done inside this call. The loads asked for together share the
    /// frames: once a frame's loads have taken <see cref="AsyncLoadMillisecondsPerFrame"/>, the rest wait for the next
    /// frame (each frame does at least one).
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : EngineObject => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type)
    {
        EngineRuntime.AssertMainThread();
        var request = new ResourceRequest();
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            int frame = Time.FrameCount;
            if (frame != _asyncLoadFrame)
            {
                _asyncLoadFrame = frame;
                _asyncLoadTicks = 0;
            }
            else if (_asyncLoadTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency >= AsyncLoadMillisecondsPerFrame)
            {
                return false;
            }
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            request.Asset = Load(path, type);
            _asyncLoadTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
            request.Finish();
            return true;
        }));
        return request;
    }

    /// <summary>Main-thread milliseconds one frame gives the asynchronous loads before it leaves the rest to the next.</summary>
    public const double AsyncLoadMillisecondsPerFrame = 8;

    private static int _asyncLoadFrame = -1;
    private static long _asyncLoadTicks;

    public static T[] LoadAll<T>(string folder) where T : EngineObject
    {
        EngineRuntime.AssertMainThread();
        var key = Normalize(folder, quiet: true) ?? "";
        var dir = Path.Combine(DataPaths.AssetsRoot, key);
        if (!Directory.Exists(dir) || !_loaders.TryGetValue(typeof(T), out var loader)) return Array.Empty<T>();
        var result = new List<T>();
        foreach (var file in Directory.GetFiles(dir).OrderBy(static f => f, StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext.Length == 0 || !loader.Extensions.Contains(ext)) continue;
            var name = key.Length == 0 ? Path.GetFileNameWithoutExtension(file) : key + "/" + Path.GetFileNameWithoutExtension(file);
            if (Load(name, typeof(T)) is T t) result.Add(t);
        }
        return result.ToArray();
    }

    /// <summary>Forgets a loaded asset, so the next load of its name reads the file again; a data asset reads as gone.</summary>
    public static void UnloadAsset(EngineObject? asset)
    {
        EngineRuntime.AssertMainThread();
        if (asset is null) return;
        if (asset is DataAsset data) DataAssets.Unload(data);
        foreach (var key in _cache.Where(p => ReferenceEquals(p.Value.Asset, asset)).Select(static p => p.Key).ToList())
            _cache.Remove(key);
        foreach (var key in _released.Where(p => p.Value.TryGetTarget(out var held) && ReferenceEquals(held, asset)).Select(static p => p.Key).ToList())
            _released.Remove(key);
    }

    /// <summary>
    /// Lets go of every cached asset, in a later frame: the next load of one that something still holds takes that one
    /// back (never a second copy of it), of one collected reads its file again.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        EngineRuntime.AssertMainThread();
        var op = new AsyncOperation();
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            foreach (var (key, weak) in _released)
                if (!weak.TryGetTarget(out _)) _released.Remove(key);
            foreach (var (key, cached) in _cache)
                if (!cached.Asset.IsDestroyed) _released[key] = new WeakReference<EngineObject>(cached.Asset);
            _cache.Clear();
            op.Finish();
            return true;
        }));
        DataAssets.UnloadUnused();
        return op;
    }

    private static string? Normalize(string path, bool quiet = false)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            if (!quiet) EngineLog.Error("A resource was asked for with an empty name.");
            return null;
        }
        var key = path.Replace('\\', '/').Trim('/');
        if (Path.IsPathRooted(path) || HasUnsafeSegment(key))
        {
            if (!quiet) EngineLog.Error($"Resource name '{path}' is refused: names stay inside the assets folder.");
            return null;
        }
        return key;
    }

    // Walked in place: a load by name in play (a voice clip a timeline starts) makes nothing.
    private static bool HasUnsafeSegment(string key)
    {
        var rest = key.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            if (part is ".." or "." || part.Contains(':')) return true;
            if (slash < 0) return false;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The asset read from its file; a <paramref name="quiet"/> read that fails logs nothing.</summary>
    private static EngineObject? LoadFromDisk(string key, Type type, bool quiet = false)
    {
        if (!_loaders.TryGetValue(type, out var loader))
        {
            if (!quiet) EngineLog.Error($"Resource '{key}' cannot be loaded as {type.Name}: no loader for that type.");
            return null;
        }
        var file = FindFile(key, type);
        if (file == null)
        {
            if (!quiet) EngineLog.Error($"Resource '{key}' ({type.Name}) was not found in '{DataPaths.AssetsRoot}'.");
            return null;
        }
        try
        {
            var asset = loader.Load(key, file);
            if (asset != null && string.IsNullOrEmpty(asset.Name)) asset.Name = Path.GetFileName(key);
            if (TemplateFileRead is { } read && asset is Template) read(key);
            return asset;
        }
        catch (Exception e)
        {
            if (!quiet) EngineLog.Error($"Resource '{key}' ({type.Name}) could not be read: {e.Message}");
            return null;
        }
    }

    private static string? FindFile(string key, Type type)
    {
        if (!_loaders.TryGetValue(type, out var loader)) return null;
        var basePath = Path.Combine(DataPaths.AssetsRoot, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (var ext in loader.Extensions)
        {
            if (ext.Length == 0) continue;
            if (File.Exists(basePath + ext)) return basePath + ext;
        }
        // A name given with its extension.
        if (loader.Extensions.Contains(Path.GetExtension(basePath).ToLowerInvariant()) && File.Exists(basePath)) return basePath;
        return null;
    }

    /// <summary>A cached asset and the last frame a load or a read ahead asked for it.</summary>
    private record struct CachedAsset(EngineObject Asset, int LastUsedFrame);
}
