/*
 * Reads and writes typed values in the shell's preference file. The typed getters all go through
 * Read, which falls back to the caller's default when the activity or the file can't be had.
 * Writes go through Commit, which picks the editor method by the value's runtime type and logs
 * what it can't store. Both share the cached activity.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Device;

/// <summary>The shell's own key-value file "android_sp_file", read and written through the current activity.</summary>
public static class SPHelper
{
    public const string SP_NAME = "android_sp_file";
    public const string LogTag = "SPHelper";

    private static AndroidActivity? _activity;

    /// <summary>
    /// Only a found activity is kept; after a null the next call asks AndroidUtil again.
    /// </summary>
    private static AndroidActivity? Activity => _activity ??= AndroidUtil.GetActivity();

    /// <summary>
    /// A null from the file also becomes defValue, on top of the fallbacks in Read.
    /// </summary>
    public static string GetString(string key, string defValue)
        => Read("Get String failed, activity is null, key = ", key, defValue, p => p.getString(key, defValue) ?? defValue);

    public static int GetInt(string key, int defValue) => Read("Get Int failed, activity is null, key = ", key, defValue, p => p.getInt(key, defValue));

    public static bool GetBool(string key, bool defValue) => Read("Get Bool failed, activity is null, key = ", key, defValue, p => p.getBoolean(key, defValue));

    public static long GetLong(string key, long defValue) => Read("Get Long failed, activity is null, key = ", key, defValue, p => p.getLong(key, defValue));

    public static float GetFloat(string key, float defValue) => Read("Get Float failed, activity is null, key = ", key, defValue, p => p.getFloat(key, defValue));

    public static void PutString(string key, string value) => Commit(key, value);

    /// <summary>
    /// The value's type decides how it is stored, so read it back with the getter of the same type:
    /// Commit(key, 5) goes with GetInt, Commit(key, 5L) with GetLong.
    /// </summary>
    public static void Commit(string key, object? value)
    {
        var activity = Activity;
        if (activity == null)
        {
            LogError("commit failed, activity is null, key = {0}, value = {1}", key, value);
            return;
        }
        var editor = activity.getSharedPreferences(SP_NAME, 0)?.edit();
        if (editor == null)
        {
            LogError("commit failed, editor is null, key = {0}, value = {1}", key, value);
            return;
        }
        switch (value)
        {
            case string s: editor.putString(key, s); break;
            case int i: editor.putInt(key, i); break;
            case long l: editor.putLong(key, l); break;
            case float f: editor.putFloat(key, f); break;
            case bool b: editor.putBoolean(key, b); break;
            // Null lands here too, as it matches none of the type patterns, and so does a double;
            // nothing is put in the editor.
            default: LogError("commit failed, value type is not supported, key = {0}, value = {1}", key, value); break;
        }
        editor.apply();
    }

    /// <summary>
    /// The failure text must end where the key belongs, because the key is simply appended to it.
    /// </summary>
    private static T Read<T>(string failure, string key, T defValue, Func<AndroidSharedPreferences, T> get)
    {
        var activity = Activity;
        if (activity == null)
        {
            KezLogger.LogError(LogTag, failure + key);
            return defValue;
        }
        var preferences = activity.getSharedPreferences(SP_NAME, 0);
        // Missing preferences give the default without a log entry, unlike a missing activity.
        return preferences == null ? defValue : get(preferences);
    }

    private static void LogError(string format, string key, object? value)
        => KezLogger.LogError(LogTag, string.Format(CultureInfo.InvariantCulture, format, key, value));
}
