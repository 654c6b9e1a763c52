/*
 * Formats the cache's messages into multi-line blocks and passes them to KezLogger under one tag.
 * The overloads taking a collection share a path: they return at once when logging is off, so no
 * text is built, then Header starts the block, each overload appends its lines, and Write adds the
 * last line break and sends it.
 */
using System.Globalization;
using System.Text;
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The cache's diagnostic lines, through the app-wide logger under one owner tag.</summary>
public static class KezBaseCacherLogHelper
{
    public const string CacherLogName = "<color=cyan>KezBaseCacher</color>";

    /// <summary>Single-text progress lines are not written; failures go to <see cref="LogError"/>.</summary>
    public static void Log(string message) { }

    public static void LogError(string message) => KezLogger.LogError(CacherLogName, message + "\n");

    /// <summary>
    /// Log("Saved", ["a", "b"]) gives "Saved (2)", then an indented arrow line for a and one for b.
    /// </summary>
    public static void Log(string message, IReadOnlyCollection<string> items)
    {
        if (!KezLogger.IsEnabled) return;
        var text = Header(message, items.Count);
        foreach (var item in items) text.Append('\n').Append("\t-> ").Append(item);
        Write(text);
    }

    /// <summary>
    /// The number in the header counts the keys, not the names listed under them.
    /// </summary>
    public static void Log(string message, IReadOnlyDictionary<string, List<string>> dictionary)
    {
        if (!KezLogger.IsEnabled) return;
        var text = Header(message, dictionary.Count);
        foreach (var (key, names) in dictionary)
        {
            text.Append('\n').Append(">>> ").Append(key);
            foreach (var name in names) text.Append('\n').Append("\t-> ").Append(name);
        }
        Write(text);
    }

    /// <summary>
    /// Times are written in the current culture for people to read; the registry's stored form uses
    /// a fixed format instead.
    /// </summary>
    public static void Log(string message, IReadOnlyDictionary<string, Dictionary<string, DateTime>> collection)
    {
        if (!KezLogger.IsEnabled) return;
        var text = Header(message, collection.Count);
        foreach (var (key, names) in collection)
        {
            text.Append('\n').Append(">>> ").Append(key);
            foreach (var (name, time) in names)
                text.Append('\n').AppendFormat(CultureInfo.CurrentCulture, "\t-> {0}\t {1}", name, time.ToString("G", CultureInfo.CurrentCulture));
        }
        Write(text);
    }

    /// <summary>
    /// The message goes in as an argument, not as the format string, so braces in a file name or
    /// key are printed as they are.
    /// </summary>
    private static StringBuilder Header(string message, int count)
        => new StringBuilder().AppendFormat(CultureInfo.InvariantCulture, "{0} ({1})", message, count);

    private static void Write(StringBuilder text) => KezLogger.Log(CacherLogName, text.Append('\n').ToString());
}
