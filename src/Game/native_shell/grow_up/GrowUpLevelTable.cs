using System.Globalization;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>Reads the level table from its comma-separated resource; the first line names the columns.</summary>
public static class GrowUpLevelTable
{
    public const string ResourcePath = "GrowUpLevelConfig";
    public const string LevelKey = "Level";
    public const string CostExpValueKey = "CostExpValue";

    /// <summary>Loads the table and hands it over once the resource has arrived; a missing resource never calls back.</summary>
    public static void Load(Action<List<GrowUpLevelConfig>> onLoaded)
    {
        var csv = new LoadCSVFile();
        csv.Initialize(ResourcePath, () => onLoaded(Read(csv.GetAllKeys(), csv.GetAllData())));
    }

    /// <summary>The rows under the header, in file order; blank lines are skipped, other columns ignored.</summary>
    public static List<GrowUpLevelConfig> Read(string[] keys, IReadOnlyList<string[]> rows)
    {
        int level = ColumnOf(keys, LevelKey);
        int cost = ColumnOf(keys, CostExpValueKey);
        var table = new List<GrowUpLevelConfig>();
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.All(string.IsNullOrWhiteSpace)) continue;
            table.Add(new GrowUpLevelConfig { Level = ParseInt(Field(row, level)), CostExpValue = ParseInt(Field(row, cost)) });
        }
        return table;
    }

    /// <summary>
    /// A table edited by hand may carry blanks, a line end, a decimal point or a word: surrounding white space is
    /// ignored, a decimal keeps its whole part, and anything else reads as 0 rather than failing the table.
    /// </summary>
    public static int ParseInt(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        string trimmed = text.Trim().Trim('"');
        if (int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        if (double.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            && number is >= int.MinValue and <= int.MaxValue)
            return (int)Math.Truncate(number);
        return 0;
    }

    // The header may start with a byte-order mark or end with a line end of another system.
    private static int ColumnOf(string[] keys, string key)
        => Array.FindIndex(keys, k => string.Equals(k.Trim().Trim('\uFEFF').Trim(), key, StringComparison.Ordinal));

    private static string? Field(string[] row, int column) => column >= 0 && column < row.Length ? row[column] : null;
}
