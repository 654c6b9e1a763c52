using System.Collections;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Parses a language file into a dictionary on a worker thread, handing the result back on the main thread, and
/// writes a dictionary back into a file's text (an authoring aid).
/// </summary>
public sealed class LanguageFileReader
{
    public const string PrefixMsgId = KezBaseLanguageFileReader.PrefixMsgId;
    public const string PrefixMsgStr = KezBaseLanguageFileReader.PrefixMsgStr;

    private readonly FileStorageAccess _storage = new();

    public void Parse(string text, Action<Dictionary<string, string>>? onComplete)
    {
        if (!Application.IsPlaying) return;
        _ = new KezBaseTask(ParseRoutine(text, onComplete));
    }

    /// <summary>
    /// Adds each entry: a msgid line with its msgstr line directly after it. Entries with an empty text, a msgid
    /// with no msgstr after it, comments, contexts, plurals and continuation lines are skipped.
    /// </summary>
    public static void ParseLanguageText(string? text, Dictionary<string, string> dictionary)
        => KezBaseLanguageFileReader.ParseLanguageText(text, dictionary);

    /// <summary>
    /// Rewrites the loaded text with the dictionary's values: known keys in place, removed keys dropped, new keys
    /// appended; values are escaped so the file reads back to the same texts.
    /// </summary>
    public string SaveLanguageText(string path, string loadedText, Dictionary<string, string> dictionary)
    {
        var remaining = new Dictionary<string, string>(dictionary, StringComparer.Ordinal);
        var output = new StringBuilder();
        var lines = (loadedText ?? "").Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (!line.StartsWith(PrefixMsgId, StringComparison.Ordinal))
            {
                if (i < lines.Length - 1 || line.Length > 0) output.Append(line).Append('\n');
                continue;
            }
            string key = line.Length > PrefixMsgId.Length ? line.Substring(PrefixMsgId.Length, line.Length - PrefixMsgId.Length - 1) : "";
            i++;
            if (!remaining.Remove(key, out string? value)) continue;
            AppendEntry(output, key, value);
        }
        foreach (var (key, value) in remaining)
        {
            AppendEntry(output, key, value);
            output.Append('\n');
        }
        string text = output.ToString();
        _storage.Write(text, DataPaths.PersistentDataPath + "/Content/Resources/" + path + ".txt");
        return text;
    }

    public static string Escape(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '"': sb.Append("\\\""); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    private static void AppendEntry(StringBuilder output, string key, string value)
        => output.Append(PrefixMsgId).Append(key).Append("\"\n").Append(PrefixMsgStr).Append(Escape(value)).Append("\"\n");

    private static IEnumerator ParseRoutine(string text, Action<Dictionary<string, string>>? onComplete)
    {
        var dictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        int parsed = 0;
        var ticket = WorkInFlight.Begin();
        var worker = new Thread(() =>
        {
            try
            {
                ParseLanguageText(text, dictionary);
            }
            catch (Exception e)
            {
                // The hand-over must happen whatever the text holds.
                EngineLog.Error("Parsing a language file failed: " + e.Message);
            }
            finally
            {
                Volatile.Write(ref parsed, 1);
            }
        })
        { Name = "LanguageFileReader", IsBackground = true };
        worker.Start();
        // Handed over on a later frame even when the worker is already done, so its frame does not depend on the machine.
        do yield return null; while (Volatile.Read(ref parsed) == 0);
        ticket.End();
        onComplete?.Invoke(dictionary);
    }
}
