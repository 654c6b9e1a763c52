namespace BravikWorld.Engine;

/// <summary>
/// Files and folders that hold personal data, readable by their owner alone: created so from the start (never
/// readable by others for a moment) and narrowed when found wider. Windows keeps its own access rules.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode GroupAndOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder (and any missing parent) for its owner only, or narrows it when it is there.</summary>
    public static void EnsureFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        if (Directory.Exists(path)) Narrow(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Takes every right of the group and of others from a file or folder that has any.</summary>
    public static void Narrow(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(path, mode & ~GroupAndOthers);
    }

    /// <summary>Opens a file for writing that, when it is created, is created for its owner only; unbuffered.</summary>
    public static FileStream OpenWrite(string path, System.IO.FileMode mode, FileShare share = FileShare.None)
    {
        // The atomic writes' temporary files take the options made once, so a save makes no options of its own.
        var options = mode == System.IO.FileMode.CreateNew && share == FileShare.None ? NewFileOptions : Options(mode, share);
        var stream = new FileStream(path, options);
        // A file that was already there keeps its mode on opening, so it is narrowed too.
        if (mode is not System.IO.FileMode.CreateNew) Narrow(path);
        return stream;
    }

    private static readonly FileStreamOptions NewFileOptions = Options(System.IO.FileMode.CreateNew, FileShare.None);

    private static FileStreamOptions Options(System.IO.FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}
