using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Compares dotted version texts part by part, as whole numbers (1.10 is above 1.9).</summary>
public static class KezBaseVersionChecker
{
    public const string CLASS_NAME = "KezBaseVersionChecker";

    public static bool IsVersionHigher(string? currentVersion, string? targetVersion)
        => currentVersion != targetVersion && Compare(currentVersion, targetVersion, whenEqual: false);

    public static bool IsVersionEqualOrHigher(string? currentVersion, string? targetVersion)
        => currentVersion == targetVersion || Compare(currentVersion, targetVersion, whenEqual: true);

    /// <summary>There is no iOS here.</summary>
    public static bool IsEqualOrHigheriOSVersionThan(string targetVersion) => false;

    private static bool Compare(string? currentVersion, string? targetVersion, bool whenEqual)
    {
        try
        {
            // A missing version is as unreadable as one with a part that is no number.
            if (currentVersion == null || targetVersion == null) throw new FormatException("A version is missing.");
            var (current, target) = GetVersionNumberArrays(currentVersion, targetVersion);
            for (int i = 0; i < current.Length; i++)
            {
                if (current[i] != target[i]) return current[i] > target[i];
            }
            return whenEqual;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentNullException)
        {
            KezLogger.Log(LogType.Error, CLASS_NAME,
                "Exception when comparing versions: Current: " + currentVersion + " Target: " + targetVersion + "\n" + e.Message);
            return false;
        }
    }

    /// <summary>Both versions as numbers, the shorter padded with zeros to the length of the longer.</summary>
    private static (int[] Current, int[] Target) GetVersionNumberArrays(string currentVersion, string targetVersion)
    {
        string[] current = currentVersion.Split('.');
        string[] target = targetVersion.Split('.');
        int n = Math.Max(current.Length, target.Length);
        return (Parse(current, n), Parse(target, n));
    }

    private static int[] Parse(string[] parts, int length)
    {
        var numbers = new int[length];
        for (int i = 0; i < parts.Length; i++)
            numbers[i] = int.Parse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return numbers;
    }
}
