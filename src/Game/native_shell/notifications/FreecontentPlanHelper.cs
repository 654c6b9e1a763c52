using System.Globalization;
using BravikWorld.Core;

namespace BravikWorld.NativeShell;

/// <summary>Reads plan texts: "[yyyyMMddHHmm]name" entries, one after another.</summary>
public static class FreecontentPlanHelper
{
    public const string DateTimeFormat = "yyyyMMddHHmm";

    /// <summary>Exactly "yyyyMMddHHmm", local time; throws <see cref="FormatException"/> on anything else.</summary>
    public static DateTime GetDateTimeByString(string text)
        => DateTime.ParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    /// <summary>The plan's entries, earliest first; entries that do not read are logged and skipped.</summary>
    public static List<FreeContentPlan> GetFreeContentPlanListFromString(string planText)
    {
        var plans = new List<FreeContentPlan>();
        foreach (string piece in planText.Split('[', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var parts = piece.Split(']', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 2) throw new FormatException("the entry has no name");
                plans.Add(new FreeContentPlan { NotificationTime = GetDateTimeByString(parts[0]), Message = parts[1] });
            }
            catch (FormatException e)
            {
                KezLogger.Log("FreecontentPlanHelper: Can't convert " + piece + " to BravikWorldFreeContentPlan. " + e.Message);
            }
        }
        plans.Sort(static (a, b) => a.NotificationTime.CompareTo(b.NotificationTime));
        return plans;
    }
}
