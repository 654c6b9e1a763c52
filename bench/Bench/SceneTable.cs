namespace BravikWorld.Bench;

/// <summary>The scene benchmark's figures, one row a scene, and the scenes it could not reach under them.</summary>
public sealed class SceneTable(string title)
{
    private readonly TextTable _table = new(title, "scene", "switch into it", "frames", "longest switch frame", "first frame after the tap",
        "tap to uncovered", "median frame", "p99 frame", "longest frame", "frames over 16.7 ms", "bytes a frame, main thread", "bytes a frame, all threads",
        "collections gen 0/1/2", "resident", "peak resident")
    { TextColumns = [0, 1] };
    private readonly List<string> _unreached = new();
    private readonly TextTable _ways = new("the ways back to the menu and into the video tiles, tapped as a child does (frames paced to 1/60 s)",
        "from", "switch", "frames", "longest switch frame", "first frame after the tap", "switch time")
    { TextColumns = [0, 1] };
    private readonly List<string> _waysUnreached = new();
    private readonly TextTable _start = new("the start, from the process's launch (a fresh data folder whose consent is given)", "step", "time") { TextColumns = [0] };
    private readonly TextTable _menuMemory = new("the settled main menu's resident memory (VmRSS), before and after the walk", "when", "resident", "managed heap") { TextColumns = [0] };

    /// <summary>A step of the start and the seconds it took.</summary>
    public void AddStart(string step, double seconds) => _start.Add(step, $"{seconds:F2} s");

    /// <summary>The settled menu's resident memory and managed heap at <paramref name="when"/>.</summary>
    public void AddMenuMemory(string when) => _menuMemory.Add(when, $"{MemoryBench.Status("VmRSS") / 1024.0:F0} MB", $"{GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MB");

    /// <summary>A line under the table.</summary>
    public void Note(string line) => _table.Note(line);

    /// <summary>A scene the walk could not reach (a tile with no game behind it, say).</summary>
    public void Unreached(string scene) => _unreached.Add(scene);

    public void Add(string scene, string way, SceneSwitch entered, SteadyFigures s)
        => _table.Add(scene, way, entered.Frames.ToString(), $"{entered.LongestMs:F1} ms", $"{entered.FirstMs:F1} ms", $"{entered.Seconds:F2} s",
            $"{s.MedianMs:F2} ms", $"{s.P99Ms:F2} ms", $"{s.LongestMs:F2} ms", $"{s.OverFrameBudget} of {s.Frames}",
            s.BytesPerFrame.ToString(), s.AllThreadsBytesPerFrame.ToString(), $"{s.Collections}/{s.Gen1Collections}/{s.Gen2Collections}",
            $"{s.ResidentMb:F0} MB", $"{s.PeakResidentMb:F0} MB");

    /// <summary>A switch that is not into a scene measured for its steady frames: a way back to the menu, a video tile.</summary>
    public void AddWay(string from, string way, SceneSwitch? switched)
    {
        if (switched is not { } s)
        {
            _waysUnreached.Add($"{from} ({way})");
            return;
        }
        _ways.Add(from, way, s.Frames.ToString(), $"{s.LongestMs:F1} ms", $"{s.FirstMs:F1} ms", $"{s.Seconds:F2} s");
    }

    public void Print()
    {
        _start.Print();
        if (_unreached.Count > 0) _table.Note("not reached from a menu tile here: " + string.Join(", ", _unreached));
        _table.Print();
        if (_waysUnreached.Count > 0) _ways.Note("not measured (no button or tile to tap, or the switch never ended): " + string.Join(", ", _waysUnreached));
        _ways.Print();
        _menuMemory.Print();
    }
}
