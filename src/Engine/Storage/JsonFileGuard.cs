using System.Globalization;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// The one rule for JSON files read at start (preferences, settings, secrets, registries, saves): the whole tree is
/// parsed and read inside the error handling, duplicate keys, invalid UTF-8 and unreadable texts count as damage,
/// and damage is one error line naming the file, the file moved aside or left alone, and the caller's defaults.
/// </summary>
public static class JsonFileGuard
{
    private static readonly JsonDocumentOptions StrictOptions = new() { AllowDuplicateProperties = false, MaxDepth = 64 };
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    // A file left in place is read again by later readers; its damage is reported once per run and content.
    private static readonly HashSet<(string Path, long Length, DateTime Written)> Reported = new();

    static JsonFileGuard()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            lock (Reported) Reported.Clear();
        };
    }

    /// <summary>
    /// Parses UTF-8 JSON strictly: invalid UTF-8, duplicate keys and unpaired surrogate escapes throw <see cref="JsonException"/>.
    /// </summary>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8)
    {
        if (utf8.Span.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        return JsonTextCheck.Parse(utf8, StrictOptions);
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> through <paramref name="read"/>, which throws
    /// <see cref="InvalidDataException"/> (or any JSON access error) on content it cannot use. A missing file gives
    /// false without a log line; a damaged or unreadable one gives false after one error line. With
    /// <paramref name="hideProblem"/> the line never quotes the content (files that hold secrets).
    /// </summary>
    public static bool TryRead<T>(string path, string description, Func<JsonElement, T> read, DamagedFileAction onDamage,
        out T? value, bool hideProblem = false)
    {
        value = default;
        if (Directory.Exists(path))
        {
            if (FirstReport(path, 0, Directory.GetLastWriteTimeUtc(path)))
                EngineLog.Error($"The {description} '{path}' is a folder, not a file; it is left as it is and the defaults are used.");
            return false;
        }
        if (!File.Exists(path)) return false;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The {description} '{path}' could not be read ({e.Message}); the defaults are used.");
            return false;
        }
        if (TryReadBytes(bytes, read, out value, out var problem)) return true;
        if (onDamage != DamagedFileAction.MoveAside && !FirstReport(path, bytes.Length, File.GetLastWriteTimeUtc(path))) return false;
        string shown = hideProblem ? problem.Kind : problem.Detail;
        EngineLog.Error($"The {description} '{path}' is damaged ({shown}); {Handle(path, onDamage)} and the defaults are used.");
        return false;
    }

    /// <summary>As <see cref="TryRead{T}"/> for JSON kept inside another store (a text under a preference key); damage is logged and the text ignored.</summary>
    public static bool TryReadText<T>(string? text, string description, Func<JsonElement, T> read, out T? value, bool hideProblem = false)
    {
        value = default;
        if (text == null) return false;
        if (TryReadBytes(System.Text.Encoding.UTF8.GetBytes(text), read, out value, out var problem)) return true;
        EngineLog.Error($"The {description} is damaged ({(hideProblem ? problem.Kind : problem.Detail)}); it is ignored and the defaults are used.");
        return false;
    }

    private static bool FirstReport(string path, long length, DateTime written)
    {
        lock (Reported) return Reported.Add((Path.GetFullPath(path), length, written));
    }

    private static bool TryReadBytes<T>(byte[] bytes, Func<JsonElement, T> read, out T? value, out (string Kind, string Detail) problem)
    {
        value = default;
        problem = default;
        if (Blank(bytes) is { } blank)
        {
            // The reader's own words ("does not contain any JSON tokens") hide that nothing is there at all.
            problem = ("not valid JSON", blank);
            return false;
        }
        try
        {
            using var document = Parse(bytes);
            value = read(document.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            problem = ("not valid JSON", e.Message);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or FormatException or OverflowException
                                      or ArgumentException or KeyNotFoundException or InvalidCastException)
        {
            problem = ("unexpected content", e.Message);
        }
        return false;
    }

    /// <summary>What a text without any JSON holds ("it is empty"), or null when it holds something else.</summary>
    private static string? Blank(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        foreach (byte b in bytes)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return null;
        return bytes.Length == 0 ? "it is empty" : "it holds only blanks";
    }

    private static string Handle(string path, DamagedFileAction onDamage)
    {
        if (onDamage != DamagedFileAction.MoveAside) return "it is left as it is";
        var aside = path + ".corrupt-" + WallClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            return $"it was moved to '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message}) and is left as it is";
        }
    }
}
