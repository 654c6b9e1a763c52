using System.Globalization;

namespace BravikWorld.Painting;

/// <summary>The machine's installed memory, read from the kernel's memory report.</summary>
public static class SystemMemory
{
    private static int? _totalMegabytes;

    /// <summary>Total memory in megabytes; 0 when the machine does not report it.</summary>
    public static int TotalMegabytes => _totalMegabytes ??= Read("/proc/meminfo");

    public static int Read(string path)
    {
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kb)
                    ? (int)(kb / 1024) : 0;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
