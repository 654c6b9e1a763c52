/*
 * Prints one report of the process's memory from several independent sources, each with its own
 * view, so the figures overlap and are not meant to add up. Print drives it: it first sums the
 * kernel's list of mappings, then asks the garbage collector, the C allocator and the engine's own
 * caches. The order matters, since the optional pause comes before the optional trim, and the trim
 * changes what later lines show. Where the engine offers no public figure, private fields are read
 * by reflection, and a field that is not found drops its line without an error.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Where the resident memory lies (<c>--memory --detail</c>): the process's mappings grouped by what backs them,
/// the managed heap, the C heap with each arena, the loaded pictures, their rasters, the window's texture copies and render targets. <c>BENCH_PAUSE=S</c> holds the
/// process S seconds after each breakdown (to take a dump of it), <c>BENCH_PAUSE_END=S</c> only once the walk is over
/// and the menu settled; <c>BENCH_TRIM=1</c> shows what the C heap would give back if trimmed (the trim then changes
/// the figures that follow).
/// </summary>
public static class MemoryBreakdown
{
    /// <summary>
    /// Returned by value from C, so the fields must stay in this order and each be as wide as a
    /// size_t. A missing or moved field would shift the figures after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

#pragma warning disable SYSLIB1054 // a plain struct and int: no marshalling code to generate
    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallocInfo();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>
    /// Writes its XML to a C FILE stream, not to a .NET one, which is why fopen and fclose are
    /// imported too.
    /// </summary>
    [DllImport("libc", EntryPoint = "malloc_info")]
    private static extern int MallocInfoXml(int options, IntPtr stream);

    [DllImport("libc", EntryPoint = "fopen")]
    private static extern IntPtr OpenFile(string path, string mode);

    [DllImport("libc", EntryPoint = "fclose")]
    private static extern int CloseFile(IntPtr stream);
#pragma warning restore SYSLIB1054

    // Each arena's size and its free space (the free top included, which a trim hands back only in the main arena).
    private static void PrintArenas()
    {
        // The process id keeps two benchmarks running at once from writing the same file.
        string path = Path.Combine(Path.GetTempPath(), $"bench-malloc-{Environment.ProcessId}.xml");
        IntPtr file = OpenFile(path, "w");
        if (file == IntPtr.Zero) return;
        MallocInfoXml(0, file);
        // Closing flushes the C stream's buffer; loading the file before this could meet cut-off
        // XML.
        CloseFile(file);
        var doc = System.Xml.Linq.XDocument.Load(path);
        File.Delete(path);
        // Only elements directly under each heap are read, so the process-wide totals at the
        // document's root are not counted again. An arena's free space is the sum of its "total"
        // entries, and its size is what it holds from the kernel now, not its peak.
        var arenas = doc.Root!.Elements("heap").Select(static h => (
            System: long.Parse(h.Elements("system").First(static e => (string?)e.Attribute("type") == "current").Attribute("size")!.Value),
            Free: h.Elements("total").Sum(static e => long.Parse(e.Attribute("size")!.Value))))
            .ToList();
        Console.WriteLine($"         malloc arenas {arenas.Count}: " + string.Join(", ", arenas.Select(static a => $"{a.System / 1048576.0:F1} ({a.Free / 1048576.0:F1} free)")));
    }

    private static void PrintMalloc()
    {
        // Blocks big enough to get their own mapping lie outside the arenas, so they are printed
        // apart: Hblks is their count and Hblkhd their bytes.
        var m = MallocInfo();
        Console.WriteLine($"         malloc: arenas {m.Arena / 1048576.0:F1} MB (in use {m.Uordblks / 1048576.0:F1} MB, free {m.Fordblks / 1048576.0:F1} MB), mmapped blocks {m.Hblks}: {m.Hblkhd / 1048576.0:F1} MB");
        PrintArenas();
    }

    private static void PrintDecodedSounds()
    {
        // Four bytes per float: 48,000 samples in 2 channels make 384,000 bytes. The cast to long
        // comes first so that the product cannot overflow an int. Clips with DecodesAsPlayed set
        // are left out.
        var decoded = DecodedSounds.Decoded().Where(static c => c.DecodesAsPlayed).Select(static c => (c.Name, Bytes: (long)c.Samples * c.Channels * sizeof(float))).ToList();
        var largest = decoded.OrderByDescending(static c => c.Bytes).Take(6).Select(static c => $"{c.Name} {c.Bytes / 1048576.0:F1}");
        Console.WriteLine($"         decoded sounds {decoded.Count}: {decoded.Sum(static c => c.Bytes) / 1048576.0:F1} MB (largest {string.Join(", ", largest)})");
    }

    /// <summary>Holds the process once the walk is over, so its settled menu can be dumped (<c>BENCH_PAUSE_END=S</c>).</summary>
    public static void PauseAtEnd()
    {
        // Unset or not a whole number means no pause.
        if (!int.TryParse(Environment.GetEnvironmentVariable("BENCH_PAUSE_END"), out int pause)) return;
        Console.WriteLine($"         pausing {pause} s after the walk (pid {Environment.ProcessId})");
        Thread.Sleep(pause * 1000);
    }

    /// <summary>
    /// Walks smaps as a small state machine: a header line opens a mapping and sets its name, size
    /// and guard state, and the Rss line below it is credited to that mapping. After the mappings
    /// come the managed heap, the C heap, and then the engine's text, pictures, sounds, video and
    /// textures.
    /// </summary>
    public static void Print(EngineHost host)
    {
        // Resident kilobytes by name; mappings that share a name are added together.
        var groups = new Dictionary<string, long>();
        string current = "";
        long size = 0, stackKb = 0, guardEnd = -1;
        int stacks = 0;
        bool guarded = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A header starts with an address range such as "7f10a000-7f10c000". Some field lines,
            // "Anonymous:" for one, also begin with a hex digit, so the dash is what tells them
            // apart.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                // Six parts at most: range, permissions, offset, device, inode and path. The limit
                // keeps a path with spaces whole.
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                long start = Convert.ToInt64(range[0], 16);
                // Must be tested before guardEnd is overwritten below, as it still holds the end
                // of the mapping just before this one. The value -1 matches no address.
                guarded = start == guardEnd;
                long end = Convert.ToInt64(range[1], 16);
                size = (end - start) / 1024;
                // A thread's stack lies right above its one-page guard; the managed heap's committed regions lie
                // beside its reserved ones, which are inaccessible too but far larger.
                guardEnd = parts[1] == "---p" && size <= 64 ? end : -1;
                string path = parts.Length > 5 ? parts[5].Trim() : "";
                // Files go by bare name, so a library's code and data mappings fall into one
                // group. Kernel labels such as "[heap]" stay as they are, and the next line keeps
                // full paths for memfd and device mappings.
                current = path.Length == 0 ? "(anonymous)" : path.StartsWith('/') ? Path.GetFileName(path) : path;
                if (path.StartsWith("/memfd:", StringComparison.Ordinal) || path.StartsWith("/dev/", StringComparison.Ordinal)) current = path;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // The line reads like "Rss:   132 kB"; the number is already in kilobytes.
                long kb = long.Parse(line[4..].Trim().Split(' ')[0]);
                groups[current] = groups.GetValueOrDefault(current) + kb;
                // Threads' stacks: 8 MB anonymous mappings (1.5 MB for the runtime's own threads) above a guard page.
                if (current == "(anonymous)" && guarded && (size == 8192 || size == 1536))
                {
                    // A mapping has one Rss line, so this counts it once.
                    stacks++;
                    stackKb += kb;
                }
            }
        }
        // Native libraries are found by ".so" anywhere in the name, since many carry a version
        // after it, as in "libc.so.6".
        long total = 0, dlls = 0, sos = 0;
        foreach (var (name, kb) in groups)
        {
            total += kb;
            if (name.EndsWith(".dll", StringComparison.Ordinal)) dlls += kb;
            else if (name.Contains(".so", StringComparison.Ordinal)) sos += kb;
        }
        Console.WriteLine($"         mappings' resident total {total / 1024.0:F0} MB: native libraries {sos / 1024.0:F0} MB, assemblies {dlls / 1024.0:F0} MB, "
            + $"{stacks} stack-sized anonymous mappings {stackKb / 1024.0:F1} MB");
        foreach (var (name, kb) in groups.OrderByDescending(g => g.Value).Take(16))
            Console.WriteLine($"           {name}: {kb / 1024.0:F1} MB");
        // These figures describe the latest collection, not this moment: what was allocated since
        // is missing from them. The collection counts and JIT figures are current.
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        Console.WriteLine($"         GC: heap {info.HeapSizeBytes / 1048576.0:F0} MB, committed {info.TotalCommittedBytes / 1048576.0:F0} MB, fragmented {info.FragmentedBytes / 1048576.0:F0} MB, "
            + $"promoted {info.PromotedBytes / 1048576.0:F0} MB; gen sizes {string.Join('/', info.GenerationInfo.ToArray().Select(g => (g.SizeAfterBytes / 1048576.0).ToString("F0")))} MB; "
            + $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; JIT code {System.Runtime.JitInfo.GetCompiledILBytes() / 1048576.0:F1} MB IL in {System.Runtime.JitInfo.GetCompiledMethodCount()} methods");
        Console.WriteLine($"         threads {Process.GetCurrentProcess().Threads.Count}");
        PrintMalloc();
        // Placed before the trim so that a dump taken now shows the C heap untouched.
        if (int.TryParse(Environment.GetEnvironmentVariable("BENCH_PAUSE"), out int pause))
        {
            Console.WriteLine($"         pausing {pause} s (pid {Environment.ProcessId})");
            Thread.Sleep(pause * 1000);
        }
        if (Environment.GetEnvironmentVariable("BENCH_TRIM") == "1")
        {
            // The resident size is read on both sides of the trim, and the difference is what the
            // allocator gave back. A pad of 0 asks it to keep no spare room at the top.
            long before = MemoryBench.Status("VmRSS");
            MallocTrim(0);
            Console.WriteLine($"         malloc_trim: resident {before / 1024.0:F0} -> {MemoryBench.Status("VmRSS") / 1024.0:F0} MB");
        }
        if (UiText.Renderer is EngineTextRenderer text)
        {
            var (layouts, layoutBytes) = text.Kept();
            Console.WriteLine($"         text: {layouts} line layouts kept, {layoutBytes / 1048576.0:F1} MB of arrays; glyph atlas {GlyphAtlas.PageCount} pages, {GlyphAtlas.GlyphCount} glyphs");
        }
        PrintPictures();
        PrintDecodedSounds();
        if (VideoFrameExchange.MostPictureBytes > 0)
            Console.WriteLine($"         video pictures waiting {VideoFrameExchange.PictureBytes / 1048576.0:F1} MB, at most {VideoFrameExchange.MostPictureBytes / 1048576.0:F1} MB");
        Console.WriteLine($"         pictures' rasters {SvgRasterCache.TotalBytes / 1048576.0:F1} MB (largest {string.Join(", ", SvgRasterCache.Largest(5).Select(static r => $"{r.Picture} {r.Width}x{r.Height} {r.Bytes / 1048576.0:F1}"))})");
        if (host.Backend.Device is RaylibRenderDevice device)
        {
            var (count, gpu, dead, deadBytes, cpu, largest, largestName) = device.TextureTally();
            Console.WriteLine($"         window textures {count}: {gpu / 1048576.0:F1} MB on the GPU side ({dead} of destroyed or collected textures, {deadBytes / 1048576.0:F1} MB), {cpu / 1048576.0:F1} MB of their pixels still on the CPU (largest {largestName}, {largest / 1048576.0:F1} MB)");
            PrintLargestTextures(device);
        }
    }

    // The window's largest texture copies and its render targets, read through the device's lists.
    private static void PrintLargestTextures(RaylibRenderDevice device)
    {
        // The names below are looked up as strings, so the compiler will not notice a rename in
        // the device; the matching line would just vanish from the report.
        const System.Reflection.BindingFlags Private = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        if (typeof(RaylibRenderDevice).GetField("_uploaded", Private)?.GetValue(device) is System.Collections.IEnumerable copies)
        {
            var sizes = new List<(long Bytes, string Name)>();
            foreach (var copy in copies)
            {
                var type = copy.GetType();
                // Copies not loaded are skipped, as is an entry whose fields are missing or of
                // another type.
                if (type.GetField("Loaded")?.GetValue(copy) is not true || type.GetField("Texture")?.GetValue(copy) is not Raylib_cs.Texture2D texture) continue;
                // The copy holds its source weakly, so the source may have been collected already;
                // its pixels are still counted, under "(gone)".
                string name = type.GetField("Source")?.GetValue(copy) is WeakReference<Texture2D> weak && weak.TryGetTarget(out var source) ? source.Name : "(gone)";
                // Reckoned at four bytes a pixel, without mipmaps: 1024 x 1024 gives 4.0 MB.
                // Widened to long before multiplying.
                sizes.Add(((long)texture.Width * texture.Height * 4, $"{name} {texture.Width}x{texture.Height}"));
            }
            sizes.Sort(static (a, b) => b.Bytes.CompareTo(a.Bytes));
            Console.WriteLine($"         largest textures: {string.Join(", ", sizes.Take(8).Select(static s => $"{s.Name} {s.Bytes / 1048576.0:F1} MB"))}");
        }
        if (typeof(RaylibRenderDevice).GetField("_allocatedTargets", Private)?.GetValue(device) is System.Collections.IEnumerable targets)
        {
            var list = new List<string>();
            foreach (var target in targets)
                if (target.GetType().GetField("Width")?.GetValue(target) is int w && target.GetType().GetField("Height")?.GetValue(target) is int h) list.Add($"{w}x{h}");
            Console.WriteLine($"         render targets {list.Count}{(list.Count > 0 ? ": " + string.Join(", ", list) : "")}");
        }
    }

    // The loaded pictures' recorded drawings (native), read through the resource cache.
    private static void PrintPictures()
    {
        // A null here means the static field was not found or is no dictionary, and the whole line
        // is then left out.
        var cache = typeof(Resources).GetField("_cache", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)?.GetValue(null) as System.Collections.IDictionary;
        var field = typeof(SvgPicture).GetField("_picture", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        if (cache == null || field == null) return;
        int count = 0;
        long bytes = 0;
        var largest = new List<(long Bytes, string Name)>();
        foreach (var entry in cache.Values)
        {
            // The cache keeps each asset with the frame it was last asked for.
            var value = entry?.GetType().GetProperty("Asset")?.GetValue(entry);
            // Other kinds of asset, destroyed pictures and pictures with no recording at present
            // are passed over, so the count can be lower than the cache's.
            if (value is not SvgPicture picture || picture.IsDestroyed || field.GetValue(picture) is not SkiaSharp.SKPicture recorded) continue;
            count++;
            // Skia's own estimate of the recording, not a measured allocation. Rasters made from
            // the picture are reported separately.
            long size = recorded.ApproximateBytesUsed;
            bytes += size;
            largest.Add((size, picture.Name));
        }
        largest.Sort(static (a, b) => b.Bytes.CompareTo(a.Bytes));
        Console.WriteLine($"         loaded pictures {count}: recorded drawings {bytes / 1048576.0:F1} MB (largest {string.Join(", ", largest.Take(5).Select(static l => $"{l.Name} {l.Bytes / 1048576.0:F1}"))})");
    }
}
