/*
 * Stores and reads JSON texts in the preferences and holds small checks on follow dates and reward
 * types. Loading goes through the same parser as web replies, so both treat bad JSON alike.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.WeChat;

public static class KezWeChatDataUtils
{
    public const string ClassName = "KezWeChatDataUtils";
    public const string GameRewardType = "gameReward";

    public static void SaveData(string json, string key)
    {
        Preferences.SetString(key, json);
        Preferences.Save();
    }

    /// <summary>
    /// Returns the stored text even when it cannot be parsed; data is null in that case.
    /// </summary>
    public static string LoadDataFromJSON<T>(string key, out T? data) where T : class
    {
        string json = Preferences.GetString(key, "");
        data = null;
        SetDataFromJSON(ref data, json);
        return json;
    }

    /// <summary>
    /// Leaves data untouched on empty, null-valued or malformed JSON. Other exceptions than
    /// ArgumentException reach the caller.
    /// </summary>
    public static bool SetDataFromJSON<T>(ref T? data, string json) where T : class
    {
        if (string.IsNullOrEmpty(json)) return false;
        try
        {
            var parsed = JsonRecords.FromJson<T>(json);
            if (parsed == null) return false;
            data = parsed;
            return true;
        }
        catch (ArgumentException e)
        {
            KezWeChatLogger.LogError(ClassName, "Problem setting " + typeof(T).Name + " JSON data: " + e.Message);
            return false;
        }
    }

    /// <summary>Whether the date is at most five minutes ago (a future date counts too).</summary>
    public static bool IsFollowDateWithinRange(string date, DateTime? utcNow = null)
    {
        // A date without an offset is read as UTC, and unreadable text counts as out of range.
        if (!DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var followed)) return false;
        // With now at 12:05:00, 12:00:00 passes because the limit is inclusive, and 11:59:59
        // fails.
        return (utcNow ?? DateTime.UtcNow) - followed <= TimeSpan.FromMinutes(5);
    }

    public static bool IsGameReward(List<string>? rewardParameters) => rewardParameters != null && rewardParameters.Contains(GameRewardType);
}
