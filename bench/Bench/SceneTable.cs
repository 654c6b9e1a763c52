namespace BravikWorld.Bench;

/// <summary>The scene benchmark's figures, one row a scene, printed as one table.</summary>
public sealed class SceneTable(string title)
{
    private readonly List<string[]> _rows = new();
    private readonly List<string> _unreached = new();

    private static readonly string[] Header =
        ["scene", "switch into it", "frames", "longest switch frame", "median frame", "longest frame", "collections", "garbage"];

    /// <summary>A scene the walk could not reach (a tile with no game behind it, say), listed under the table.</summary>
    public void Unreached(string scene) => _unreached.Add(scene);

    public void Add(string scene, string way, (int Frames, double LongestMs) entered, SteadyFigures s)
        => _rows.Add([scene, way, entered.Frames.ToString(), $"{entered.LongestMs:F1} ms", $"{s.MedianMs:F2} ms", $"{s.LongestMs:F2} ms",
            s.Collections.ToString(), $"allocated {s.BytesPerFrame} bytes/frame"]);

    public void Print()
    {
        Console.WriteLine(title);
        var widths = Header.Select((h, i) => Math.Max(h.Length, _rows.Count == 0 ? 0 : _rows.Max(r => r[i].Length))).ToArray();
        string Line(string[] cells) => "| " + string.Join(" | ", cells.Select((c, i) => i is 0 or 1 or 7 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))) + " |";
        Console.WriteLine(Line(Header));
        Console.WriteLine("|" + string.Join("|", widths.Select(static w => new string('-', w + 2))) + "|");
        foreach (var row in _rows) Console.WriteLine(Line(row));
        if (_unreached.Count > 0) Console.WriteLine("not reached (their tiles open no game here): " + string.Join(", ", _unreached));
    }
}
