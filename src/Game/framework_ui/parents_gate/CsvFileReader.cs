namespace BravikWorld.FrameworkUI;

/// <summary>
/// Rows of comma-separated cells. Lines end at a line feed, a carriage return or both; reading stops at the first
/// empty line. A quoted cell runs to the next lone quote ("" inside stands for one quote).
/// </summary>
public static class CsvFileReader
{
    public static List<List<string>> ReadRows(string text)
    {
        var rows = new List<List<string>>();
        int position = 0;
        while (position < text.Length)
        {
            int end = position;
            while (end < text.Length && text[end] != '\n' && text[end] != '\r') end++;
            string line = text[position..end];
            if (line.Length == 0) break;
            rows.Add(ReadCells(line));
            position = end;
            if (position < text.Length && text[position] == '\r') position++;
            if (position < text.Length && text[position] == '\n') position++;
        }
        return rows;
    }

    private static List<string> ReadCells(string line)
    {
        var cells = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (line[i] == '"')
            {
                var cell = new System.Text.StringBuilder();
                i++;
                while (i < line.Length)
                {
                    if (line[i] == '"')
                    {
                        if (i + 1 < line.Length && line[i + 1] == '"')
                        {
                            cell.Append('"');
                            i += 2;
                            continue;
                        }
                        i++;
                        break;
                    }
                    cell.Append(line[i++]);
                }
                while (i < line.Length && line[i] != ',') i++;
                cells.Add(cell.ToString());
            }
            else
            {
                int comma = line.IndexOf(',', i);
                if (comma < 0) comma = line.Length;
                cells.Add(line[i..comma]);
                i = comma;
            }
            // A comma that ends the line adds no empty cell.
            if (i < line.Length && line[i] == ',') i++;
        }
        return cells;
    }
}
