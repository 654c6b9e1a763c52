using System.Buffers;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// One value in one file. A file that exists but cannot be read is kept beside it as a dated backup
/// ("name.corrupt-yyyyMMddHHmmss") before the caller goes on with its defaults, so nothing is lost.
/// </summary>
public sealed class DataStorage : IStorage
{
    public const string BackupInfix = ".corrupt-";
    private const string LogTag = "DataStorage";

    private readonly ISerializer _serializer;
    private readonly IStorageAccess _storageAccess;
    // The text of each save is written here, so a save leaves nothing to collect.
    private readonly ArrayBufferWriter<byte> _text = new(InitialTextBytes);
    private const int InitialTextBytes = 16 * 1024;
    private string _dataStoragePath = "";

    public DataStorage(ISerializer serializer, IStorageAccess storageAccess)
    {
        _serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        _storageAccess = storageAccess ?? throw new ArgumentNullException(nameof(storageAccess));
    }

    public string Path => _dataStoragePath;

    public void SetPath(string path) => _dataStoragePath = path;

    public T? Load<T>() where T : class
    {
        string? text;
        try
        {
            text = _storageAccess.Read(_dataStoragePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(LogTag, "The file '" + _dataStoragePath + "' could not be read: " + e.Message);
            return null;
        }
        if (text == null) return null;
        var value = _serializer.Unserialize<T>(text);
        if (value == null) KeepAsBackup();
        return value;
    }

    public bool Save<T>(T data)
    {
        lock (_text)
        {
            // A write on a worker asked for before lands first.
            WaitForWrites();
            _text.ResetWrittenCount();
            // A record that cannot be written leaves the file as it is.
            if (!_serializer.Serialize(data, _text)) return false;
            return TryWrite(_text.WrittenSpan, _dataStoragePath);
        }
    }

    public bool SaveInBackground<T>(T data, Action<bool> written)
    {
        ArgumentNullException.ThrowIfNull(written);
        lock (_text)
        {
            _text.ResetWrittenCount();
            if (!_serializer.Serialize(data, _text)) return false;
            // In order: each write starts once the one before it is through.
            _writes.Enqueue(_text.WrittenSpan, static (state, bytes) => ((PendingWrite)state!).Run(bytes), new PendingWrite(this, _dataStoragePath, written));
            return true;
        }
    }

    public void WaitForWrites()
    {
        try
        {
            _writes.Wait();
        }
        catch (AggregateException)
        {
            // A listener of a write's result failed on the worker; the write itself was through.
        }
    }

    private readonly OrderedWrites _writes = new();

    private bool TryWrite(ReadOnlySpan<byte> bytes, string path)
    {
        try
        {
            _storageAccess.Write(bytes, path);
            return true;
        }
        catch (Exception)
        {
            // Already logged by the file functions; the caller keeps its record in memory.
            return false;
        }
    }

    /// <summary>Where a stored form handed to the worker goes, and who hears whether it went.</summary>
    private sealed record PendingWrite(DataStorage Storage, string Path, Action<bool> Written)
    {
        public void Run(ReadOnlySpan<byte> bytes) => Written(Storage.TryWrite(bytes, Path));
    }

    private void KeepAsBackup()
    {
        string backup = _dataStoragePath + BackupInfix + WallClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            _storageAccess.Move(_dataStoragePath, backup);
            KezLogger.LogError(LogTag, "The file '" + _dataStoragePath + "' could not be read and was kept as '" + backup + "'; defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(LogTag, "The file '" + _dataStoragePath + "' could not be read nor kept aside (" + e.Message + "); defaults are used.");
        }
    }
}
