using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace BravikWorld.Bench;

/// <summary>
/// Names what a scene's steady frames allocate: the runtime samples an allocation about every 100 KB and says its
/// type; counted per type while <see cref="Active"/> is set, those of other threads than the main one marked with
/// the thread's name.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int GcKeyword = 0x1;
    private readonly Dictionary<string, int> _samples = new();
    private readonly long _mainThread;
    private readonly Dictionary<long, string> _threadNames = new();

    /// <summary>Samples the allocations of the thread that makes it and of the others apart.</summary>
    public AllocationSampler() => _mainThread = gettid();

    [DllImport("libc")]
    private static extern int gettid();

    public bool Active { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Active || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if (e.PayloadNames == null) return;
        int at = e.PayloadNames.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
        if (e.OSThreadId != _mainThread) type = $"(thread {ThreadName(e.OSThreadId)}) {type}";
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }

    // The system's name of a thread of this process (libvlc's and the runtime's threads name themselves), read once.
    private string ThreadName(long thread)
    {
        lock (_threadNames)
        {
            if (_threadNames.TryGetValue(thread, out var name)) return name;
            try { name = File.ReadAllText($"/proc/self/task/{thread}/comm").Trim(); }
            catch (IOException) { name = thread.ToString(System.Globalization.CultureInfo.InvariantCulture); }
            return _threadNames[thread] = name;
        }
    }

    /// <summary>The sampled types, most sampled first, and forgets them.</summary>
    public IReadOnlyList<(string Type, int Samples)> Take()
    {
        lock (_samples)
        {
            var list = _samples.OrderByDescending(static p => p.Value).Select(static p => (p.Key, p.Value)).ToList();
            _samples.Clear();
            return list;
        }
    }
}
