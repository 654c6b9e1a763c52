using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Microsoft.Win32.SafeHandles;

namespace BravikWorld.Engine;

/// <summary>Writes files so that a crash mid-write leaves either the old or the new content, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Temporary files are ".bwtmp-{process id, hex}-{6 hex}": short, so a target name may use nearly the whole name limit.</summary>
    public const string TemporaryPrefix = ".bwtmp-";

    // The runtime keeps what it knows of a type (how to make a file handle, here) only while something of that type's
    // reflection is held; without this, the first write after each full collection makes it again (some 220 bytes).
    private static readonly ConstructorInfo? HandleTypeKept = typeof(SafeFileHandle).GetConstructor(Type.EmptyTypes);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a temporary file beside the target, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, userOnly: false);

    /// <summary>As <see cref="WriteAllBytes"/>, for personal data: the folder and the temporary file are the owner's alone from the start.</summary>
    public static void WritePrivate(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, userOnly: true);

    private static void Write(string path, ReadOnlySpan<byte> bytes, bool userOnly)
    {
        var (folder, temp) = Paths(path);
        if (userOnly && !string.IsNullOrEmpty(folder)) PrivateFiles.EnsureFolder(folder);
        else if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
        try
        {
            // The bytes go straight to the file in one write, then to the disk.
            if (userOnly)
            {
                using var stream = PrivateFiles.OpenWrite(temp, FileMode.CreateNew);
                WriteAndFlush(stream.SafeFileHandle, bytes);
            }
            else
            {
                using var file = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                WriteAndFlush(file, bytes);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            Forget(path);
            throw;
        }
    }

    private static void WriteAndFlush(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        RandomAccess.Write(file, bytes, 0);
        RandomAccess.FlushToDisk(file);
    }

    // The folders and temporary files of the last few targets this thread wrote: a target written again (the
    // preferences at each save, with other files saved between) reuses them, so a write makes no path of its own.
    // The temporary name is free again once it was renamed.
    private const int RememberedTargets = 8;
    [ThreadStatic] private static Target?[]? _targets;
    [ThreadStatic] private static int _nextTarget;

    private sealed record Target(string Path, string Folder, string Temporary);

    private static (string Folder, string Temporary) Paths(string path)
    {
        var targets = _targets ??= new Target?[RememberedTargets];
        for (int i = 0; i < targets.Length; i++)
        {
            var known = targets[i];
            if (known != null && string.Equals(known.Path, path, StringComparison.Ordinal)) return (known.Folder, known.Temporary);
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        var temp = Path.Combine(folder, TemporaryName());
        // A relative path means another file once the working folder changes, so only a full one is remembered.
        if (Path.IsPathFullyQualified(path))
        {
            targets[_nextTarget] = new Target(path, folder, temp);
            _nextTarget = (_nextTarget + 1) % targets.Length;
        }
        return (folder, temp);
    }

    private static void Forget(string path)
    {
        var targets = _targets;
        if (targets == null) return;
        for (int i = 0; i < targets.Length; i++)
            if (targets[i] != null && string.Equals(targets[i]!.Path, path, StringComparison.Ordinal)) targets[i] = null;
    }

    /// <summary>
    /// Deletes, under <paramref name="folder"/> and its sub-folders, the temporary files left by writes that never
    /// finished: those of processes no longer running and this process's own (none is in flight at start).
    /// Gives how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
            foreach (var file in Directory.EnumerateFiles(folder, "*", options).ToList())
            {
                int? owner = OwnerOf(Path.GetFileName(file));
                if (owner == null || (owner != Environment.ProcessId && IsRunning(owner.Value))) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Leftover temporary files under '{folder}' could not all be removed: {e.Message}");
        }
        return removed;
    }

    private static string TemporaryName()
        => TemporaryPrefix + Environment.ProcessId.ToString("x", CultureInfo.InvariantCulture) + "-"
           + System.Random.Shared.Next(0, 1 << 24).ToString("x6", CultureInfo.InvariantCulture);

    /// <summary>
    /// The process that wrote a temporary file of ours: ".bwtmp-{hex id}-{6 hex}", or the older
    /// "{target}.tmp-{decimal id}-{8 hex}" of earlier versions; null for any other file.
    /// </summary>
    private static int? OwnerOf(string name)
    {
        if (name.StartsWith(TemporaryPrefix, StringComparison.Ordinal))
            return Owner(name[TemporaryPrefix.Length..], NumberStyles.AllowHexSpecifier, 6);
        int older = name.LastIndexOf(".tmp-", StringComparison.Ordinal);
        return older > 0 ? Owner(name[(older + 5)..], NumberStyles.None, 8) : null;
    }

    private static int? Owner(string rest, NumberStyles idStyle, int suffixLength)
    {
        var parts = rest.Split('-');
        if (parts.Length != 2 || parts[1].Length != suffixLength || parts[0].Length == 0
            || !int.TryParse(parts[0], idStyle, CultureInfo.InvariantCulture, out int owner)
            || !parts[1].All(char.IsAsciiHexDigitLower))
            return null;
        return owner;
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
