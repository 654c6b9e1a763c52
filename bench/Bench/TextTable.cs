namespace BravikWorld.Bench;

/// <summary>A bench's figures as one Markdown-style table: a title, a header, rows, and notes under it.</summary>
public sealed class TextTable(string title, params string[] header)
{
    private readonly List<string[]> _rows = new();
    private readonly List<string> _notes = new();

    /// <summary>Columns whose values are text, set flush left; the others are figures, set flush right.</summary>
    public HashSet<int> TextColumns { get; init; } = [0];

    public void Add(params string[] cells) => _rows.Add(cells);

    public void Note(string line) => _notes.Add(line);

    public void Print()
    {
        Console.WriteLine(title);
        var widths = header.Select((h, i) => Math.Max(h.Length, _rows.Count == 0 ? 0 : _rows.Max(r => i < r.Length ? r[i].Length : 0))).ToArray();
        string Line(string[] cells) => "| " + string.Join(" | ", widths.Select((w, i) =>
        {
            string c = i < cells.Length ? cells[i] : "";
            return TextColumns.Contains(i) ? c.PadRight(w) : c.PadLeft(w);
        })) + " |";
        Console.WriteLine(Line(header));
        Console.WriteLine("|" + string.Join("|", widths.Select(static w => new string('-', w + 2))) + "|");
        foreach (var row in _rows) Console.WriteLine(Line(row));
        foreach (var note in _notes) Console.WriteLine(note);
    }
}
