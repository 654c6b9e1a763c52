/*
 * Turns a module's translation files into look-up maps without blocking the main thread while
 * parsing. ReadLanguageFile registers a task per module key and runs ReadRoutine, which requests
 * four text assets, waits for them, and hands their texts to a background thread. That thread
 * fills one map for the module's own texts and one for the overrides, then raises a flag the
 * routine polls once per frame. The routine clears the registration before it reports, so the
 * callback may start another read for the same module. The parsing methods are static and work
 * only on their arguments.
 */
using System.Collections;
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Reads a module's translation files for one language (its own texts and the game's override texts, each
/// global and platform-specific) and parses them on a worker thread into two maps, platform entries winning.
/// </summary>
public sealed class KezBaseLanguageFileReader
{
    public const string ClassName = "KezBaseLanguageFileReader";
    public const string LanguageFileDirectory = "Language/";
    public const string LanguageFileCustomDirectory = "LanguageCustom/";
    public const string LanguageFilePlatformSpecificDirectory = "PlatformSpecific";
    public const string LanguageFileExtension = ".po";
    public const string PrefixMsgId = "msgid \"";
    public const string PrefixMsgStr = "msgstr \"";

    /// <summary>
    /// Holds a module key from just before its task starts until just before its completion is
    /// called; IsReadingLanguageFile relies on that.
    /// </summary>
    private readonly Dictionary<string, KezBaseTask> readTasksLookup = new();

    public bool IsReadingLanguageFile(string moduleKey) => readTasksLookup.ContainsKey(moduleKey);

    /// <summary>
    /// Starts the read; <paramref name="onComplete"/> gets the module key, the language and the two maps (own
    /// texts, override texts), or null when the module has no global file of its own texts for the language.
    /// </summary>
    public void ReadLanguageFile(string moduleKey, KezBaseLanguage language,
        Action<string, KezBaseLanguage, Dictionary<string, string>[]?>? onComplete)
    {
        // The task is created stopped so that it is in the look-up before the routine runs; with
        // no files to wait for, the routine can reach its Remove without yielding. Add throws when
        // the module is already being read, so callers check IsReadingLanguageFile first.
        var task = new KezBaseTask(ReadRoutine(moduleKey, language, onComplete), autoStart: false);
        readTasksLookup.Add(moduleKey, task);
        task.Start();
    }

    public static string GetLanguageFilePath(string moduleKey, KezBaseLanguage language, bool isCustom, bool isPlatformSpecific)
    {
        // For key "Shop/", French, custom and platform-specific, this gives
        // Shop/LanguageCustom/PlatformSpecific/, then the platform name, then /French.po. Trimming
        // the key's trailing slash keeps the separator single.
        var path = new StringBuilder(moduleKey.TrimEnd('/')).Append('/')
            .Append(isCustom ? LanguageFileCustomDirectory : LanguageFileDirectory);
        if (isPlatformSpecific)
            path.Append(LanguageFilePlatformSpecificDirectory).Append('/').Append(KezBaseRuntimePlatformHelper.GetTargetPlatformString()).Append('/');
        return path.Append(language.ToString()).Append(LanguageFileExtension).ToString();
    }

    /// <summary>Platform entries first; global entries fill in the keys the platform file lacks.</summary>
    public static void ParsePlatformAndGlobalLanguageText(string platformLanguageText, string globalLanguageText,
        ref Dictionary<string, string> map)
    {
        ParseLanguageText(platformLanguageText, map);
        // The global file gets its own map, so a key present in both files is not logged as a
        // duplicate.
        var global = new Dictionary<string, string>(StringComparer.Ordinal);
        ParseLanguageText(globalLanguageText, global);
        if (map.Count == 0)
        {
            // Replaces the caller's map instead of copying into it, which is why the parameter is
            // passed by ref; a caller must read its own variable again afterwards.
            map = global;
            return;
        }
        foreach (var (key, value) in global) map.TryAdd(key, value);
    }

    /// <summary>
    /// Adds the entries of one file: a key line, then a translation line directly after it. Comments, context,
    /// plural forms and continuation lines are not read. A line that cannot be read is skipped with one log line.
    /// </summary>
    public static void ParseLanguageText(string? languageText, Dictionary<string, string> map)
    {
        if (string.IsNullOrEmpty(languageText)) return;
        var lines = SplitLines(languageText);
        for (int i = 0; i < lines.Count; i++)
        {
            var keyLine = lines[i];
            if (!keyLine.StartsWith(PrefixMsgId, StringComparison.Ordinal)) continue;
            // The prefix is 7 characters long, so a line needs at least 8 to hold a closing quote;
            // msgid "" has exactly 8 and gives an empty key.
            if (keyLine.Length < PrefixMsgId.Length + 1)
            {
                LogMalformed(i, keyLine, "the key line has no closing quote");
                continue;
            }
            // Drops the prefix and the last character, whatever that is: msgid "play" has 12
            // characters, and 12 - 7 - 1 leaves the 4 of play. The key is kept raw; only
            // translations are unescaped.
            string key = keyLine.Substring(PrefixMsgId.Length, keyLine.Length - PrefixMsgId.Length - 1);
            i++;
            string translation = "";
            if (i < lines.Count && lines[i].StartsWith(PrefixMsgStr, StringComparison.Ordinal))
            {
                var valueLine = lines[i];
                if (valueLine.Length < PrefixMsgStr.Length + 1)
                {
                    LogMalformed(i, valueLine, "the translation line has no closing quote");
                    continue;
                }
                var raw = valueLine.Substring(PrefixMsgStr.Length, valueLine.Length - PrefixMsgStr.Length - 1);
                if (!TryUnescape(raw, out translation, out string problem))
                {
                    LogMalformed(i, valueLine, problem);
                    continue;
                }
            }
            // The first stored value wins. An entry with a blank translation is never stored, so a
            // later entry with the same key can still supply the text without being reported.
            if (map.TryGetValue(key, out _))
            {
                KezLogger.LogError(ClassName, "The msgid \"" + key + "\" already exists with a value of \"" + translation + "\"");
                continue;
            }
            // Leaving blank translations out lets the global file fill the key in, or the look-up
            // fall back to the key itself.
            if (!string.IsNullOrWhiteSpace(translation)) map[key] = translation;
        }
    }

    /// <summary>Decodes the escapes of a translation by the regular-expression unescape rules.</summary>
    internal static bool TryUnescape(string text, out string result, out string problem)
    {
        problem = "";
        // On failure the caller gets the raw text back along with the problem; ParseLanguageText
        // then skips the entry.
        result = text;
        if (text.IndexOf('\\') < 0) return true;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\') { sb.Append(c); continue; }
            // A lone backslash at the very end is dropped and the text before it is kept.
            if (i + 1 >= text.Length) break;
            char n = text[++i];
            switch (n)
            {
                case 'a': sb.Append('\a'); break;
                case 'b': sb.Append('\b'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'v': sb.Append('\v'); break;
                case 'f': sb.Append('\f'); break;
                case 'r': sb.Append('\r'); break;
                case 'e': sb.Append('\u001B'); break;
                case 'x' or 'u':
                    {
                        int digits = n == 'x' ? 2 : 4;
                        if (!HasHex(text, i + 1, digits))
                        {
                            problem = "\\" + n + " needs " + digits + " hexadecimal digits";
                            return false;
                        }
                        sb.Append((char)Convert.ToInt32(text.Substring(i + 1, digits), 16));
                        i += digits;
                        break;
                    }
                // Reads up to three octal digits: \101 runs 1, 8, 65 and gives A. The mask keeps
                // the low 8 bits, so \777 (511) becomes 255.
                case >= '0' and <= '7':
                    {
                        int value = n - '0';
                        int count = 1;
                        while (count < 3 && i + 1 < text.Length && text[i + 1] is >= '0' and <= '7')
                        {
                            value = value * 8 + (text[++i] - '0');
                            count++;
                        }
                        sb.Append((char)(value & 0xFF));
                        break;
                    }
                case 'c':
                    if (i + 1 < text.Length && char.IsAsciiLetter(text[i + 1]))
                    {
                        // Control characters count from '@' (64): \cA and \ca both give 65 - 64 =
                        // 1.
                        sb.Append((char)(char.ToUpperInvariant(text[++i]) - '@'));
                        break;
                    }
                    problem = "\\c needs a letter";
                    return false;
                default:
                    // An unlisted letter, digit or underscore is an error, while punctuation
                    // stands for itself, so \" gives a quote and \\ a single backslash.
                    if (char.IsLetterOrDigit(n) || n == '_')
                    {
                        problem = "\\" + n + " is not an escape";
                        return false;
                    }
                    sb.Append(n);
                    break;
            }
        }
        result = sb.ToString();
        return true;
    }

    private static bool HasHex(string text, int start, int count)
    {
        // The length is checked first, so the loop below cannot index past the end of the text.
        if (start + count > text.Length) return false;
        for (int i = start; i < start + count; i++)
            if (!char.IsAsciiHexDigit(text[i])) return false;
        return true;
    }

    /// <summary>
    /// Splits on \n, \r or \r\n, counting the pair as one break. Empty lines are kept so that list
    /// positions match the file's line numbers in the log. A last line without a break is added,
    /// but a break at the very end adds no extra empty line.
    /// </summary>
    private static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\n' && c != '\r') continue;
            lines.Add(text.Substring(start, i - start));
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < text.Length) lines.Add(text.Substring(start));
        return lines;
    }

    private static void LogMalformed(int lineIndex, string line, string problem)
        => KezLogger.LogError(ClassName, "Skipped line " + (lineIndex + 1) + " (" + problem + "): " + line);

    private IEnumerator ReadRoutine(string moduleKey, KezBaseLanguage language,
        Action<string, KezBaseLanguage, Dictionary<string, string>[]?>? onComplete)
    {
        // All four loads are requested before the wait below, so they can overlap. Missing files
        // count as done at once.
        var ownGlobal = LoadText(GetLanguageFilePath(moduleKey, language, false, false));
        var ownPlatform = LoadText(GetLanguageFilePath(moduleKey, language, false, true));
        var customGlobal = LoadText(GetLanguageFilePath(moduleKey, language, true, false));
        var customPlatform = LoadText(GetLanguageFilePath(moduleKey, language, true, true));
        while (!(ownGlobal.IsDone && ownPlatform.IsDone && customGlobal.IsDone && customPlatform.IsDone)) yield return null;

        // Stays null when the module has no global file of its own, even if platform or override
        // files exist; the language manager takes null as the sign to try English.
        Dictionary<string, string>[]? result = null;
        if (ownGlobal.Text != null)
        {
            var maps = new[] { new Dictionary<string, string>(StringComparer.Ordinal), new Dictionary<string, string>(StringComparer.Ordinal) };
            // The texts are copied into locals here so that the worker handles strings and maps
            // and leaves the engine's asset objects to this routine.
            string ownPlatformText = ownPlatform.Text ?? "", ownGlobalText = ownGlobal.Text;
            string customPlatformText = customPlatform.Text ?? "", customGlobalText = customGlobal.Text ?? "";
            // Set by a volatile write in the worker's finally block and read by a volatile read in
            // the loop below, so once it shows 1 the finished maps are visible to this thread too.
            // The routine must not touch the maps before then.
            int done = 0;
            var worker = new Thread(() =>
            {
                try
                {
                    ParsePlatformAndGlobalLanguageText(ownPlatformText, ownGlobalText, ref maps[0]);
                    ParsePlatformAndGlobalLanguageText(customPlatformText, customGlobalText, ref maps[1]);
                }
                catch (Exception e)
                {
                    // Whatever goes wrong, the read must still end with its completion.
                    KezLogger.LogError(ClassName, "Parsing the language files of " + moduleKey + " failed: " + e.Message);
                }
                finally { Volatile.Write(ref done, 1); }
            })
            { Name = "LanguageFileReader " + moduleKey, IsBackground = true };
            // Begun before the thread starts and ended only after its flag is seen, so the ticket
            // covers the worker's whole run.
            var ticket = WorkInFlight.Begin();
            worker.Start();
            // Handed over on a later frame even when the worker is already done, so its frame does not depend on the machine.
            do yield return null; while (Volatile.Read(ref done) == 0);
            ticket.End();
            // After a parsing exception this still hands over the maps with whatever was filled in
            // by then, not null.
            result = maps;
        }

        // Must come before the callback: the language manager may start the English read for this
        // same key from inside it, and Add would throw on a key still registered.
        readTasksLookup.Remove(moduleKey);
        onComplete?.Invoke(moduleKey, language, result);
    }

    private static PendingText LoadText(string path)
    {
        // An absent file is normal, since three of the four are optional, so it yields a finished
        // result with null text, not an error.
        if (!Resources.Exists<TextAsset>(path)) return PendingText.Missing;
        return new PendingText(Resources.LoadAsync<TextAsset>(path));
    }

    private sealed class PendingText
    {
        public static readonly PendingText Missing = new(null);

        private readonly ResourceRequest? _request;

        public PendingText(ResourceRequest? request) => _request = request;

        /// <summary>
        /// No request counts as done; otherwise a missing file would keep ReadRoutine waiting
        /// forever.
        /// </summary>
        public bool IsDone => _request == null || _request.IsDone;

        public string? Text => (_request?.Asset as TextAsset)?.Text;
    }
}
