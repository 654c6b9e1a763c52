using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace BravikWorld.Engine;

/// <summary>
/// Reads pictures ahead on a worker thread: the SVG files named by JSON assets (scene files, templates and the
/// templates they reference) are parsed before a scene asks for them, and loading one takes the parsed picture
/// (waiting for it when the worker is on it right then, parsing it at once when the worker has not got there).
/// </summary>
internal static partial class SvgPreparation
{
    private static readonly ConcurrentDictionary<string, Lazy<SvgPicture.Document>> _pending = new(StringComparer.Ordinal);
    // The preparation under way when each file was last taken or dropped on the main thread: a worker of that
    // preparation or an earlier one that gets to the file afterwards must not leave a read nobody will take.
    private static ConcurrentDictionary<string, long> _claimed = new(StringComparer.Ordinal);
    // The preparations whose workers still read; a claim older than all of them guards nothing.
    private static readonly ConcurrentDictionary<long, bool> _running = new();
    // The latest frame a preparation that wants each file began in, so a switch can drop what earlier scenes wanted.
    private static readonly ConcurrentDictionary<string, int> _wantedAt = new(StringComparer.Ordinal);
    private static long _preparations;
    // The last preparation begun before the engine was reset: its workers read for an engine that is gone.
    private static long _clearedAt;

    static SvgPreparation() => EngineRuntime.ResetHooks += Clear;

    /// <summary>Pictures prepared and not yet taken (tests read it).</summary>
    public static int PendingCount => _pending.Count;

    /// <summary>
    /// Starts the worker on the pictures <paramref name="jsonFiles"/> reference, leaving out those of
    /// <paramref name="loadedKeys"/> (resource names of pictures already loaded).
    /// </summary>
    public static Task Prepare(string assetsRoot, IReadOnlyList<string> jsonFiles, IReadOnlyList<string> loadedKeys)
    {
        long preparation = Begin();
        int frame = Time.FrameCount;
        return Task.Run(() =>
        {
            using var _ = new Running(preparation);
            var skip = new HashSet<string>(loadedKeys.Count, StringComparer.Ordinal);
            foreach (var key in loadedKeys) skip.Add(Path.Combine(assetsRoot, key.Replace('/', Path.DirectorySeparatorChar)) + ".svg");
            var files = ReferencedPictures(assetsRoot, jsonFiles);
            files.RemoveAll(skip.Contains);
            // A few workers, in the order the scene will ask for them, so a load rarely waits long for one.
            Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Workers }, file => Read(file, preparation, frame));
        });
    }

    /// <summary>
    /// One worker reads <paramref name="files"/> in their order, waiting where another worker is on one; the task
    /// ends when each is read, failed, or was taken or dropped on the main thread meanwhile.
    /// </summary>
    public static Task ReadInTurn(IReadOnlyList<string> files)
    {
        long preparation = Begin();
        int frame = Time.FrameCount;
        return Task.Run(() =>
        {
            using var _ = new Running(preparation);
            foreach (var file in files) Read(file, preparation, frame);
        });
    }

    private static long Begin()
    {
        long preparation = Interlocked.Increment(ref _preparations);
        _running[preparation] = true;
        return preparation;
    }

    private readonly struct Running(long preparation) : IDisposable
    {
        public void Dispose() => _running.TryRemove(preparation, out _);
    }

    private static void Read(string file, long preparation, int frame)
    {
        if (ClaimedSince(file, preparation)) return;
        _wantedAt.AddOrUpdate(file, static (_, f) => f, static (_, was, f) => Math.Max(was, f), frame);
        var lazy = _pending.GetOrAdd(file, static f => new Lazy<SvgPicture.Document>(() => SvgPicture.Document.Parse(File.ReadAllText(f), Path.GetFileNameWithoutExtension(f))));
        // The main thread took or dropped the file while this was being added: nobody will take it now.
        if (ClaimedSince(file, preparation))
        {
            _pending.TryRemove(new KeyValuePair<string, Lazy<SvgPicture.Document>>(file, lazy));
            return;
        }
        try { _ = lazy.Value; }
        catch (Exception) { /* the load that takes it meets the same failure and reports it */ }
    }

    private static bool ClaimedSince(string file, long preparation)
        => Interlocked.Read(ref _clearedAt) >= preparation || (Volatile.Read(ref _claimed).TryGetValue(file, out var claimed) && claimed >= preparation);

    /// <summary>Files claimed whose claim still guards a preparation under way (tests read it).</summary>
    internal static IReadOnlyList<string> ClaimedFiles() => [.. Volatile.Read(ref _claimed).Keys];

    /// <summary>
    /// Forgets the claims no preparation under way can meet: a claim only stops the workers of preparations begun
    /// before it. The kept ones go into a new table of their size. Gives how many were forgotten.
    /// </summary>
    public static int ForgetSettledClaims()
    {
        EngineRuntime.AssertMainThread();
        long oldest = long.MaxValue;
        foreach (var (running, _) in _running) oldest = Math.Min(oldest, running);
        var claimed = _claimed;
        var kept = new ConcurrentDictionary<string, long>(StringComparer.Ordinal);
        foreach (var (file, at) in claimed)
            if (at >= oldest) kept[file] = at;
        Volatile.Write(ref _claimed, kept);
        return claimed.Count - kept.Count;
    }

    // Claimed before it is removed, so a worker adding it meanwhile sees the claim once it has added it. Claims are
    // made and their table swapped on the main thread only.
    private static void Claim(string file) => _claimed[file] = Interlocked.Read(ref _preparations);

    private static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>The prepared picture of <paramref name="file"/>, if one was prepared; a failed parse throws as a direct parse would.</summary>
    public static SvgPicture.Document? Take(string file)
    {
        Claim(file);
        _wantedAt.TryRemove(file, out _);
        return _pending.TryRemove(file, out var lazy) ? lazy.Value : null;
    }

    /// <summary>Drops the pictures read ahead (or being read) for preparations begun before frame <paramref name="frame"/> only, never taken.</summary>
    public static void DropPreparedBefore(int frame)
    {
        foreach (var (file, wanted) in _wantedAt)
        {
            if (wanted >= frame) continue;
            Claim(file);
            _wantedAt.TryRemove(file, out _);
            _pending.TryRemove(file, out _);
        }
    }

    // A line of text: the first picture with text in a process starts the font lookup (a few hundred milliseconds).
    private const string WarmUpPicture = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'>"
        + "<text x='0' y='8' font-family='sans-serif' font-weight='bold' font-size='8'>1</text></svg>";

    private static int _warmedUp;

    /// <summary>
    /// Once a process, a worker starts the raster threads and reads a picture with text, so their start and the
    /// reader's and the font lookup's first start are not a frame's.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) == 1) return;
        Task.Run(static () =>
        {
            SvgRasterWorkers.StartThreads();
            try { SvgPicture.Document.Parse(WarmUpPicture, "warm-up").Picture.Dispose(); }
            catch (Exception) { /* a picture that needs the fonts reports its own failure */ }
        });
    }

    /// <summary>The worker has read <paramref name="file"/> and it waits to be taken.</summary>
    public static bool IsRead(string file) => _pending.TryGetValue(file, out var lazy) && lazy.IsValueCreated;

    private static void Clear()
    {
        Interlocked.Exchange(ref _clearedAt, Interlocked.Read(ref _preparations));
        _pending.Clear();
        _claimed.Clear();
        _wantedAt.Clear();
    }

    /// <summary>SVG files named by "$asset" references, following referenced JSON files, each once, in the order met.</summary>
    internal static List<string> ReferencedPictures(string assetsRoot, IReadOnlyList<string> jsonFiles)
    {
        var pictures = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<string>(jsonFiles);
        while (queue.Count > 0)
        {
            var json = queue.Dequeue();
            if (!seen.Add(json)) continue;
            foreach (var target in AssetReferenceCache.TargetsOf(assetsRoot, json))
            {
                if (target.Picture != null)
                {
                    if (seen.Add(target.Picture)) pictures.Add(target.Picture);
                }
                else if (target.Json != null)
                {
                    queue.Enqueue(target.Json);
                }
            }
        }
        return pictures;
    }

    /// <summary>The resource names of the "$asset" references in a JSON text, in order; names leaving the assets folder are dropped.</summary>
    internal static IEnumerable<string> AssetKeys(string json)
    {
        foreach (Match match in AssetReference().Matches(json))
        {
            var key = match.Groups[1].Value.Replace('\\', '/').Trim('/');
            if (key.Length == 0 || key.Split('/').Any(static p => p is ".." or "." || p.Contains(':'))) continue;
            yield return key;
        }
    }

    [GeneratedRegex("\"\\$asset\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex AssetReference();
}
